using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wuzzletop.Engine.Audio;

namespace Wuzzletop.Desktop.Audio;

/// <summary>
/// Plays the mix on the sound card. The card's own thread asks for each block when it needs it
/// and the mixer fills it there and then, so the sound goes on through slow frames and scene
/// loads, nothing waits in a second buffer between the mix and the card, and no frame ever waits
/// for the card. With no card nothing but the first check is ever called, and the frames mix by
/// game time as they do in tests.
/// </summary>
public sealed unsafe partial class AudioDevice
{
    /// <summary>What the Linux sound server is asked to hold ahead of the speaker. It lets its queue
    /// run down to a quarter of this before it asks for more, so the mix may be held up (a
    /// collection stops every thread of the game, a busy machine runs others first) for that
    /// quarter and the server's own lead before a sample is missed, and an effect is heard within
    /// about 60 ms of being played. The library's own lead, some 20 ms, gapped on a busy machine.</summary>
    const int AheadMilliseconds = 60;

    AudioStream stream;

    /// <summary>Whether the device's thread has asked for its place ahead of the others.</summary>
    static bool raised;

    public bool IsOpen { get; private set; }

    public bool Open()
    {
        if (IsOpen)
            return true;
        if (!SoundCardLikely())
            return false;
        AskForRoomAhead();
        raised = false;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return false;
        stream = Raylib.LoadAudioStream(SoundClip.SampleRate, 32, 2);
        Mixer.DevicePulls = true;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        IsOpen = true;
        return true;
    }

    /// <summary>The device's thread asking for the next block.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* data, uint frames)
    {
        if (!raised)
        {
            raised = true;
            SoundThread.RaiseThisThread();
        }
        var stereo = new Span<float>(data, 2 * (int)frames);
        try
        {
            Mixer.Pull(stereo);
        }
        catch (Exception e)
        {
            // Nothing may escape into the device's thread: the card plays silence instead.
            stereo.Clear();
            Console.Error.WriteLine("The mix failed: " + e.Message);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    /// <summary>The sound server's client library reads the lead from the process's environment
    /// (the runtime keeps a copy of its own, so it is set in the C library's). A lead the player
    /// set stays.</summary>
    static void AskForRoomAhead()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            SetEnvironment("PULSE_LATENCY_MSEC", AheadMilliseconds.ToString(CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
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

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        // Stopped first, so the device's thread asks for nothing more once the mixer stands down.
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        Mixer.DevicePulls = false;
    }
}
