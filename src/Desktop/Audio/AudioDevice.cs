using Raylib_cs;
using Wuzzletop.Engine.Audio;

namespace Wuzzletop.Desktop.Audio;

/// <summary>
/// Plays the mixer's output on the sound card. With no card nothing but the first check is ever
/// called, and the mixer's blocks are dropped. The program loop calls <see cref="Pump"/> once a
/// frame; the stream holds two buffers of <see cref="BufferFrames"/>, enough for a slow frame.
/// </summary>
public sealed unsafe class AudioDevice
{
    const int BufferFrames = 2048;
    AudioStream stream;
    SampleRing? ring;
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
        ring = new SampleRing(8 * BufferFrames * 2);
        Mixer.Output = ring;
        Raylib.PlayAudioStream(stream);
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

    /// <summary>Hands the card whatever it has finished playing; a short ring is padded with silence.</summary>
    public void Pump()
    {
        if (!IsOpen || ring == null)
            return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            var got = ring.Read(chunk);
            Array.Clear(chunk, got, chunk.Length - got);
            fixed (float* data = chunk)
                Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        if (Mixer.Output == ring)
            Mixer.Output = null;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
