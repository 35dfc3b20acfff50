/*
 * Samples the mouse and keyboard through Raylib and passes them to the engine's Input.Feed as
 * pointer, scroll, held keys, typed characters and tilt. Feed does one round of this per call, and
 * only the eased tilt carries meaning from one call to the next; the two lists are emptied and
 * refilled each time.
 */
using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Input;

namespace Wuzzletop.Desktop;

/// <summary>Hands the mouse and keyboard to the game as its pointer, keys, typing and tilt.</summary>
public sealed class InputFeeder
{
    /// <summary>
    /// Several physical keys may map to one game key, as both Enter keys do. A key missing from
    /// this table never reaches the game as a held key, though it can still produce typed text.
    /// </summary>
    static readonly (KeyboardKey from, Key to)[] keyMap =
    [
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down), (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F5, Key.F5), (KeyboardKey.F6, Key.F6), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.PrintScreen, Key.PrintScreen),
    ];

    /// <summary>The steepest tilt the arrow keys give, and how quickly it is reached.</summary>
    const float MaxTiltDegrees = 40, TiltEasePerSecond = 5;

    readonly List<Key> down = [];
    readonly List<char> typed = [];
    /// <summary>
    /// The eased lean from -1 (left) to 1 (right), with 0 at rest.
    /// </summary>
    float tilt;

    public void Feed(Letterbox box, float dt)
    {
        // The mouse position is converted to canvas coordinates first, and the box test uses
        // those, so a cursor over the bars counts as absent.
        var canvas = box.ToCanvas(Raylib.GetMousePosition());
        var present = Raylib.IsCursorOnScreen() && box.Contains(canvas);
        bool held = Raylib.IsMouseButtonDown(MouseButton.Left);
        // The held state alone would miss a click that starts and ends between two frames, so the
        // release is passed along with it.
        var quickPress = QuickPresses.CameAndWent(held, Raylib.IsMouseButtonReleased(MouseButton.Left));
        Input.Feed.Pointer(canvas, present, held, quickPress);
        Input.Feed.Scroll(Raylib.GetMouseWheelMove());

        down.Clear();
        foreach (var (from, to) in keyMap)
            if (Raylib.IsKeyDown(from) && !down.Contains(to))
                down.Add(to);
        Input.Feed.Keys(down);

        typed.Clear();
        // Raylib queues typed characters and returns 0 once the queue is empty, so the loop
        // collects all that came since the last frame. A code point above U+FFFF becomes two
        // chars, which is why a range is added.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            typed.AddRange(char.ConvertFromUtf32(c));
        Input.Feed.Typed(typed);

        // Arrow keys tilt the "device" gently, as a hand would, rather than snapping.
        var target = 0f;
        if (Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A))
            target -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D))
            target += 1;
        // Closes a share of the remaining gap each frame: at 60 frames per second about 8%. The
        // cap at 1 makes a frame of 0.2 seconds or longer land on the target instead of
        // overshooting.
        tilt += (target - tilt) * MathF.Min(1, dt * TiltEasePerSecond);
        var angle = tilt * MaxTiltDegrees * MathF.PI / 180;
        // A unit gravity vector: (0, 0, -1) at rest, and about (0.64, 0, -0.77) at the full 40
        // degrees to the right. Left and right held together cancel out and ease back to rest.
        Input.Feed.Tilt(new Vector3(MathF.Sin(angle), 0, -MathF.Cos(angle)));
    }
}
