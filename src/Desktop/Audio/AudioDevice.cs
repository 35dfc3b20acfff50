using Raylib_cs;
using Wuzzletop.Engine.Audio;

namespace Wuzzletop.Desktop.Audio;

/// <summary>
/// Plays the mix on the sound card. A thread of its own hands the card a buffer of
/// <see cref="BufferFrames"/> the moment it has played one, mixing it there and then, so the sound
/// goes on through slow frames and scene loads. With no card nothing but the first check is ever
/// called, and the frames mix by game time as they do in tests.
/// </summary>
public sealed unsafe class AudioDevice
{
    /// <summary>70 ms: the card always holds at least one buffer ahead, so the thread may be kept
    /// from running that long (a full collection, every core busy drawing a frame in software)
    /// before anything is missed, and a new sound is heard within about a tenth of a second.</summary>
    const int BufferFrames = 3072;

    /// <summary>How often the thread looks whether the card wants more: well within a buffer.</summary>
    const int PollMilliseconds = 2;

    AudioStream stream;
    Thread? feeder;
    volatile bool running;
    readonly float[] chunk = new float[2 * BufferFrames];

    public bool IsOpen { get; private set; }

    public bool Open()
    {
        if (IsOpen)
            return true;
        if (!SoundCardLikely())
            return false;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return false;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(SoundClip.SampleRate, 32, 2);
        Mixer.DevicePulls = true;
        running = true;
        // The stream starts with both buffers to fill, so the first sound is mixed, not silence.
        Feed();
        Raylib.PlayAudioStream(stream);
        feeder = new Thread(FeedUntilClosed) { IsBackground = true, Name = "Sound card", Priority = ThreadPriority.AboveNormal };
        feeder.Start();
        IsOpen = true;
        return true;
    }

    /// <summary>
    /// On Linux the sound library fills standard error with complaints when there is no card at
    /// all; a machine with neither a sound server nor a card is left silent without asking.
    /// </summary>
    static bool SoundCardLikely()
    {
        if (!OperatingSystem.IsLinux())
            return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") != null
            || (runtime != null && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))))
            return true;
        try
        {
            return !File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    void FeedUntilClosed()
    {
        while (running)
        {
            Feed();
            Thread.Sleep(PollMilliseconds);
        }
    }

    /// <summary>Refills every buffer the card has finished playing with what plays next.</summary>
    void Feed()
    {
        while (running && Raylib.IsAudioStreamProcessed(stream))
        {
            Mixer.Pull(chunk);
            fixed (float* data = chunk)
                Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        running = false;
        feeder?.Join();
        Mixer.DevicePulls = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
