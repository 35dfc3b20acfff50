using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// Sparks that rise round a creature while it is stroked, and a burst of hearts' colours while it
/// is happy; quiet otherwise.
/// </summary>
public sealed class CreatureSparkle : Component
{
    public creatureFeedback? state;
    public ParticleEmitter3D? sparks;

    public static creatureFeedback Build(Transform holder)
    {
        var o = new SceneObject("Sparkle", holder);
        o.transform.LocalPosition = new Vector3(0, 0.35f, 0);
        var e = o.AddComponent<ParticleEmitter3D>();
        e.emitting = false;
        e.startRadius = 0.35f;
        e.spreadDegrees = 60;
        e.speed = 0.6f;
        e.speedJitter = 0.5f;
        e.gravity = new Vector3(0, 0.4f, 0);
        e.drag = 1.2f;
        e.lifetime = 1.1f;
        e.maxParticles = 60;
        e.startSize = 0.09f;
        e.endSize = 0;
        var state = o.AddComponent<creatureFeedback>();
        var sparkle = o.AddComponent<CreatureSparkle>();
        sparkle.state = state;
        sparkle.sparks = e;
        return state;
    }

    protected override void Update()
    {
        if (state == null || sparks == null)
            return;
        sparks.emitting = state.on || state.happy;
        sparks.rate = state.happy ? 40 : 18;
        var colour = state.happy ? Palette.Warning : Palette.Light;
        sparks.startColor = colour.WithAlpha(0.95f);
        sparks.endColor = Palette.Cream.WithAlpha(0);
    }
}
