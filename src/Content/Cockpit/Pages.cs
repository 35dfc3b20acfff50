using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Cockpit;

/// <summary>The pieces the hub's pages share: the page frame beside the tabs, and click catchers.</summary>
public static class Pages
{
    public static readonly Vector2 Size = new(1480, 700);
    static readonly Vector2 Place = new(130, -20);

    /// <summary>A page of the hub: a frame right of the tabs, above the big buttons. The page
    /// keeps the cockpit's window background and leaves the 3D view drawn behind it.</summary>
    public static Node Page<T>(contentNames name, Action<T> setup, params Node[] content) where T : uiContent, new() =>
        new Node(name.ToString()).Filling()
            .Add(Sliced("Frame", "panels/tablet").Sized(Size.X, Size.Y).Centred(Place).With(o => o.GetComponent<Image>()!.raycastTarget = true)
                .Add(content))
            .Opens(Motion.Pop)
            .Then<T>(c =>
            {
                c.contentName = name;
                c.useBackground = backgroundNames.none;
                c.isFullScreenUI = false;
                setup(c);
            });

    /// <summary>A big hexagon button with the icon sprite swap of the theme.</summary>
    public static Node HexButton(string name, float size, Action<Button>? setup = null) =>
        new Node(name).Sized(size, size * 112 / 104)
            .With<Image>(i => i.sprite = resources.sprite("panels/button_icon"))
            .Then<Button>(b =>
            {
                b.transition = Transition.SpriteSwap;
                b.spriteState = new SpriteState
                {
                    highlightedSprite = resources.sprite("panels/button_icon_hover"),
                    pressedSprite = resources.sprite("panels/button_icon_pressed"),
                    disabledSprite = resources.sprite("panels/button_icon_disabled"),
                };
                setup?.Invoke(b);
            })
            .Then<PressSink>();

    public static Node Words(string name, float size, Vector2 box, Action<Text>? setup = null, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        new Node(name).Sized(box.X, box.Y).With<Text>(t =>
        {
            t.font = Engine.Assets.Fonts.ExtraBold;
            t.fontSize = MathF.Max(size, TextSize);
            t.color = Palette.Cream;
            t.alignment = alignment;
            t.raycastTarget = false;
            setup?.Invoke(t);
        });
}

/// <summary>Hears every click on its object, also while the control there is disabled.</summary>
public sealed class ClickAlways : Component, IPointerClickReceiver
{
    public Action? clicked;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.button == PointerButton.Left)
            clicked?.Invoke();
    }
}
