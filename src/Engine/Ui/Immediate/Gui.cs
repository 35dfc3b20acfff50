using System.Numerics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Ui.Immediate;

/// <summary>
/// Immediate-mode controls, drawn above every canvas. Once a frame, before the interface's events,
/// every registered <see cref="IGuiDrawer"/> lays out and handles its controls in one call. Control
/// rectangles are canvas units measured from the upper left corner of the screen, y down, since
/// such layouts read top to bottom. While the pointer is over a window, or holds a press that
/// began on a control, nothing else in the frame sees it.
/// </summary>
public static partial class Gui
{
    const int ControlsPerScope = 4096;
    const int Loose = 0;

    /// <summary>How far a window's panel reaches beyond its rectangle, so that controls laid out
    /// to its very edge still sit inside the panel's rounded border.</summary>
    public const float WindowMargin = 12;

    static readonly List<IGuiDrawer> drawers = [];
    static readonly List<IGuiDrawer> running = [];
    static readonly List<(int scope, Rect body, Rect tab)> windows = [], lastWindows = [];

    static Vector2 pointer, delta;
    static bool present, held, pressed, released;
    static int hot, focus, scope, nextIndex, owner;
    static Vector2 origin;
    static string buffer = "";
    static bool inPass;

    static Gui() => ProcessState.OnReset(Reset);

    /// <summary>Hooks the pass into the frame: controls ahead of the interface's events, the
    /// drawing after the canvases'.</summary>
    public static void Install()
    {
        Runtime.AddSystem(FramePhase.Input, Step, order: -100);
        Runtime.AddSystem(FramePhase.Prepare, Present, order: 1000);
    }

    public static void Register(IGuiDrawer drawer)
    {
        if (!drawers.Contains(drawer))
            drawers.Add(drawer);
    }

    public static void Unregister(IGuiDrawer drawer) => drawers.Remove(drawer);

    /// <summary>The text field that takes typing, if any (0 for none).</summary>
    public static bool HasFocus => focus != 0;

    /// <summary>A field had the typing as this frame began: its keys, the Enter that ends the edit
    /// among them, are the field's and nobody else's.</summary>
    public static bool TookKeys => typedAtStart || focus != 0;

    static bool typedAtStart;

