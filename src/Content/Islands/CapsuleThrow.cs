using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// The capsule a new creature arrives in, resting low in front of the island camera until it is
/// flicked; its flight arcs high over the water to the place on the island, where the lid pops
/// and the capsule shrinks away as the creature steps out.
/// </summary>
public static class CapsuleThrow
{
    public const string ObjectName = "Capsule Thrower";

    /// <summary>In front of the orbit camera's resting view, in the pivot's space: low and near.</summary>
    static readonly Vector3 Resting = new(0, 1.05f, -4.0f);

    public static throwCapsule Build(island3d island)
    {
        var pivot = island.islandCamera!.transform.parent!;
        var o = new SceneObject(ObjectName, pivot.parent);
        o.transform.Position = Vector3.Transform(Resting, pivot.Rotation) + pivot.Position;
        o.transform.Rotation = pivot.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var model = CapsuleModel.Build(o.transform);
        model.transform.LocalScale = new Vector3(0.8f);
        var animator = Animator.Add(model, new AnimatorController("capsule")
            .Int("animationState", 1)
            .State("resting", new Clip("capsule bobs", 2, loop: true)
                .Keys("", Bindings.Rotation, (0, new Vector3(0, 0, -4)), (1, new Vector3(0, 0, 4)), (2, new Vector3(0, 0, -4)))
                .Keys("", Bindings.Scale, (0, new Vector3(0.8f)), (1, new Vector3(0.82f, 0.78f, 0.82f)), (2, new Vector3(0.8f))))
            .State("flying", new Clip("capsule spins", 0.5f, loop: true)
                .Keys("", Bindings.Rotation, (0, new Vector3(0, 0, 0)), (0.25f, new Vector3(0, 180, 20)), (0.5f, new Vector3(0, 360, 0)))
                .Keys("", Bindings.Scale, (0, new Vector3(0.8f)), (0.5f, new Vector3(0.8f))))
            .State("landed", new Clip("capsule opens", 1.4f)
                .Keys("", Bindings.Rotation, (0, Vector3.Zero), (1.4f, Vector3.Zero))
                .Keys("", Bindings.Scale, (0, new Vector3(0.95f, 0.6f, 0.95f)), (0.2f, new Vector3(0.8f)), (0.8f, new Vector3(0.8f)), (1.4f, Vector3.Zero))
                .Keys(CapsuleModel.LidName, Bindings.Rotation, (0, Vector3.Zero), (0.5f, Vector3.Zero), (0.7f, new Vector3(-110, 0, 0)), (1.4f, new Vector3(-110, 0, 0))))
            .When(AnimatorController.Any, "resting", Condition.Equal("animationState", 1), 0.1f)
            .When(AnimatorController.Any, "flying", Condition.Equal("animationState", 2), 0.05f)
            .When(AnimatorController.Any, "landed", Condition.Equal("animationState", 3), 0.05f));
        var t = o.AddComponent<throwCapsule>();
        t.capsule = model.transform;
        t.cam = island.islandCamera.GetComponent<Camera>();
        t.animator = animator;
        t.throwTime = 1;
        // Across at an even pace; the place lies below, so a factor under zero rises above the
        // start for a high arc before it drops onto the island.
        t.throwCurve = new Game.core.animationCurve3(Curve.Linear(),
            new Curve(new Key(0, 0, 0, -2.6f), new Key(0.4f, -0.55f, 0, 0), new Key(1, 1, 4, 0)),
            new Curve(new Key(0, 0, 0, 1.4f), new Key(1, 1, 0.6f, 0)));
        t.ready = false;
        return t;
    }

    /// <summary>While the landing plays, the camera leans toward the side the capsule went.</summary>
    public static SceneObject LandingView(island3d island)
    {
        var o = new SceneObject("Landing View", island.transform.parent);
        var view = o.AddComponent<LandingView>();
        view.island = island;
        o.SetActive(false);
        return o;
    }

    /// <summary>A warm glow under the arriving creature, one for each side.</summary>
    public static Action<bool, bool> Glow(island3d island)
    {
        GlowSprite Make(Transform? place) =>
            ModelKit.Glow("Landing Glow", place!, new Vector3(0, 0.25f, 0), Palette.Light.WithAlpha(0.75f), 1.6f, pulse: 0.35f);
        var left = Make(island.creatureLeftPlaceholder);
        var right = Make(island.creatureRightPlaceholder);
        left.gameObject.SetActive(false);
        right.gameObject.SetActive(false);
        return (isLeft, on) => (isLeft ? left : right).gameObject.SetActive(on);
    }
}

/// <summary>Turns the island camera to the landing place while it is on, and back when it goes.</summary>
public sealed class LandingView : Component
{
    public island3d? island;

    protected override void OnEnable()
    {
        if (island?.islandCamera is not { } orbit || island.capsuleThrower is not { } thrower)
            return;
        var place = thrower.dir == -1 ? island.creatureLeftPlaceholder : island.creatureRightPlaceholder;
        if (place != null)
            orbit.setFocus(Vector3.Lerp(orbit.transform.parent!.Position, place.Position, 0.5f), 1.2f);
    }

    protected override void OnDisable() => island?.islandCamera?.setFocus(1.2f);
}
