using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The bar along the top: the way back on the left (to the ship from an island, else to
/// the main menu), the options on the right.</summary>
public static class TopBar
{
    public const string ObjectName = "Top bar";

    public static void Build(Transform canvas)
    {
        topbar? bar = null;
        var o = Ui.TopBar(
                [IconButton("icons/icon_back", () => Back(bar)).Sounding()],
                [IconButton("icons/icon_options", () => Go.Open(screenNames.options)).Sounding()])
            .With<CanvasGroup>()
            .Then<topbar>(b => bar = b)
            .Build(canvas);
        o.name = ObjectName;
        o.AddComponent<BackStepsAside>().back = BackButton(canvas)?.gameObject;
        // Hidden through the splash and the consent; the title screen brings it.
        o.SetActive(false);
    }

    static void Back(topbar? bar)
    {
        if (scr_island.instance is { isOpen: true } island)
            island.editorBack();
        else
            bar?.returnToMain();
    }

    /// <summary>The bar's back button under a canvas, if the bar is built.</summary>
    public static Button? BackButton(Transform canvas) =>
        canvas.Find(ObjectName)?.Children.FirstOrDefault(c => c.name == "Icon button icons/icon_back")?.gameObject.GetComponent<Button>();
}

/// <summary>
/// Lends the top bar's back button to the island screen while it is open: the island decides when
/// it may be pressed (never while a creature is being looked after or a tutorial holds the player
/// there), not the bar's own rule for tutorials, so the way back to the ship is never shut.
/// </summary>
public sealed class BackInTheBar : Component
{
    Button? back;

    public void onOpen()
    {
        var screen = GetComponent<scr_island>();
        var canvas = GetComponentInParent<Canvas>();
        if (screen == null || canvas == null)
            return;
        back = TopBar.BackButton(canvas.transform);
        if (back == null)
            return;
        screen.backButton = back;
        var group = back.GetComponent<CanvasGroup>() ?? back.gameObject.AddComponent<CanvasGroup>();
        group.ignoreParentGroups = true;
    }

    public void onClose()
    {
        if (back == null)
            return;
        back.interactable = true;
        if (back.GetComponent<CanvasGroup>() is { } group)
            group.ignoreParentGroups = false;
    }
}

/// <summary>
/// Marks a screen with a way back of its own (a tablet's back arrow, the laboratory's cancel): while
/// it is the screen in front, the bar's back button steps aside, since two arrows that lead to
/// different places leave the player guessing which one to press. The title carries it too: it is
/// where the bar's way back leads, so there the arrow would go nowhere.
/// </summary>
public sealed class OwnWayBack : Component;

/// <summary>Shows the bar's back button unless the screen in front has a way back of its own. A
/// screen opened over that one without such a way (the station check over the measuring) brings
/// the bar's button back, so there is always a way out.</summary>
public sealed class BackStepsAside : Component
{
    public SceneObject? back;

    protected override void Update()
    {
        if (back == null || manager.instance is not { } m)
            return;
        uiScreen? front = null;
        for (var i = m.masterOrder.Count - 1; i >= 0 && front == null; i--)
            if (m.masterOrder[i] is uiScreen s && s.setOpen)
                front = s;
        var show = front?.GetComponent<OwnWayBack>() == null;
        if (back.activeSelf != show)
            back.SetActive(show);
    }
}

/// <summary>Brings the top bar into view when the screen that carries this opens.</summary>
public sealed class ShowsTopBar : Component
{
    public void onOpen()
    {
        var canvas = GetComponentInParent<Canvas>();
        var bar = canvas?.transform.Find(TopBar.ObjectName);
        bar?.gameObject.SetActive(true);
    }
}
