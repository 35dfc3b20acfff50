using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The pages of the focused creature. They stand at the right, so the creature stays in sight in
/// the middle: the feeding panel with the fruits it wants, the creature's card, and the photo
/// page with its shutter.
/// </summary>
public static partial class IslandPages
{
    static readonly Vector2 PanelAt = new(-70, -40);

    static Node Content<T>(contentNames name, Motion motion, Action<T> setup, params Node[] children) where T : uiContent, new() =>
        new Node(name.ToString()).Filling().Add(children).Opens(motion).Then<T>(c =>
        {
            c.contentName = name;
            c.isFullScreenUI = false;
            c.useBackground = backgroundNames.none;
            c.showHeadline = false;
            setup(c);
        });

    static Node Words(string name, float size, Color colour, float width, Font? font = null, int lines = 1) =>
        new Node(name).Sized(width, size * 1.5f * lines).With<Text>(t =>
        {
            t.font = font ?? Fonts.Bold;
            t.fontSize = MathF.Max(size, 30);
            t.color = colour;
            t.alignment = TextAnchor.MiddleCenter;
            t.raycastTarget = false;
        });
}
