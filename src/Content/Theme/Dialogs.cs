using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Theme;

/// <summary>
/// The pieces every dialog, hint bubble and notification is made of: a root with a canvas group and
/// an animator that arrives with a slight overshoot and leaves quickly, nine-sliced panels with a
/// soft shadow, labels in the game's fonts and buttons of at least 88 units.
/// </summary>
public static partial class Dialogs
{
    public const float TitleSize = 52;
    public const float TextSize = 36;
    public const float ButtonHeight = 100;

    /// <summary>An element root filling the canvas, with its group, its animator, the component and a
    /// "Body" that holds what it shows. With a slide the body arrives from that offset, else it pops.</summary>
    public static T Element<T>(string name, Transform canvas, Vector2 slideFrom = default) where T : uiBase, new()
    {
        var o = Ui.Filling(name, canvas);
        o.AddComponent<CanvasGroup>();
        Ui.Filling("Body", o.transform);
        Animate(o, slideFrom);
        var element = o.AddComponent<T>();
        element.openTimer = 0.5f;
        element.closeTimer = 0.3f;
        return element;
    }

    public static Transform BodyOf(uiBase element) => element.transform.Find("Body")!;

    /// <summary>Arrival with a small overshoot; the leave takes less than half as long. The triggers
    /// come from the element as it asks to open or to close, the events end its waits.</summary>
    static void Animate(SceneObject o, Vector2 slideFrom)
    {
        var arrive = new Clip("arrive")
            .Keys("", UiBindings.GroupAlpha, (0f, 0f), (0.15f, 1f))
            .Event(0.4f, nameof(uiBase.aeOpenFinished));
        var leave = new Clip("leave")
            .Keys("", UiBindings.GroupAlpha, (0f, 1f), (0.18f, 0f))
            .Event(0.18f, nameof(uiBase.aeCloseFinished));
        if (slideFrom == Vector2.Zero)
        {
            arrive.Keys("Body", Bindings.Scale, (0f, new Vector3(0.85f)), (0.22f, new Vector3(1.05f)), (0.34f, new Vector3(0.99f)), (0.4f, Vector3.One));
            leave.Keys("Body", Bindings.Scale, (0f, Vector3.One), (0.18f, new Vector3(0.92f)));
        }
        else
        {
            arrive.Keys("Body", UiBindings.AnchoredPosition, (0f, slideFrom), (0.26f, -slideFrom * 0.06f), (0.4f, Vector2.Zero));
            leave.Keys("Body", UiBindings.AnchoredPosition, (0f, Vector2.Zero), (0.18f, slideFrom));
        }
        var shown = new Clip("shown").Keys("", UiBindings.GroupAlpha, (0f, 1f)).Event(0, nameof(uiBase.aeOpenFinished));
        var hidden = new Clip("hidden").Keys("", UiBindings.GroupAlpha, (0f, 0f)).Event(0, nameof(uiBase.aeCloseFinished));
        Animator.Build(o, o.name)
            .State("closed", hidden)
            .State("arriving", arrive)
            .State("open", shown)
            .State("leaving", leave)
            .On(uiBase.smoothTrigger, "closed", "arriving")
            .On(uiBase.instantTrigger, "closed", "open")
            .After("arriving", "open")
            .On(uiBase.smoothTrigger, "open", "leaving")
            .On(uiBase.instantTrigger, "open", "closed")
            .After("leaving", "closed");
    }

    /// <summary>A nine-sliced panel with its shadow, centred at an anchor of the parent.</summary>
    public static SceneObject Panel(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string sprite = "panels/panel")
    {
        var shadow = Ui.Placed(name + " shadow", parent, anchor, offset + new Vector2(0, -14), size + new Vector2(40, 40));
        Sliced(shadow, "panels/shadow").color = new Color(0.02f, 0.03f, 0.1f, 0.55f);
        var panel = Ui.Placed(name, parent, anchor, offset, size);
        Sliced(panel, sprite).raycastTarget = true;
        return panel;
    }

    public static Image Sliced(SceneObject o, string sprite)
    {
        var image = o.AddComponent<Image>();
        image.sprite = Sprites.Load(sprite);
        image.type = ImageType.Sliced;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A text box inside a parent, placed by its centre from the parent's centre.</summary>
    public static Text Label(string name, Transform parent, Vector2 offset, Vector2 size, float fontSize, Font? font,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var o = Ui.Placed(name, parent, new Vector2(0.5f, 0.5f), offset, size);
        var text = o.AddComponent<Text>();
        text.font = font;
        text.fontSize = fontSize;
        text.alignment = alignment;
        text.color = color ?? Palette.Cream;
        text.horizontalOverflow = HorizontalWrap.Wrap;
        text.raycastTarget = false;
        return text;
    }

    public static Text Title(Transform parent, float y, float width) =>
        Label("Title", parent, new Vector2(0, y), new Vector2(width, 80), TitleSize, Fonts.ExtraBold, color: Palette.Light);

    public static Text Body(Transform parent, float y, Vector2 size) =>
        Label("Text", parent, new Vector2(0, y), size, TextSize, Fonts.SemiBold);

    /// <summary>The sprite of a dialog button by what it does: go on, step back, or a neutral choice.</summary>
    static string ButtonSprite(btnMessage.buttonTypes type) => type switch
    {
        btnMessage.buttonTypes.okay or btnMessage.buttonTypes.yes => "panels/button_confirm",
        btnMessage.buttonTypes.no or btnMessage.buttonTypes.cancel => "panels/button_warning",
        _ => "panels/button_neutral",
    };

    /// <summary>A labelled button for a dialog's row; the row's layout places it.</summary>
    public static btnMessage DialogButton(btnMessage.buttonTypes type, Transform row, float width = 280)
    {
        var o = SceneObject.Ui(type.ToString(), row);
        o.uiTransform.sizeDelta = new Vector2(width, ButtonHeight);
        var size = o.AddComponent<LayoutElement>();
        size.preferredWidth = width;
        size.preferredHeight = ButtonHeight;
        var image = Sliced(o, ButtonSprite(type));
        image.raycastTarget = true;
        var button = o.AddComponent<Button>();
        button.targetGraphic = image;
        button.colors = ColorBlock.Default with { highlightedColor = new Color(1.08f, 1.08f, 1.08f, 1), pressedColor = new Color(0.82f, 0.82f, 0.86f, 1) };
        o.AddComponent<buttonClickPivot>();
        var b = o.AddComponent<btnMessage>();
        b.type = type;
        b.buttonScript = button;
        b.txtBtn = Label("Label", o.transform, new Vector2(0, 4), new Vector2(width - 30, 80), 38, Fonts.Bold, color: Palette.Night);
        return b;
    }

    /// <summary>A centred row of buttons at a height inside a panel.</summary>
    public static SceneObject ButtonRow(Transform panel, float y, float width)
    {
        var row = Ui.Placed("Buttons", panel, new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(width, ButtonHeight));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 36;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        return row;
    }
}
