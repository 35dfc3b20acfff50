using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Content.Theme;

/// <summary>
/// Buttons and toggles. Each swaps its sprite for hover, press and disabled, and its face with
/// the words on it sinks while pressed. Every target is at least 88 units each way.
/// </summary>
public static partial class Ui
{
    public const float MinTarget = 88;

    public enum Kind
    {
        Confirm,
        Warning,
        Neutral,
    }

    public static Node ConfirmButton(string textKey, Action onClick) => Button<Button>(Kind.Confirm, textKey, b => b.onClick.AddListener(onClick));

    public static Node WarningButton(string textKey, Action onClick) => Button<Button>(Kind.Warning, textKey, b => b.onClick.AddListener(onClick));

    public static Node NeutralButton(string textKey, Action onClick) => Button<Button>(Kind.Neutral, textKey, b => b.onClick.AddListener(onClick));

    /// <summary>A button with words, of any class of button the game has.</summary>
    public static Node Button<T>(Kind kind, string textKey, Action<T>? setup = null, float width = 340) where T : Selectable, new()
    {
        var sprite = "panels/button_" + kind.ToString().ToLowerInvariant();
        var colour = kind == Kind.Neutral ? Palette.Cream : Color.Hex("#FFFFFF");
        return Control(kind + " button", sprite, "panels/button_disabled", setup, sliced: true)
            .Sized(MathF.Max(width, MinTarget), 112)
            .Add(Face().Add(Label(textKey, 40, colour, width - 48).Centred(new Vector2(0, 4)).With(OneLine)));
    }

    /// <summary>A button's words stay on one line and shrink to its width: a second line has no
    /// room on a button and would be cut off, as longer words in German often were.</summary>
    static void OneLine(SceneObject o)
    {
        var t = o.GetComponent<Text>()!;
        t.horizontalOverflow = HorizontalWrap.Overflow;
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 24;
        t.resizeTextMaxSize = (int)t.fontSize;
    }

    /// <summary>A hexagon button with an icon on it.</summary>
    public static Node IconButton(string icon, Action onClick) => IconButton<Button>(icon, b => b.onClick.AddListener(onClick));

    public static Node IconButton<T>(string icon, Action<T>? setup = null) where T : Selectable, new() =>
        Control("Icon button " + icon, "panels/button_icon", "panels/button_icon_disabled", setup, sliced: false)
            .Sized(104, 112)
            .Add(Face().Add(Icon(icon, 64).Centred(new Vector2(0, 3))));

    /// <summary>Back, in the lower left corner of its parent.</summary>
    public static Node BackButton(Action onClick) => IconButton("icons/icon_back", onClick).BottomLeft(36);

    /// <summary>An on/off switch with the toggle sprites; the words, if any, stand to its left.</summary>
    public static Node Toggle<T>(bool on, Action<T>? setup = null) where T : Toggle, new() =>
        new Node("Toggle").Sized(160, 92)
            .With(o => Picture(o, "panels/toggle_off", preserveAspect: false).raycastTarget = true)
            .Add(new Node("On").Filling().With(o => Picture(o, "panels/toggle_on", preserveAspect: false)))
            .Then<T>(t =>
            {
                t.transition = Transition.ColorTint;
                t.colors = Tints;
                t.graphic = t.transform.Find("On")?.gameObject.GetComponent<Image>();
                t.isOn = on;
                setup?.Invoke(t);
            })
            .Then<PressSink>();

    public static Node Toggle(bool on, Action<bool> changed) => Toggle<Toggle>(on, t => t.onValueChanged.AddListener(changed));

    /// <summary>A toggle with words before it, as an options row.</summary>
    public static Node Switch(string textKey, bool on, Action<bool> changed) =>
        Row(24, Label(textKey, TextSize, width: 420), Toggle(on, changed));

    /// <summary>Hover lights a control a little, press darkens it, disabled greys it.</summary>
    static readonly ColorBlock Tints = ColorBlock.Default with
    {
        normalColor = Color.Hex("#EBEBEB"),
        highlightedColor = Color.white,
        pressedColor = Color.Hex("#DDDDDD"),
        disabledColor = Color.Hex("#8C8C99"),
        fadeDuration = 0.08f,
    };

    static Node Face() => new Node("Face").Filling();

    static Node Control<T>(string name, string sprite, string disabled, Action<T>? setup, bool sliced) where T : Selectable, new() =>
        new Node(name)
            .With<Image>(i =>
            {
                i.sprite = resources.sprite(sprite);
                i.type = sliced ? ImageType.Sliced : ImageType.Simple;
            })
            .Then<T>(c =>
            {
                c.transition = Transition.SpriteSwap;
                c.spriteState = new SpriteState
                {
                    highlightedSprite = resources.sprite(sprite + "_hover"),
                    pressedSprite = resources.sprite(sprite + "_pressed"),
                    disabledSprite = resources.sprite(disabled),
                };
                setup?.Invoke(c);
            })
            .Then<PressSink>();
}
