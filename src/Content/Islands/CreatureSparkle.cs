using System.Numerics;
using Wuzzletop.Content.Creatures;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// Sparks that rise round a creature while it is stroked, and a burst of hearts' colours while it
/// is happy; quiet otherwise. While they rise they ride the top of its body, so they bob and
/// squash with the body under the hand.
/// </summary>
public sealed class CreatureSparkle : Component
{
    public creatureFeedback? state;
    public ParticleEmitter3D? sparks;
    public CreatureLook? look;
    public vertexFollower? onTheHead;

    /// <summary>The body the head's vertex was picked from; a new shape picks again.</summary>
    Mesh? pickedFrom;

    static readonly Vector3 AboveTheHead = new(0, 0.04f, 0);

    public static creatureFeedback Build(Transform holder, CreatureLook? look = null)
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
        sparkle.look = look;
        // Baking the posed body costs a little each frame, so the follower only runs while sparks rise.
        sparkle.onTheHead = o.AddComponent<vertexFollower>();
        sparkle.onTheHead.offset = AboveTheHead;
        sparkle.onTheHead.enabled = false;
        return state;
    }

    protected override void Update()
    {
        if (state == null || sparks == null)
            return;
        var emitting = state.on || state.happy;
        FollowTheHead(emitting);
        sparks.emitting = emitting;
        sparks.rate = state.happy ? 40 : 18;
        var colour = state.happy ? Palette.Warning : Palette.Light;
        sparks.startColor = colour.WithAlpha(0.95f);
        sparks.endColor = Palette.Cream.WithAlpha(0);
    }

    void FollowTheHead(bool _emitting)
    {
        if (onTheHead == null || look?.Shell is not { } shell || look.Building)
            return;
        if (shell.sharedMesh is { vertexCount: > 0 } body && body != pickedFrom)
        {
            pickedFrom = body;
            onTheHead.skinnedMesh = shell;
            onTheHead.vertex = Highest(body);
        }
        var follow = _emitting && pickedFrom != null;
        if (follow && !onTheHead.enabled)
            transform.Position = onTheHead.getSkinnedVertexPos(onTheHead.vertex) + onTheHead.offset;
        onTheHead.enabled = follow;
    }

    /// <summary>The vertex at the top of the body at rest.</summary>
    static int Highest(Mesh body)
    {
        var best = 0;
        var v = body.vertices;
        for (var i = 1; i < v.Length; i++)
            if (v[i].Y > v[best].Y)
                best = i;
        return best;
    }
}
