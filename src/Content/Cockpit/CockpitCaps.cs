/*
 * Moves the three caps on the console and dims their glows, following bool parameters the hub sets
 * on an animator. Awake finds each button's cap and glow by name, and Update reads the parameters
 * and eases the caps. The arrays share one index per button, so their order must match
 * CockpitButtonsModel.ButtonNames.
 */
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The three big caps on the console follow the hub's button states: a held button sinks its cap,
/// a disabled one sinks it halfway and dims its glow.
/// </summary>
public sealed class CockpitCaps : Component
{
    const float Rest = 0.05f, Pressed = 0.0f, Disabled = 0.025f, Rate = 18;

    static readonly string[] held =
        [scr_huboverlay.monsterGenParameter, scr_huboverlay.approachParameter, scr_huboverlay.fruitGenParameter];

    /// <summary>
    /// The third button has no disabled parameter; its null entry keeps it from sinking halfway or
    /// dimming.
    /// </summary>
    static readonly string?[] disabled =
        [scr_huboverlay.monsterGenDisabledParameter, scr_huboverlay.approachDisabledParameter, null];

    public Animator? states;
    readonly Transform?[] caps = new Transform?[3];
    readonly GlowSprite?[] glows = new GlowSprite?[3];
    /// <summary>
    /// Sizes as found in Awake; dimming from the current size would shrink a glow further each
    /// frame.
    /// </summary>
    readonly float[] glowSize = new float[3];

    /// <summary>The parameters the hub sets, on the console itself.</summary>
    public static AnimatorController Controller()
    {
        // The one state has no clip: the animator only stores the bools, and Update does the
        // moving.
        var c = new AnimatorController("cockpit buttons").State("idle").Default("idle");
        foreach (var p in held)
            c.Bool(p);
        c.Bool(scr_huboverlay.approachDisabledParameter).Bool(scr_huboverlay.monsterGenDisabledParameter);
        return c;
    }

    protected override void Awake()
    {
        states ??= GetComponent<Animator>();
        for (var k = 0; k < 3; k++)
        {
            var button = transform.Find(CockpitButtonsModel.ButtonNames[k]);
            caps[k] = button?.Find(CockpitButtonsModel.CapName);
            glows[k] = button?.Find("Glow")?.gameObject.GetComponent<GlowSprite>();
            glowSize[k] = glows[k]?.size ?? 0;
        }
    }

    protected override void Update()
    {
        if (states == null)
            return;
        // At 60 frames a second f is 0.3, so a cap covers 30% of the remaining way each frame; the
        // clamp keeps a frame longer than 1/18 second from overshooting.
        var f = Math.Clamp(GameTime.deltaTime * Rate, 0, 1);
        for (var k = 0; k < 3; k++)
        {
            var off = disabled[k] is { } d && states.GetBool(d);
            // Held wins over disabled for the height, while the glow dims by disabled alone.
            var target = states.GetBool(held[k]) ? Pressed : off ? Disabled : Rest;
            if (caps[k] is { } cap && MathF.Abs(cap.LocalPosition.Y - target) > 0.0005f)
                cap.LocalPosition = cap.LocalPosition with { Y = cap.LocalPosition.Y + (target - cap.LocalPosition.Y) * f };
            if (glows[k] is { } glow)
                glow.size = off ? glowSize[k] * 0.35f : glowSize[k];
        }
    }

}
