using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Theme;

/// <summary>The themed pieces screens are made of: frames, words and backgrounds.</summary>
public static partial class Ui
{
    public const float TextSize = 36;
    public const float HeadlineSize = 72;

    /// <summary>A screen of the game in the big hexagon-cornered frame. The element's class comes
    /// last, once its canvas group, animator and content exist.</summary>
    public static Node Tablet<T>(screenNames name, params Node[] content) where T : uiScreen, new() =>
        Tablet(name.ToString(), content).Opens(Motion.Pop).Then<T>(s => s.screenName = name);

    /// <summary>The frame alone, 1640 × 860, below the top bar.</summary>
    public static Node Tablet(string name, params Node[] content) =>
        new Node(name).Filling().Add(
            Sliced("Frame", "panels/tablet").Sized(1640, 860).Centred(new Vector2(0, -60)).Add(content));

    /// <summary>An extra-bold title at the top of its parent, its words from the language file.</summary>
    public static Node Headline(string textKey) =>
        Words("Headline", textKey, HeadlineSize, Fonts.ExtraBold, Palette.Cream).Sized(1200, 110).Top(40);

    /// <summary>Words from the language file, at least the smallest size a child reads easily.</summary>
    public static Node Label(string textKey, float size = TextSize, Color? colour = null, float width = 600) =>
        Words("Label", textKey, size, Fonts.Bold, colour ?? Palette.Cream).Sized(width, MathF.Max(size, TextSize) * 1.6f);

    static Node Words(string name, string textKey, float size, Font? font, Color colour) =>
        new Node(name)
            .With<Text>(t =>
            {
                t.font = font;
                t.fontSize = MathF.Max(size, TextSize);
                t.color = colour;
                t.alignment = TextAnchor.MiddleCenter;
                t.raycastTarget = false;
                t.text = localization.getLocalizedString(textKey);
            })
            .With<localization>(l => l.textKey = textKey);

    /// <summary>Centred words the screen sets itself, such as a name or a number, rather than
    /// words from the language file; <paramref name="keep"/> receives the text to set.</summary>
    public static Node ShownText(string name, float size, Color colour, Font? font = null, Action<Text>? keep = null) =>
        new Node(name).With<Text>(t =>
        {
            t.font = font ?? Fonts.ExtraBold;
            t.fontSize = size;
            t.color = colour;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
            keep?.Invoke(t);
        });

    /// <summary>A cream card with its content; text on it is dark.</summary>
    public static Node Card(float width, float height, params Node[] content) =>
        Sliced("Card", "panels/card").Sized(width, height).Add(content);

    /// <summary>The night sky behind everything, filling the screen.</summary>
    public static Node NightBackdrop() =>
        new Node("Backdrop").Filling().With(o => Picture(o, "loading/background", preserveAspect: false));

    /// <summary>Dims whatever lies below and takes the pointer, so nothing under it can be pressed.</summary>
    public static Node Blocker(float dim = 0.72f) =>
        new Node("Blocker").Filling().With<Image>(i => i.color = Palette.Night with { a = dim });

    /// <summary>The bar along the top edge: things on its left and on its right, 120 high.</summary>
    public static Node TopBar(Node[] left, Node[] right)
    {
        var bar = Sliced("Top bar", "panels/topbar").Sized(1920, 140).Top();
        var x = 40f;
        foreach (var n in left)
        {
            bar.Add(n.Pinned(new Vector2(0, 1), new Vector2(x, -14)));
            x += n.Size.X + 20;
        }
        x = 40;
        foreach (var n in right)
        {
            bar.Add(n.Pinned(new Vector2(1, 1), new Vector2(-x, -14)));
            x += n.Size.X + 20;
        }
        return bar;
    }

    /// <summary>A nine-sliced panel sprite.</summary>
    public static Node Sliced(string name, string sprite) =>
        new Node(name).With<Image>(i =>
        {
            i.sprite = resources.sprite(sprite);
            i.type = ImageType.Sliced;
            i.raycastTarget = false;
        });

    /// <summary>A sprite at the given size.</summary>
    public static Node Icon(string sprite, float size) =>
        new Node(sprite).Sized(size, size).With(o => Picture(o, sprite));
}
