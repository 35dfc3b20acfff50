using System.Numerics;
using Wuzzletop.Content.Fruits;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// A fruit the machine makes: it waits unseen in its cup while the machine works, pops up when
/// the machine opens, bobs until it is picked, and then flies up with a flash and is gone. The
/// holder is shrunk by the room as it places it, so the fruit below is modelled large.
/// </summary>
public static class MachineFruit
{
    /// <summary>The room shrinks the holder to this share; the fruit below makes up for it.</summary>
    const float RoomShrink = 83;
    const float FruitSize = 0.36f;

    public static SceneObject Make(Transform parent)
    {
        var holder = new SceneObject("Machine Fruit", parent);
        var o = new SceneObject("Fruit", holder.transform);
        o.transform.LocalScale = new Vector3(RoomShrink * FruitSize);
        var collider = o.AddComponent<SphereCollider>();
        collider.center = new Vector3(0, 0.55f, 0);
        collider.radius = 0.7f;
        new SceneObject("Model", o.transform).transform.LocalScale = Vector3.Zero;
        ModelKit.Glow("Flash", o.transform, new Vector3(0, 0.6f, 0), Theme.Palette.Light.WithAlpha(0), 1.6f);
        for (var k = 0; k < Sparks; k++)
            ModelKit.Glow("Spark " + k, o.transform, new Vector3(0, 0.6f, 0), SparkColours[k % SparkColours.Length].WithAlpha(0), 0.35f);
        var fruit = o.AddComponent<fruit3d>();
        fruit.ani = Animator.Add(o, Controller);
        fruit.feedbackPrefab = parent => PlusOneModel.Build(parent, RoomShrink * 1.6f);
        o.AddComponent<MachineFruitLook>();
        return holder;
    }

    const int Sparks = 6;

    static readonly Engine.Graphics.Color[] SparkColours = [Theme.Palette.Light, Theme.Palette.Confirm, Theme.Palette.Warning];

    /// <summary>The picked fruit bursts into sparks that fly out in a ring and fade.</summary>
    static Clip Picked()
    {
        var clip = new Clip("fruit picked", 0.55f)
            .Keys("Model", Bindings.Scale, (0, Whole), (0.12f, new Vector3(1.25f)), (0.55f, Vector3.Zero))
            .Keys("Model", Bindings.Position, (0, Vector3.Zero), (0.55f, new Vector3(0, 1.6f, 0)))
            .Keys("Flash", FlashAlpha, (0, 0.9f), (0.55f, 0f));
        for (var k = 0; k < Sparks; k++)
        {
            var a = MathF.Tau * k / Sparks;
            var from = new Vector3(0, 0.6f, 0);
            var to = from + new Vector3(MathF.Cos(a) * 1.4f, 0.9f + 0.3f * (k % 2), MathF.Sin(a) * 0.6f);
            clip.Keys("Spark " + k, Bindings.Position, (0, from), (0.5f, to))
                .Keys("Spark " + k, FlashAlpha, (0, 1f), (0.3f, 0.8f), (0.5f, 0f));
        }
        return clip.Event(0.55f, nameof(fruit3d.eventCollected));
    }

    static readonly Binding FlashAlpha = Binding.Float<GlowSprite>("flash alpha", g => g.color.a, (g, a) => g.color = g.color.WithAlpha(a));

    static readonly Vector3 Whole = Vector3.One;

    static readonly AnimatorController Controller = new AnimatorController("machine fruit")
        .State("hidden", new Clip("fruit hidden", 0.01f).Keys("Model", Bindings.Scale, (0, Vector3.Zero)))
        .State("pop", new Clip("fruit pops up", 0.5f)
            .Keys("Model", Bindings.Scale, (0, Vector3.Zero), (0.3f, new Vector3(1.2f, 0.85f, 1.2f)), (0.42f, new Vector3(0.92f, 1.1f, 0.92f)), (0.5f, Whole))
            .Keys("Model", Bindings.Position, (0, new Vector3(0, -0.4f, 0)), (0.3f, new Vector3(0, 0.15f, 0)), (0.5f, Vector3.Zero))
            .Keys("Flash", FlashAlpha, (0, 0f), (0.15f, 0.6f), (0.5f, 0f)))
        .State("ripe", new Clip("fruit bobs", 2.4f, loop: true)
            .Keys("Model", Bindings.Position, (0, Vector3.Zero), (1.2f, new Vector3(0, 0.08f, 0)), (2.4f, Vector3.Zero))
            .Keys("Model", Bindings.Rotation, (0, Vector3.Zero), (1.2f, new Vector3(0, 25, 4)), (2.4f, new Vector3(0, 0, 0))))
        .State("picked", Picked())
        .Int(fruit3d.stateParameter)
        .Float(fruit3d.indexParameter)
        .Bool(fruit3d.collectibleParameter)
        .When("hidden", "pop", [Condition.Equal(fruit3d.stateParameter, 1), Condition.If(fruit3d.collectibleParameter)])
        .When("hidden", "ripe", [Condition.Equal(fruit3d.stateParameter, 2), Condition.If(fruit3d.collectibleParameter)])
        .After("pop", "ripe")
        .When("pop", "picked", Condition.Equal(fruit3d.stateParameter, 3))
        .When("ripe", "picked", Condition.Equal(fruit3d.stateParameter, 3));
}

/// <summary>Builds the model of the fruit the animator names, again only when it changes.</summary>
public sealed class MachineFruitLook : Component
{
    Animator? ani;
    Transform? holder;
    SceneObject? model;
    int shown = -1;

    protected override void Awake()
    {
        ani = GetComponent<Animator>();
        holder = transform.Find("Model");
    }

    protected override void Update()
    {
        if (ani == null || holder == null)
            return;
        var index = (int)MathF.Round(ani.GetFloat(fruit3d.indexParameter));
        if (index == shown)
            return;
        if (model != null)
            SceneObject.Destroy(model);
        // The fruit hangs from its stem; raised by its length it sits in the cup.
        model = FruitModel.Build(index, holder);
        model.transform.LocalPosition = new Vector3(0, 1.05f, 0);
        shown = index;
    }
}
