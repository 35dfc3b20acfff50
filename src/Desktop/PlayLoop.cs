using Wuzzletop.Content;
using Wuzzletop.Content.Scenes;
using Wuzzletop.Desktop.Bluetooth;
using Wuzzletop.Engine.Platform.Bluetooth;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;

namespace Wuzzletop.Desktop;

/// <summary>The program's game: one data folder held for as long as it runs, the window's input
/// turned into the game's, a frame, a picture, again until the window closes.</summary>
public static class PlayLoop
{
    /// <summary>A frame longer than this (a stall, a dragged window) counts as this long, so the game never jumps.</summary>
    const float LongestFrame = 0.1f;

    public static int Run(Options options)
    {
        var host = HostFactory.Make(options);
        using var folder = HoldFolder(host.UserFolder);
        // The game starts first, so that its first pictures are made while the window opens.
        GameScene.UseBluetooth = options.Bluetooth;
        if (options.StationTest)
            StationTest.Start(host, withSimulator: !options.Bluetooth);
        else
        {
            GameSetup.Start(host);
            if (options.Developer)
                DeveloperPictures.Install();
        }
        if (options.Bluetooth)
            BleCentral.Backend = BluetoothBackends.ForThisSystem();
        try
        {
            using var window = GameWindow.Open(options.Width, options.Height, options.Fullscreen, host.DataFolder);
            var input = new InputFeeder();
            var frame = 0;
            var focused = true;
            while (!window.ShouldClose)
            {
                if (window.Focused != focused)
                {
                    focused = !focused;
                    Stage.Broadcast(Stage.ApplicationFocusMessage, focused);
                }
                var dt = Math.Clamp(window.Pace(), 0, LongestFrame);
                if (frame == 0)
                    dt = 1f / 30;
                input.Feed(window.Box, dt);
                Runtime.Frame(dt);
                frame++;
                var last = options.Frames is { } n && frame >= n;
                window.Draw(last ? options.Screenshot : null);
                Runtime.EndFrame();
                if (last)
                    break;
            }
        }
        finally
        {
            if (!GameSetup.Stop())
                Console.Error.WriteLine("The last changes could not be saved: the disk refused them.");
        }
        return 0;
    }

    static DataFolderLock HoldFolder(string folder)
    {
        try
        {
            return DataFolderLock.Acquire(folder);
        }
        catch (DataFolderInUseException e)
        {
            throw new StartupException(e.Message);
        }
    }
}
