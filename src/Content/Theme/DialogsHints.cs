using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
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
        [hintTypes.upper3D] = new(new(0.5f, 1), new(0, -170), new(1240, 250), new(0, 320)),
        [hintTypes.upper2D] = new(new(1, 0.5f), new(-390, 120), new(680, 420), new(480, 0)),
        [hintTypes.btcheck] = new(new(0, 0.5f), new(390, 120), new(680, 420), new(-480, 0)),
        [hintTypes.bottom2D] = new(new(0.5f, 0), new(0, 150), new(1600, 210), new(0, -300)),
        [hintTypes.intro] = new(new(0.5f, 0), new(0, 200), new(1820, 300), new(0, -360)),
    };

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
        return hint;
    }

    /// <summary>Pip's head on the bubble's upper left corner: a hexagon with a dark screen, where
    /// its eyes blink and its mouth moves with the voice.</summary>
    static GuideFace Face(Transform bubble)
    {
        var head = Ui.Placed("Pip", bubble, new Vector2(0, 1), new Vector2(70, -20), new Vector2(132, 132));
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
