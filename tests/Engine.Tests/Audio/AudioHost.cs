using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Audio;

/// <summary>A fresh engine with the mixer on a manual clock, in a folder of its own (the sound manager
/// reads the device store); every mixed sample is kept to listen to.</summary>
public sealed class AudioHost : IDisposable
{
    public const int Rate = SoundClip.SampleRate;
    public readonly List<string> Lines = [];
    public readonly List<float> Heard = [];
    readonly string folder = Path.Combine(Path.GetTempPath(), "wz-audio-" + Guid.NewGuid().ToString("N"));
    double clock;

    public AudioHost()
    {
        Directory.CreateDirectory(folder);
        Runtime.Begin(new Host
        {
            RealSeconds = () => clock,
            DataFolder = folder,
            UserFolder = folder,
            PicturesFolder = folder,
            Seed = 1,
            Headless = true,
            LogSink = (level, line) => Lines.Add(level + ": " + line),
        });
        Mixer.Install();
        Runtime.AddSystem(FramePhase.Prepare, _ => Heard.AddRange(Mixer.LastBlock), 200);
    }

    public void Frames(int count, float dt = 1 / 30f)
    {
        for (var i = 0; i < count; i++)
        {
            clock += dt;
            Runtime.Frame(dt);
            Runtime.EndFrame();
        }
    }

    public void Seconds(float seconds, float dt = 1 / 30f) => Frames((int)Math.Ceiling(seconds / dt - 1e-4), dt);

    /// <summary>The left channel at a frame of everything heard so far.</summary>
    public float Left(long frame) => Heard[(int)(2 * frame)];

    /// <summary>A clip holding one level throughout: easy to recognise in the mix.</summary>
    public static SoundClip Level(string name, float level, float seconds)
    {
        var samples = new float[(int)Math.Round(seconds * Rate)];
        Array.Fill(samples, level);
        return new SoundClip(name, samples, 1);
    }

    public void Dispose()
    {
        Runtime.RemoveSystems();
        Stage.Clear();
        Engine.Storage.DeviceStore.Close();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
