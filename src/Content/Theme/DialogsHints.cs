using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Theme;

// The guide's speech bubbles. Each layout keeps to one edge of the screen, so that the bubble
// never covers what the guide points at in the middle.
public static partial class Dialogs
{
    /// <summary>Where a bubble stands: anchor, offset from it, size, and the way it slides in.</summary>
    readonly record struct Placement(Vector2 Anchor, Vector2 Offset, Vector2 Size, Vector2 SlideFrom);

    static readonly Dictionary<hintTypes, Placement> Placements = new()
    {
        [hintTypes.bottom3D] = new(new(0.5f, 0), new(0, 170), new(1240, 250), new(0, -320)),
        // Over the top bar, between its buttons, with Pip's head a little clear of the screen's edge.
        [hintTypes.upper3D] = new(new(0.5f, 1), new(0, -182), new(1240, 250), new(0, 340)),
        // Below the screens' corner buttons under the top bar and short enough to end above the
        // station window's tab, so that it seldom has to rise.
        [hintTypes.upper2D] = new(new(1, 0.5f), new(-390, 113), new(680, 280), new(480, 0)),
        [hintTypes.btcheck] = new(new(0, 0.5f), new(390, 120), new(680, 420), new(-480, 0)),
        // Above the row of buttons along the bottom, which stay whole and readable below it.
        [hintTypes.bottom2D] = new(new(0.5f, 0), new(0, 240), new(1600, 180), new(0, -400)),
        [hintTypes.intro] = new(new(0.5f, 0), new(0, 200), new(1820, 300), new(0, -360)),
    };

    /// <summary>The top bar's height, which no bubble covers.</summary>
    public const float TopBarHeight = 140;

    /// <summary>How far Pip's head stands out above its bubble's upper edge.</summary>
    public const float HeadAbove = HeadSize / 2 - HeadDrop;

    const float HeadSize = 132;
    const float HeadDrop = 20;

    /// <summary>All six bubbles, on the given canvas.</summary>
    public static uiHint[] Hints(Transform canvas) => [.. Placements.Keys.Select(t => Hint(canvas, t))];

    public static uiHint Hint(Transform canvas, hintTypes type)
    {
        var place = Placements[type];
        var hint = type == hintTypes.bottom2D
            ? Element<hnt_333_bottom>("Hint " + type, canvas, place.SlideFrom)
            : Element<uiHint>("Hint " + type, canvas, place.SlideFrom);
        hint.hintType = type;
        hint.masterIndex = masterIndezes.hint;
        hint.isFullScreenUI = false;
        hint.useBackground = backgroundNames.none;
        hint.showHeadline = false;
        var body = BodyOf(hint);
        var bubble = Panel("Bubble", body, place.Anchor, place.Offset, place.Size, "panels/bubble");
        Face(bubble.transform);
        var button = bubble.AddComponent<Button>();
        button.targetGraphic = bubble.GetComponent<Image>();
        button.transition = Transition.None;
        hint.btnCloseOnClick = button;
        var words = Label("Words", bubble.transform, new Vector2(40, 0), place.Size - new Vector2(200, 60), TextSize, Fonts.SemiBold,
            TextAnchor.MiddleLeft, Palette.Night);
        words.AddComponent<textTyper>().characterPerSecond = 40;
        hint.txtHint = words;
        hint.btnExit = ExitButton(bubble.transform, hint);
        NextMarker(bubble.transform, hint);
        // A bubble at the side rises above the window; one along the bottom would rise into the
        // middle, over what Pip talks about, so it moves sideways.
        bubble.AddComponent<ClearOfTheStation>().mayRise = type == hintTypes.upper2D;
        return hint;
    }

    /// <summary>A teal hexagon with an arrow in the bubble's lower right corner, nudging onwards
    /// while a press on the bubble goes on to the next words.</summary>
    static void NextMarker(Transform bubble, uiHint hint)
    {
        var o = Ui.Placed("Next", bubble, new Vector2(1, 0), new Vector2(-62, 58), new Vector2(72, 72));
        var art = Ui.Placed("Art", o.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(72, 72));
        Ui.Picture(art, "ui/panels/hexagon").color = Palette.Confirm;
        var arrow = Ui.Placed("Arrow", art.transform, new Vector2(0.5f, 0.5f), new Vector2(2, 0), new Vector2(48, 48));
        Ui.Picture(arrow, "ui/icons/icon_next");
        foreach (var image in o.GetComponentsInChildren<Image>(includeInactive: true))
            image.raycastTarget = false;
        var group = o.AddComponent<CanvasGroup>();
        group.alpha = 0;
        group.blocksRaycasts = false;
        var marker = o.AddComponent<GoesOnByClick>();
        marker.hint = hint;
        marker.art = art.uiTransform;
        marker.group = group;
    }

    /// <summary>Pip's head on the bubble's upper left corner: a hexagon with a dark screen, where
    /// its eyes blink and its mouth moves with the voice.</summary>
    static GuideFace Face(Transform bubble)
    {
        var head = Ui.Placed("Pip", bubble, new Vector2(0, 1), new Vector2(70, -HeadDrop), new Vector2(HeadSize, HeadSize));
        Ui.Picture(head, "ui/panels/hexagon").color = Palette.Confirm;
        var screen = Ui.Placed("Screen", head.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(92, 66));
        Sliced(screen, "panels/slider_track");
        var face = head.AddComponent<GuideFace>();
        UiTransform Part(string name, string sprite, Vector2 at, Vector2 size, Engine.Graphics.Color colour)
        {
            var o = Ui.Placed(name, screen.transform, new Vector2(0.5f, 0.5f), at, size);
            Ui.Picture(o, sprite, preserveAspect: false).color = colour;
            return o.uiTransform;
        }
        face.leftEye = Part("Left eye", "ui/panels/slider_knob", new Vector2(-20, 11), new Vector2(24, 24), Palette.Cream);
        face.rightEye = Part("Right eye", "ui/panels/slider_knob", new Vector2(20, 11), new Vector2(24, 24), Palette.Cream);
        face.mouth = Part("Mouth", "ui/panels/hexagon", new Vector2(0, -11), new Vector2(GuideFace.MouthWidth, GuideFace.ClosedHeight), Palette.Light);
        return face;
    }

