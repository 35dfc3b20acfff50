using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Animation;

/// <summary>A fresh engine on a manual clock. Engine state is process-wide, so these tests run alone.</summary>
public sealed class AnimationHost : IDisposable
{
    public readonly List<string> Lines = [];
    double clock;

    public AnimationHost()
    {
        Runtime.Begin(TestHost.Make(() => clock, (level, line) => Lines.Add(level + ": " + line)));
    }

    public void Frames(int count, float dt = 0.1f)
    {
        for (var i = 0; i < count; i++)
        {
            clock += dt;
            Runtime.Frame(dt);
            Runtime.EndFrame();
        }
    }

    public void Seconds(float seconds, float dt = 0.1f) => Frames((int)MathF.Round(seconds / dt), dt);

    public void Dispose() => Runtime.RemoveSystems();
}

[CollectionDefinition("animation", DisableParallelization = true)]
public sealed class AnimationCollection;

/// <summary>Writes down the by-name calls that reach it, with the game time of each.</summary>
public sealed class Recorder : Component
{
    public readonly List<string> Calls = [];

    public void Note(string text) => Calls.Add(text);

    public void aeOpenFinished() => Calls.Add(nameof(aeOpenFinished));

    public void aeCloseFinished() => Calls.Add(nameof(aeCloseFinished));

    public void Step() => Calls.Add("step@" + GameTime.time.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));

    public void A() => Calls.Add("A");

    public void B() => Calls.Add("B");

    public void C() => Calls.Add("C");
}