    /// <summary>The frame step: runs every drawer and decides who else may see the pointer.</summary>
    static void Step(float dt)
    {
        typedAtStart = focus != 0;
        In.ReleasePointer();
        var raw = In.RawPointer;
        present = raw.present;
        held = raw.held;
        pressed = raw.pressed;
        released = raw.released;
        pointer = new Vector2(In.pointerPosition.X, In.ScreenHeight - In.pointerPosition.Y);
        delta = new Vector2(In.pointerDelta.X, -In.pointerDelta.Y);
        owner = TopWindowAt(lastWindows);
        BeginDrawing();
        windows.Clear();
        scope = Loose;
        nextIndex = 0;
        origin = Vector2.Zero;

        running.Clear();
        running.AddRange(drawers);
        inPass = true;
        foreach (var drawer in running)
        {
            try
            {
                drawer.OnGui();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            scope = Loose;
            origin = Vector2.Zero;
        }
        inPass = false;

        var taken = hot != 0 || present && TopWindowAt(windows) != Loose;
        if (released || !held && !pressed)
            hot = 0;
        if (taken)
            In.SwallowPointer();
        lastWindows.Clear();
        lastWindows.AddRange(windows);
    }

    /// <summary>A draggable window: the whole of it is the handle. Returns its rectangle after
    /// this frame's dragging, which the caller keeps for the next frame.</summary>
    public static Rect Window(int id, Rect rect, GuiWindowContents contents, string title)
    {
        if (!inPass || scope != Loose)
            throw new InvalidOperationException("A window is drawn from OnGui, and not inside another window.");
        var mine = id + 1;
        var drag = mine * ControlsPerScope + ControlsPerScope - 1;
        if (hot == drag && held)
            rect = OnScreen(rect with { x = rect.x + delta.X, y = rect.y + delta.Y });
        var frame = new Rect(rect.x - WindowMargin, rect.y - WindowMargin, rect.width + WindowMargin * 2, rect.height + WindowMargin * 2);
        var tab = TitleTab(frame, title);
        windows.Add((mine, frame, tab));
        Record(GuiControlKind.Window, id, title, frame);

        DrawBox(frame, GuiSkin.window, Graphics.Color.white);
        DrawBox(tab, GuiSkin.windowTitle, Graphics.Color.white);
        DrawWords(tab, title, GuiSkin.windowTitle, GuiSkin.windowTitle.textColor, null);

        scope = mine;
        nextIndex = 0;
        origin = new Vector2(rect.x, rect.y);
        try
        {
            contents(id);
        }
        finally
        {
            scope = Loose;
            origin = Vector2.Zero;
        }
        if (pressed && hot == 0 && Reaches(mine, frame, tab))
            hot = drag;
        return rect;
    }

    /// <summary>Text that does nothing when pressed; a press on it in a window drags the window.</summary>
    public static void Label(Rect rect, string text, GuiStyle style)
    {
        var at = Place(rect);
        Record(GuiControlKind.Label, WindowId, text, at);
        DrawBox(at, style, style.backgroundTint);
        DrawWords(at, text, style, style.textColor, null);
    }

    /// <summary>A picture in its rectangle, tinted.</summary>
    public static void Picture(Rect rect, string sprite, Graphics.Color tint) => DrawPicture(Place(rect), sprite, tint);

    /// <summary>A push button: true in the frame it is released over itself after being pressed there.</summary>
    public static bool Button(Rect rect, string text, GuiStyle style)
    {
        var id = NextId();
        var at = Place(rect);
        Record(GuiControlKind.Button, WindowId, text, at);
        var over = Reaches(scope, at, default);
        if (pressed && over && hot == 0)
            hot = id;
        var down = hot == id && (held || pressed);
        var clicked = hot == id && released && over;
        var tint = down && over ? 0.8f : over && hot == 0 || hot == id ? 1f : 0.9f;
        var face = down && over ? at with { y = at.y + 3 } : at;
        DrawBox(face, style, style.backgroundTint * new Graphics.Color(tint, tint, tint));
        DrawWords(face, text, style, style.textColor, null);
        return clicked;
    }

    static int WindowId => scope == Loose ? -1 : scope - 1;

    static int NextId() => scope * ControlsPerScope + ++nextIndex;

    static Rect Place(Rect rect) => rect with { x = rect.x + origin.X, y = rect.y + origin.Y };

    /// <summary>Whether the pointer is over this rectangle and nothing drawn above it takes it.</summary>
    static bool Reaches(int controlScope, Rect a, Rect b)
    {
        if (!present || !Inside(a, pointer) && !Inside(b, pointer))
            return false;
        if (owner != Loose)
            return owner == controlScope;
        // A window that has just appeared is not in last frame's list yet.
        return controlScope != Loose || TopWindowAt(windows) == Loose;
    }

    static bool Inside(Rect r, Vector2 p) => r.width > 0 && p.X >= r.x && p.X <= r.x + r.width && p.Y >= r.y && p.Y <= r.y + r.height;

    static int TopWindowAt(List<(int scope, Rect body, Rect tab)> list)
    {
        if (!present)
            return Loose;
        for (var i = list.Count - 1; i >= 0; i--)
            if (Inside(list[i].body, pointer) || Inside(list[i].tab, pointer))
                return list[i].scope;
        return Loose;
    }

    static Rect TitleTab(Rect window, string title)
    {
        const float height = 56, overlap = 16, inset = 24;
        var width = MeasureWords(title, GuiSkin.windowTitle) + GuiSkin.windowTitle.padding * 2;
        return new Rect(window.x + inset, window.y - height + overlap, MathF.Min(width, window.width - inset * 2), height);
    }

    /// <summary>Keeps a dragged window, panel and title, on the screen.</summary>
    static Rect OnScreen(Rect r)
    {
        const float top = 40 + WindowMargin;
        return r with
        {
            x = Math.Clamp(r.x, WindowMargin, MathF.Max(WindowMargin, In.ScreenWidth - r.width - WindowMargin)),
            y = Math.Clamp(r.y, top, MathF.Max(top, In.ScreenHeight - r.height - WindowMargin)),
        };
    }

    static void Reset()
    {
        drawers.Clear();
        running.Clear();
        windows.Clear();
        lastWindows.Clear();
        controls.Clear();
        hot = focus = 0;
        typedAtStart = false;
        buffer = "";
        inPass = false;
        list.Clear();
    }
}
