using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Content.Title;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The splash: the drawn logo pops in where the title screen keeps it, the research ship glides
/// in from the right to its place among the islands, a burst of sparkles and a chime greet it, and
/// the cutscene's end hands over to the consent gate.
/// </summary>
public static class SplashScreen
{
    public const string ObjectName = "Splash";
    public const string GlideName = "Ship Glide";
    public const string ChimeSound = "30-splash-chime";
    public const float Seconds = 3.6f;
    const float ShipArrives = 2.3f;

    /// <summary>Off screen until the splash plays; a later start of the scene never shows it.</summary>
    static readonly Vector3 Resting = new(0, -2400, 0);

    /// <summary>Where the ship starts its glide, from its place: off to the right and a little below.</summary>
    static readonly Vector3 ShipStart = new(9, -1.5f, 4);

    public static void Build(Transform canvas)
    {
        var splash = new Node(ObjectName).Filling()
            .Add(StationScreen.Logo().Pinned(StationScreen.LogoAnchor).With(o => o.transform.LocalScale = Vector3.Zero))
            .With<scr_splash>()
            .Build(canvas);
        splash.transform.LocalPosition = Resting;
    }

    /// <summary>The cutscene, played by the station's director table under the given holder.</summary>
    public static Director Cutscene(SceneObject holder, cutsceneLabor lab, Transform canvas, SceneObject backdrop)
    {
        var logo = canvas.Find(ObjectName + "/Logo")!.gameObject;
        var glide = ShipGlide(backdrop.transform);
        var sparkles = Sparkles(backdrop.transform);
        var timeline = Timeline.Cutscene(Seconds)
            .Animate(logo, LogoArrives, from: 0.2f)
            .Move(glide, ShipStart, from: 0, to: 0)
            .Move(glide, Vector3.Zero, from: 0.3f, to: ShipArrives, Ease.OutBack)
            .Call(ShipArrives - 0.1f, sparkles, nameof(SplashSparkles.sparkle))
            .Track(new soundTrack().Play(ShipArrives - 0.1f, ChimeSound))
            .Track(new eventTrack(lab.gameObject).Call(Seconds, nameof(cutsceneLabor.splashDone)));
        return Director.Add(holder, timeline);
    }

    /// <summary>Puts a holder between the backdrop and the drifting ship, so that the glide moves
    /// the ship while its own wander and bob go on.</summary>
    static SceneObject ShipGlide(Transform backdrop)
    {
        var ship = backdrop.Find(TitleBackdrop.ShipHolderName)!.gameObject;
        var glide = new SceneObject(GlideName, backdrop);
        ship.transform.SetParent(glide.transform, worldPositionStays: false);
        return glide;
    }

    static SceneObject Sparkles(Transform backdrop)
    {
        var camera = backdrop.Find(TitleBackdrop.CameraName)!.gameObject.GetComponent<Camera>()!;
        var o = new SceneObject("Splash Sparkles", backdrop);
        o.transform.Position = camera.ScreenToWorldPoint(new Vector3(0.81f * Input.ScreenWidth, 0.5f * Input.ScreenHeight, 11));
        var e = o.AddComponent<ParticleEmitter3D>();
        e.emitting = false;
        e.startRadius = 0.6f;
        e.spreadDegrees = 180;
        e.speed = 2.2f;
        e.speedJitter = 0.6f;
        e.gravity = new Vector3(0, -0.6f, 0);
        e.drag = 1.4f;
        e.lifetime = 1.4f;
        e.maxParticles = 120;
        e.startSize = 0.28f;
        e.endSize = 0;
        e.startColor = Palette.Light;
        e.endColor = Palette.Loudness.WithAlpha(0);
        o.AddComponent<SplashSparkles>();
        return o;
    }

    static readonly Clip LogoArrives = new Clip("splash-logo-arrives")
        .Keys("", Bindings.Scale, (0f, new Vector3(0.2f)), (0.45f, new Vector3(1.08f)), (0.65f, new Vector3(0.97f)), (0.8f, Vector3.One));
}

/// <summary>The burst that greets the ship.</summary>
public sealed class SplashSparkles : Component
{
    public const int Count = 90;

    public void sparkle() => GetComponent<ParticleEmitter3D>()?.Emit(Count);
}
