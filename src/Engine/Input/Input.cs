using System.Numerics;

namespace Wuzzletop.Engine.Input;

/// <summary>Keys the game reads; the desktop maps its own keyboard onto them.</summary>
public enum Key
{
    None,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    Enter,
    Escape,
    Backspace,
    Delete,
    Tab,
    Space,
    Home,
    End,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F12,
    PrintScreen,
}

/// <summary>
/// This frame's pointer, keys and tilt. The host writes it before each frame (the desktop from
/// the mouse and keyboard, the robot from its script); the game only reads it. Positions are
/// canvas units of the 1920 × 1080 screen with the origin at the lower left.
/// </summary>
public static class Input
{
    public const float ScreenWidth = 1920;
    public const float ScreenHeight = 1080;

    static readonly HashSet<Key> held = [], pressed = [], released = [];
    static readonly List<char> typed = [];
    static bool pointerHeld, pointerPressed, pointerReleased, present, swallowed;
    static bool releaseOwed, pressOwed;
    static float wheel;

    public static Vector2 pointerPosition { get; private set; } = new(-1, -1);

    public static Vector2 pointerDelta { get; private set; }

    /// <summary>Whether the pointer is over the game's screen at all.</summary>
    public static bool pointerPresent => present && !swallowed;

    public static bool GetPointer() => pointerHeld && !swallowed;

    public static bool GetPointerDown() => pointerPressed && !swallowed;

    public static bool GetPointerUp() => pointerReleased && !swallowed;

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public static float scroll => swallowed ? 0 : wheel;

    /// <summary>Something drawn above everything holds the pointer: for the rest of the frame the
    /// pointer reads as absent, unpressed and unscrolled to everyone else.</summary>
    public static void SwallowPointer() => swallowed = true;

    /// <summary>The pointer as the host fed it, for whoever decides on swallowing it.</summary>
    internal static (bool present, bool held, bool pressed, bool released, float scroll) RawPointer =>
        (present, pointerHeld, pointerPressed, pointerReleased, wheel);

    internal static void ReleasePointer() => swallowed = false;

    /// <summary>The device's tilt as gravity in g: x to the right, y up the screen, z out of it.</summary>
    public static Vector3 acceleration { get; private set; } = new(0, 0, -1);

    public static bool GetKeyDown(Key key) => pressed.Contains(key);

    public static bool GetKeyUp(Key key) => released.Contains(key);

    /// <summary>Characters typed this frame, in order.</summary>
    public static IReadOnlyList<char> typedCharacters => typed;

    /// <summary>The host's side: what happened since the last frame.</summary>
    public static class Feed
    {
        public static void Pointer(Vector2 position, bool present, bool down)
        {
            pointerDelta = Input.present && present ? position - pointerPosition : Vector2.Zero;
            pointerPosition = position;
            Input.present = present;
            swallowed = false;
            pointerPressed = down && !pointerHeld;
            pointerReleased = !down && pointerHeld;
            pointerHeld = down;
        }

        /// <summary>
        /// The pointer as a host reads it once a frame, with <paramref name="quickPress"/> telling
        /// of a press that came and went since the last reading (a touchpad tap, a fast click on a
        /// slow frame). Such a press is shown whole, down in this frame and up in the next, so that
        /// whatever waits for the button to go down, be held and come up again sees all three.
        /// </summary>
        public static void Pointer(Vector2 position, bool present, bool down, bool quickPress)
        {
            if (releaseOwed)
            {
                releaseOwed = false;
                // A second tap close behind the first is shown after this release.
                pressOwed = quickPress && !down;
                Pointer(position, present, false);
                return;
            }
            if ((quickPress || pressOwed) && !down && !pointerHeld)
            {
                pressOwed = false;
                releaseOwed = true;
                Pointer(position, present, true);
                return;
            }
            pressOwed = false;
            Pointer(position, present, down);
        }

        /// <summary>A press and release within one frame, as a quick click can be.</summary>
        public static void Click(Vector2 position)
        {
            Pointer(position, true, true);
            pointerReleased = true;
            pointerHeld = false;
        }

        public static void Scroll(float notches) => wheel = notches;

        public static void Tilt(Vector3 gravity) => acceleration = gravity;

        public static void Keys(IEnumerable<Key> down)
        {
            pressed.Clear();
            released.Clear();
            var now = new HashSet<Key>(down);
            foreach (var k in now)
                if (!held.Contains(k))
                    pressed.Add(k);
            foreach (var k in held)
                if (!now.Contains(k))
                    released.Add(k);
            held.Clear();
            held.UnionWith(now);
        }

        public static void Typed(IEnumerable<char> characters)
        {
            typed.Clear();
            typed.AddRange(characters);
        }

        public static void Reset()
        {
            held.Clear();
            pressed.Clear();
            released.Clear();
            typed.Clear();
            pointerHeld = pointerPressed = pointerReleased = releaseOwed = pressOwed = false;
            pointerPosition = new Vector2(-1, -1);
            present = swallowed = false;
            wheel = 0;
            acceleration = new Vector3(0, 0, -1);
        }
    }
}
