using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The bar along the top: the way back to the main menu on the left, the options on the right.</summary>
public static class TopBar
{
    public const string ObjectName = "Top bar";

    public static void Build(Transform canvas)
    {
        topbar? bar = null;
        var o = Ui.TopBar(
                [IconButton("icons/icon_back", () => bar?.returnToMain()).Sounding()],
                [IconButton("icons/icon_options", () => Go.Open(screenNames.options)).Sounding()])
            .With<CanvasGroup>()
            .Then<topbar>(b => bar = b)
            .Build(canvas);
        o.name = ObjectName;
        // Hidden through the splash and the consent; the title screen brings it.
        o.SetActive(false);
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