    /// <summary>The way out of a tutorial, on the bubble's upper right corner.</summary>
    static Button ExitButton(Transform bubble, uiHint hint)
    {
        var o = Ui.Placed("Exit", bubble, new Vector2(1, 1), new Vector2(-20, -10), new Vector2(96, 96));
        var image = Sliced(o, "panels/button_warning");
        image.raycastTarget = true;
        var button = o.AddComponent<Button>();
        button.targetGraphic = image;
        button.onClick.AddListener(hint.editorExitTutorial);
        Label("Cross", o.transform, new Vector2(0, 3), new Vector2(80, 80), 48, Fonts.ExtraBold, color: Palette.Night).text = "×";
        o.SetActive(false);
        return button;
    }
}

/// <summary>
/// Shows the bubble's "go on" marker exactly while a press on the bubble would move on: the words
/// are written out, the bubble takes presses, and it is the kind that closes on a press rather
/// than waiting for the player to do something.
/// </summary>
public sealed class GoesOnByClick : Component
{
    const float FadeSpeed = 6;
    const float NudgeDistance = 7;
    const float NudgeSpeed = 6;

    public uiHint? hint;
    public UiTransform? art;
    public CanvasGroup? group;
    float clock;

    public bool showing => hint is { isOpen: true, closeByClick: true } h && h.btnCloseOnClick is { interactable: true }
        && h.txtHint?.GetComponent<textTyper>() is not { done: false };

    protected override void Update()
    {
        if (group == null)
            return;
        var dt = GameTime.unscaledDeltaTime;
        var target = showing ? 1f : 0f;
        group.alpha = target > group.alpha ? MathF.Min(target, group.alpha + dt * FadeSpeed) : target;
        if (group.alpha <= 0 || art == null)
        {
            clock = 0;
            return;
        }
        clock += dt;
        art.anchoredPosition = new Vector2(MathF.Abs(MathF.Sin(clock * NudgeSpeed * 0.5f)) * NudgeDistance, 0);
    }
}

/// <summary>
/// Keeps a bubble clear of the station window, which is drawn over everything and would hide
/// Pip's last words: a bubble at the side rises, where the room under the top bar allows it, so
/// that it keeps off what it talks about; else it moves sideways as far as the screen allows.
/// </summary>
public sealed class ClearOfTheStation : Component
{
    /// <summary>Room kept between the bubble and the window, in the bubble's units.</summary>
    const float Gap = 16;

    /// <summary>The window's title tab stands this far above its panel.</summary>
    const float TabHeight = 40;


    /// <summary>The bubble may rise to clear the window; else it only moves sideways.</summary>
    public bool mayRise;

    UiTransform? bubble;
    Vector2 home;
    Vector2 moved;
    readonly Vector3[] corners = new Vector3[4];

    protected override void Awake()
    {
        bubble = gameObject.uiTransform;
        home = bubble.anchoredPosition;
    }

    protected override void Update()
    {
        if (bubble == null)
            return;
        var wanted = Vector2.Zero;
        if (BLEInterface.windowVisible && BLEInterface.instance is { placed: true } station)
        {
            bubble.GetWorldCorners(corners);
            var scale = Scale(corners);
            var gap = Gap * scale;
            // Where the bubble would stand at home, in screen pixels.
            var left = MathF.Min(corners[0].X, corners[2].X) - moved.X * scale;
            var right = MathF.Max(corners[0].X, corners[2].X) - moved.X * scale;
            // The interface counts upwards from the bottom of the screen, the window downwards from its top.
            var top = Engine.Input.Input.ScreenHeight - MathF.Max(corners[0].Y, corners[2].Y) + moved.Y * scale;
            var bottom = Engine.Input.Input.ScreenHeight - MathF.Min(corners[0].Y, corners[2].Y) + moved.Y * scale;
            var w = station.windowPos;
            var frameLeft = w.x - Gui.WindowMargin - gap;
            var frameTop = w.y - Gui.WindowMargin - TabHeight * scale - gap;
            var frameBottom = w.y + w.height + Gui.WindowMargin;
            if (right > frameLeft && bottom > frameTop && top < frameBottom)
            {
                var rise = bottom - frameTop;
                // Pip's head stands out above the bubble: it too stays under the top bar.
                var room = top - (Dialogs.TopBarHeight + Dialogs.HeadAbove) * scale;
                wanted = mayRise && rise <= room
                    ? new Vector2(0, rise / scale)
                    : new Vector2(-MathF.Min(right - frameLeft, MathF.Max(0, left - gap)) / scale, 0);
            }
        }
        if (wanted == moved)
            return;
        moved = wanted;
        bubble.anchoredPosition = home + moved;
    }

    /// <summary>Screen pixels per unit of the bubble's own layout.</summary>
    float Scale(Vector3[] c) => bubble is { rect.width: > 0 } b ? MathF.Abs(c[2].X - c[0].X) / b.rect.width : 1;
}
