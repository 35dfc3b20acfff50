/*
 * Assembles the demo stage from generated meshes: a camera, a rock with props on it, a tube and a
 * star behind them, and the interface panel. Build does it all in one pass, using Place for each
 * mesh object and Hopper and StarOutline for the shapes that need more work. Afterwards only
 * components move things: Sway and Spin set their object's rotation from the game clock each
 * frame, while the glow and sparks hang from the lamp. Each call to Build adds another full set of
 * objects.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Desktop.Demo;

/// <summary>
/// A small stage that shows the renderer at work until the game's own scenes are started
/// here: a toy crate, a blob creature and a lamp on a floating rock, glows, sparks and a panel.
/// </summary>
public static class DemoScene
{
    static readonly Color Night = Color.Hex("#171A3A"), Panel = Color.Hex("#2A2F66"), Cream = Color.Hex("#FFF6E5"),
        Confirm = Color.Hex("#2EC4B6"), Light = Color.Hex("#FFD23F"), Warm = Color.Hex("#FF6B57"),
        Loud = Color.Hex("#9D7BFF"), Green = Color.Hex("#3DDC97"), Pink = Color.Hex("#FF5D8F"), Rock = Color.Hex("#7C8099");

    public static void Build()
    {
        var cameraObject = new SceneObject("Main Camera") { tag = "MainCamera" };
        // The camera sits at negative z and looks towards positive z, slightly down. Smaller z is
        // therefore nearer the viewer: faces point to negative z, and the tube and star at z 2.2
        // and beyond form the backdrop.
        cameraObject.transform.Position = new Vector3(0, 1.9f, -6.4f);
        cameraObject.transform.LookAt(new Vector3(0, 1.2f, 0));
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 45;

        // One material instance is shared by all the meshes placed here, so changing a property on
        // it affects every one of them; colours come from the meshes instead.
        var soft = new Material("soft");
        Place("rock", MeshKit.Blobs(
        [
            Blob.Capsule(new(-1.8f, -0.35f, 0), new(1.8f, -0.35f, 0.2f), 0.55f, Rock),
            Blob.Sphere(new(0, -0.5f, 0.8f), 0.8f, Rock),
            Blob.Sphere(new(-0.6f, -1.0f, 0.2f), 0.6f, Color.Hex("#5B5F7A")),
            Blob.Sphere(new(0.8f, -0.9f, 0.3f), 0.55f, Color.Hex("#5B5F7A")),
            Blob.Capsule(new(-2.2f, 0f, 0.1f), new(2.2f, 0f, 0.4f), 0.22f, Green),
        ], 0.07f, 0.3f, 0), soft, Vector3.Zero).GetComponent<MeshRenderer>()!.castsShadow = false;

        var crate = Place("crate", MeshKit.RoundedBox(new Vector3(1.1f, 0.9f, 1.1f), 0.2f, Warm), soft, new Vector3(-1.75f, 0.78f, 0.3f));
        crate.transform.LocalEuler = new Vector3(0, 20, 0);

        var creature = Place("hopper", Hopper(), soft, new Vector3(0.05f, 0.3f, -0.1f));
        creature.AddComponent<Sway>();

        // The profile pairs distance from the axis with height. It starts and ends at distance 0,
        // which closes the lamp at the bottom and top.
        var lamp = Place("lamp", MeshKit.Lathe(
            [new(0, 0), new(0.35f, 0.02f), new(0.4f, 0.12f), new(0.16f, 0.22f), new(0.12f, 1.0f),
             new(0.42f, 1.05f), new(0.5f, 1.3f), new(0.2f, 1.55f), new(0, 1.58f)], Confirm, 40), soft, new Vector3(1.75f, 0.3f, 0.25f));
        // Parented to the lamp, so its position is relative to the lamp's base: height 1.1 falls
        // inside the shade, which begins at 1.05. The sparks start at 1.6, just above the top at
        // 1.58.
        var bulb = new SceneObject("bulb glow", lamp.transform);
        bulb.transform.LocalPosition = new Vector3(0, 1.1f, 0);
        var glow = bulb.AddComponent<GlowSprite>();
        glow.color = Light.WithAlpha(0.8f);
        glow.size = 1.3f;
        glow.pulse = 0.08f;

        var sparks = new SceneObject("sparks", lamp.transform);
        sparks.transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var emitter = sparks.AddComponent<ParticleEmitter3D>();
        emitter.rate = 14;
        // Positive y makes this a gentle lift, so the sparks drift upwards instead of falling.
        emitter.gravity = new Vector3(0, 0.15f, 0);
        emitter.speed = 0.5f;
        emitter.spreadDegrees = 50;
        emitter.startSize = 0.16f;

        var pipe = Place("pipe", MeshKit.Tube([new(-2.6f, 2.8f, 2.5f), new(-1.2f, 3.2f, 2.2f), new(0.5f, 2.6f, 2.8f), new(2.4f, 3.3f, 2.4f)],
            0.12f, Loud, 14), soft, Vector3.Zero);

        var star = Place("star", MeshKit.Extrude(StarOutline(5, 0.55f, 0.25f), 0.2f, 0.07f, Light), soft, new Vector3(-0.3f, 3.0f, 2.5f));
        star.AddComponent<Spin>();
        pipe.GetComponent<MeshRenderer>()!.castsShadow = false;
        star.GetComponent<MeshRenderer>()!.castsShadow = false;

        DemoPanel.Build();
    }

    /// <summary>
    /// Gives the object its MeshRenderer, which is why callers may fetch that component from the
    /// result without a null check.
    /// </summary>
    static SceneObject Place(string name, Mesh mesh, Material material, Vector3 position)
    {
        var o = new SceneObject(name);
        o.transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return o;
    }

    /// <summary>A round hopper: one body melted from blobs, with eyes set on top.</summary>
    static Mesh Hopper()
    {
        var body = Color.Hex("#FF8A5C");
        var belly = Color.Hex("#FFD9A8");
        var mesh = MeshKit.Blobs(
        [
            Blob.Sphere(new(0, 0.75f, 0), 0.62f, body),
            Blob.Sphere(new(0, 0.62f, -0.3f), 0.42f, belly),
            Blob.Capsule(new(-0.3f, 0.2f, -0.1f), new(-0.38f, 0.05f, -0.3f), 0.17f, body),
            Blob.Capsule(new(0.3f, 0.2f, -0.1f), new(0.38f, 0.05f, -0.3f), 0.17f, body),
            Blob.Capsule(new(-0.3f, 1.2f, 0.05f), new(-0.5f, 1.65f, 0.15f), 0.12f, body),
            Blob.Capsule(new(0.3f, 1.2f, 0.05f), new(0.5f, 1.65f, 0.15f), 0.12f, body),
            Blob.Sphere(new(0, 0.95f, 0.55f), 0.16f, Pink),
        ], 0.045f, 0.14f);
        // The eyes are made apart from the body and only merged with it, since blobs in one call
        // melt together and would lose their edges. Each mesh is built once around the origin and
        // placed twice by translation.
        var eyeWhite = MeshKit.Blobs([Blob.Sphere(Vector3.Zero, 0.17f, Cream)], 0.03f, 0.05f, 0);
        var pupil = MeshKit.Blobs([Blob.Sphere(Vector3.Zero, 0.09f, Night), Blob.Sphere(new(-0.03f, 0.04f, -0.07f), 0.03f, Cream)], 0.02f, 0.02f, 0);
        return MeshKit.Merge(
        [
            (mesh, Matrix4x4.Identity),
            (eyeWhite, Matrix4x4.CreateTranslation(-0.22f, 1.0f, -0.5f)),
            (eyeWhite, Matrix4x4.CreateTranslation(0.22f, 1.0f, -0.5f)),
            (pupil, Matrix4x4.CreateTranslation(-0.22f, 1.0f, -0.63f)),
            (pupil, Matrix4x4.CreateTranslation(0.22f, 1.0f, -0.63f)),
        ], "hopper")[0];
    }

    /// <summary>
    /// Alternates outer and inner points at equal angles, starting straight up and turning
    /// anticlockwise. With 5 points there are 10 corners 36 degrees apart: the first is (0, 0.55),
    /// the next lies at 126 degrees with radius 0.25, about (-0.147, 0.202).
    /// </summary>
    static List<Vector2> StarOutline(int points, float outer, float inner) =>
        Enumerable.Range(0, points * 2).Select(i =>
        {
            var r = i % 2 == 0 ? outer : inner;
            var (s, c) = MathF.SinCos(MathF.PI * i / points + MathF.PI / 2);
            return new Vector2(c * r, s * r);
        }).ToList();

    sealed class Sway : Component
    {
        /// <summary>
        /// The two sine rates, 0.7 and 1.9, are out of step, so turn and lean combine into a motion
        /// that repeats only after about 63 seconds. Computing it from the clock, not by adding
        /// steps, keeps it independent of frame rate.
        /// </summary>
        protected override void Update() =>
            transform.LocalEuler = new Vector3(0, 15 * MathF.Sin(GameTime.time * 0.7f), 3 * MathF.Sin(GameTime.time * 1.9f));
    }

    sealed class Spin : Component
    {
        /// <summary>
        /// The angle comes straight from the elapsed time, so uneven frames cause no drift.
        /// </summary>
        protected override void Update() => transform.LocalEuler = new Vector3(0, GameTime.time * 40, 0);
    }
}
