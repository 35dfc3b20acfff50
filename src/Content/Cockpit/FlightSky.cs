using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The sky and the haze out of the cockpit's window while the ship rushes through a gate. The
/// flight's timeline switches this on and plays its clip: the night tints violet, the gate grows
/// out of a glowing haze, streaks of light race past as it sweeps by, and all settles back to the
/// cockpit's night before the flight ends. Only while it is on is the sky drawn from its material.
/// </summary>
public sealed class FlightSky : Component
{
    public const string Shader = "warp_sky";

    /// <summary>The ship flies along +z through the gate.</summary>
    static readonly Vector4 Ahead = new(0, 0, 1, 0);

    static readonly Color Top = Color.Hex("#0B0C29"), Horizon = Color.Hex("#3A2D78"), Bottom = Color.Hex("#1A1D4C");
    static readonly Color Haze = Color.Hex("#2C2A68"), WarpHaze = Color.Hex("#5B3FC4"), Flash = Color.Hex("#9FE8FF");
    static readonly Color Streaks = Color.Hex("#BFEFFF");

    /// <summary>The cockpit's fog while its hub is open, to which the flight returns.</summary>
    const float FogStart = 7, FogEnd = 74;

    Material? sky;
    skyboxAnimate? animate;

    public static SceneObject Build(Transform parent)
    {
        var o = new SceneObject("Flight Sky", parent);
        o.SetActive(false);
        var flight = o.AddComponent<FlightSky>();
        flight.sky = new Material(Shader) { name = "flight sky" };
        flight.sky.SetColor("_BottomColor", Bottom);
        flight.sky.SetVector("_FlightAxis", Ahead);

        var fog = o.AddComponent<fogAnimate>();
        fog.startDistance = FogStart;
        fog.endDistance = FogEnd;
        fog.color = Haze;
        fog.setAtStart = true;

        var anim = o.AddComponent<skyboxAnimate>();
        (anim.name1, anim.type1, anim.colorValue1) = ("_TopColor", materialSlotAnimation.types.Color, Top);
        (anim.name2, anim.type2, anim.colorValue2) = ("_HorizonColor", materialSlotAnimation.types.Color, Horizon);
        (anim.name3, anim.type3, anim.colorValue3) = ("_WarpColor", materialSlotAnimation.types.Color, Streaks.WithAlpha(0));
        (anim.name4, anim.type4) = ("_Phase", materialSlotAnimation.types.Float);
        flight.sky.SetColor(anim.name1, Top);
        flight.sky.SetColor(anim.name2, Horizon);
        flight.sky.SetColor(anim.name3, anim.colorValue3);
        flight.animate = anim;
        return o;
    }

    (Color colour, float start, float end) fogBefore;

    // The sky animator copies the scene's sky when it first starts; from then on its copy is the sky.
    protected override void OnEnable()
    {
        fogBefore = (RenderSettings.fogColor, RenderSettings.fogStart, RenderSettings.fogEnd);
        RendererValues.skybox = animate?.matInstance ?? sky;
    }

    /// <summary>The haze the cockpit had before is given back, whatever the island in view made it.</summary>
    protected override void OnDisable()
    {
        (RenderSettings.fogColor, RenderSettings.fogStart, RenderSettings.fogEnd) = fogBefore;
        if (RendererValues.skybox != null && (RendererValues.skybox == sky || RendererValues.skybox == animate?.matInstance))
            RendererValues.skybox = null;
    }

    static readonly Binding FogColour = Binding.Color<fogAnimate>("fog colour", f => f.color, (f, c) => f.color = c);
    static readonly Binding FogNear = Binding.Float<fogAnimate>("fog start", f => f.startDistance, (f, v) => f.startDistance = v);
    static readonly Binding FogFar = Binding.Float<fogAnimate>("fog end", f => f.endDistance, (f, v) => f.endDistance = v);
    static readonly Binding SkyTop = Binding.Color<skyboxAnimate>("sky top", s => s.colorValue1, (s, c) => s.colorValue1 = c);
    static readonly Binding SkyHorizon = Binding.Color<skyboxAnimate>("sky horizon", s => s.colorValue2, (s, c) => s.colorValue2 = c);
    static readonly Binding Rush = Binding.Color<skyboxAnimate>("sky rush", s => s.colorValue3, (s, c) => s.colorValue3 = c);
    static readonly Binding Run = Binding.Float<skyboxAnimate>("sky run", s => s.floatValue4, (s, v) => s.floatValue4 = v);

    /// <summary>The flight's look over its seconds: haze and tint build up, the rush peaks as the
    /// gate passes (about <paramref name="passing"/>), then everything is back to the night.</summary>
    public static Clip Clip(float seconds, float passing) => new Clip("gate flight sky", seconds)
        .Keys("", FogColour, (0, Haze), (0.6f, WarpHaze), (passing - 0.3f, WarpHaze), (passing, Flash), (passing + 0.4f, WarpHaze), (seconds - 0.3f, Haze), (seconds, Haze))
        .Keys("", FogNear, (0, FogStart), (0.6f, 3f), (passing, 1f), (seconds - 0.3f, FogStart), (seconds, FogStart))
        .Keys("", FogFar, (0, FogEnd), (0.6f, 40f), (passing, 22f), (seconds - 0.3f, FogEnd), (seconds, FogEnd))
        .Keys("", SkyTop, (0, Top), (0.6f, Color.Hex("#1A0F4A")), (passing, Color.Hex("#2B1C7A")), (seconds - 0.3f, Top), (seconds, Top))
        .Keys("", SkyHorizon, (0, Horizon), (0.6f, Color.Hex("#5A3FA8")), (passing, Color.Hex("#7D6BE0")), (seconds - 0.3f, Horizon), (seconds, Horizon))
        .Keys("", Rush, (0, Streaks.WithAlpha(0)), (0.8f, Streaks.WithAlpha(0.35f)), (passing, Streaks.WithAlpha(1)), (seconds - 0.3f, Streaks.WithAlpha(0)), (seconds, Streaks.WithAlpha(0)))
        .Keys("", Run, (0, 0f), (seconds, 9f));
}
