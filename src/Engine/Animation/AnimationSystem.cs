using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Animation;

/// <summary>Something that the animation step evaluates once a frame while it is enabled.</summary>
internal interface IAnimated
{
    void Animate(float deltaTime);
}

/// <summary>Evaluates every enabled animator and clip player in the frame's animation phase, in
/// the order they were enabled.</summary>
internal static class AnimationSystem
{
    static readonly List<IAnimated> enabled = [];
    static IAnimated[] pass = new IAnimated[16];
    static bool hooked;
    static int lastFrame = -1;

    public static void Add(IAnimated item)
    {
        Hook();
        if (!enabled.Contains(item))
            enabled.Add(item);
    }

    public static void Remove(IAnimated item) => enabled.Remove(item);

    static void Hook()
    {
        if (hooked)
            return;
        hooked = true;
        ProcessState.OnReset(Reset);
        // A second hook after the runtime's systems were cleared and begun again must not
        // evaluate twice, so each frame runs once whichever hook comes first.
        Runtime.AddSystem(FramePhase.Animate, static dt =>
        {
            if (GameTime.frameCount == lastFrame)
                return;
            lastFrame = GameTime.frameCount;
            Run(dt);
        });
    }

    /// <summary>One evaluation of everything enabled; what is enabled or disabled meanwhile waits
    /// for the next frame.</summary>
    internal static void Run(float deltaTime)
    {
        var count = enabled.Count;
        if (pass.Length < count)
            pass = new IAnimated[Math.Max(count, pass.Length * 2)];
        enabled.CopyTo(pass);
        for (var i = 0; i < count; i++)
        {
            var item = pass[i];
            pass[i] = null!;
            if (item is Component { isActiveAndEnabled: false })
                continue;
            try
            {
                item.Animate(deltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    static void Reset()
    {
        enabled.Clear();
        hooked = false;
        lastFrame = -1;
    }
}
