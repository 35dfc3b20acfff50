using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Scenes;

/// <summary>
/// The first scene: the night sky, the logo of the player's language bobbing gently, and the
/// honeycomb bar that dissolves in while the game scene loads behind it.
/// </summary>
public static class LoadingScene
{
    public const string DissolveShader = "ui/dissolve";

    /// <summary>Starts making the scene's pictures and glyphs on workers, while the window opens.</summary>
    public static Task Prepare() => Task.WhenAll(
        Sprites.Preload(["loading/background", "other/Wuzzletop_logo_English", "other/Wuzzletop_logo_German", "loading/progress"]),
        Fonts.Preload());

    public static IEnumerable<float> Build(Scene scene)
    {
        var canvas = Ui.Canvas("LoadingCanvas");
        Ui.Picture(Ui.Filling("Background", canvas.transform), "ui/loading/background", preserveAspect: false);

        var logoHolder = Ui.Placed("LogoHolder", canvas.transform, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(900, 300));
        var logo = Ui.Filling("Logo", logoHolder.transform);
        Ui.Picture(logo, "ui/other/Wuzzletop_logo_English");
        logo.AddComponent<logoSwitch>();
        ClipPlayer.Add(logo, LogoArrives, playOnEnable: true);
        ClipPlayer.Add(logoHolder, LogoBobs, playOnEnable: true);

        var bar = Ui.Placed("ProgressBar", canvas.transform, new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(700, 90));
        var track = Ui.Picture(Ui.Filling("Track", bar.transform), "ui/loading/progress", preserveAspect: false);
        track.color = new Color(0.35f, 0.3f, 0.55f, 0.45f);
        var progress = Ui.Picture(Ui.Filling("Progress", bar.transform), "ui/loading/progress", preserveAspect: false);
        progress.material = new Material(DissolveShader) { name = "dissolve", blend = BlendMode.Alpha };
        progress.material.SetFloat(loadingscreen.dissolveProperty, 0);

        var caption = Ui.Placed("Caption", canvas.transform, new Vector2(0.5f, 0.22f), new Vector2(0, -90), new Vector2(1200, 60));
        var text = caption.AddComponent<Text>();
        text.font = Fonts.Bold;
        text.fontSize = 34;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Palette.Cream.WithAlpha(0.85f);
        text.raycastTarget = false;
        caption.AddComponent<localization>().textKey = "loading_caption";

        var loader = new SceneObject("Loader").AddComponent<loadingscreen>();
        loader.progressbar = progress;
        yield return 1;
    }

    /// <summary>The logo pops in with a little overshoot.</summary>
    static readonly Clip LogoArrives = new Clip("logo-arrives")
        .Keys("", Bindings.Scale, (0f, new Vector3(0.6f)), (0.35f, new Vector3(1.07f)), (0.55f, new Vector3(0.98f)), (0.7f, Vector3.One));

    /// <summary>…and then floats, as everything on the ship does.</summary>
    static readonly Clip LogoBobs = new Clip("logo-bobs", loop: true)
        .Keys("", UiBindings.AnchoredPosition, (0f, Vector2.Zero), (1.6f, new Vector2(0, 12)), (3.2f, Vector2.Zero));
}
