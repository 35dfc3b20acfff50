/*
 * Photographs the ship's interior shot by shot and prints how costly each view is to draw. The
 * runtime is begun on a real-time clock, the window is opened, and the interior is built once. A
 * single camera is then moved from shot to shot, timed over repeated frames and saved as a PNG in
 * the output folder.
 */
using System.Diagnostics;
using System.Globalization;
using Wuzzletop.Content.Rooms;
using Wuzzletop.Desktop;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.RoomPictures;

/// <summary>
/// Builds the ship's interior in a real window and takes a picture from every shot, with the
/// median frame time and the triangles drawn there. Usage: RoomPictures OUTPUT-FOLDER [SHOT-PREFIX].
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var output = args.Length > 0 ? args[0] : "room-pictures";
        var only = args.Length > 1 ? args[1] : "";
        Directory.CreateDirectory(output);
        var clock = Stopwatch.StartNew();
        var user = Path.Combine(output, "user");
        Directory.CreateDirectory(user);
        Runtime.Begin(new Host
        {
            RealSeconds = () => clock.Elapsed.TotalSeconds,
            DataFolder = Path.Combine(AppContext.BaseDirectory, "data"),
            UserFolder = user,
            PicturesFolder = Path.Combine(output, "pictures"),
            LogSink = (level, line) => Console.Error.WriteLine(level + ": " + line),
        });
        // With vsync off, the display's refresh rate does not hold back the measured frame times.
        using var window = GameWindow.Open(1280, 720, fullscreen: false, Path.Combine(AppContext.BaseDirectory, "data"), sound: false, vsync: false);
        var built = Stopwatch.StartNew();
        ShipInterior.UseInteriorLight();
        ShipInterior.Build();
        Console.WriteLine("built in " + built.ElapsedMilliseconds + " ms");
        var o = new SceneObject("Camera") { tag = "MainCamera" };
        var camera = o.AddComponent<Camera>();
        camera.farClipPlane = 200;
        camera.nearClipPlane = 0.1f;
        // The match is case-sensitive; a prefix that fits no shot takes no pictures and still ends
        // with 0.
        foreach (var shot in Shots.All.Where(s => s.name.StartsWith(only, StringComparison.Ordinal)))
        {
            o.transform.Position = shot.position;
            o.transform.LocalEuler = shot.euler;
            camera.fieldOfView = shot.fieldOfView;
            var times = new List<double>();
            // Each frame advances the game by a fixed 1/30 s, however long it really takes to
            // update and draw.
            for (var i = 0; i < 20; i++)
            {
                var start = Stopwatch.GetTimestamp();
                Runtime.Frame(1 / 30f);
                window.Draw();
                Runtime.EndFrame();
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
            var file = Path.Combine(output, shot.name.Replace(' ', '-') + ".png");
            // Drawn once more outside the timed loop, so writing the picture does not count in the
            // median.
            window.Draw(file);
            times.Sort();
            // Of the 20 sorted times this is index 10, the eleventh smallest, so a few slow frames
            // barely move it.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{shot.name}: {times[times.Count / 2]:0.0} ms, {window.Triangles} triangles"));
        }
        return 0;
    }
}
