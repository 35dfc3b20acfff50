using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Creatures;

/// <summary>
/// A creature's model on its object: the bones (which stay, so animators keep their bindings),
/// the skinned shell and the eyes, lids, mouth and spots fixed to the bones. A new shape is
/// polygonised on a worker and put in place by the first frame after it is done; until then the
/// old shape shows.
/// </summary>
public sealed class CreatureLook : Component, ICreatureLook
{
    /// <summary>Builds shapes on the calling thread: for tools and tests that want the body at once.</summary>
    public static bool buildAtOnce;

    readonly Transform[] bones = new Transform[Bone.Count];
    readonly List<SceneObject> fixedParts = [];
    readonly Transform[] eyes = new Transform[2];
    readonly Transform[] pupils = new Transform[2];
    readonly Transform[] lids = new Transform[2];
    Task<CreatureGeometry>? pending;
    CreatureGeometry? geometry;
    CreatureTraits? wanted;
    SkinnedMeshRenderer? shell;
    Material? shellMaterial, lidMaterial, irisMaterial;
    int body, eyeColour;

    public int bodyColorCount => CreatureColors.Bodies.Length;

    public int eyeColorCount => CreatureColors.Eyes.Length;

    public Transform? headBone => bones[Bone.Head];

    public CreatureGeometry? Geometry => geometry;

    public SkinnedMeshRenderer? Shell => shell;

    public bool Building => pending != null;

    /// <summary>A body shaped on the worker waits to be put in place: <see cref="Finish"/> would not wait.</summary>
    public bool Shaped => pending is { IsCompleted: true };

    public Transform BoneAt(int index) => bones[index];

    /// <summary>The upper lids, which the face closes when it blinks.</summary>
    public Transform? LidOf(int eye) => lids[eye];

    /// <summary>How far the lids hang at rest, for the blink to start and end at.</summary>
    public float LidRest => geometry?.design.lidDroop ?? 0.1f;

    public Transform? eye(int index) => (uint)index < 2 ? eyes[index] : null;

    /// <summary>Makes the bones below the object, in the order of <see cref="Creatures.Bone"/>.</summary>
    internal void MakeBones()
    {
        for (var b = 0; b < Bone.Count; b++)
        {
            var parent = Bone.Parents[b] < 0 ? transform : bones[Bone.Parents[b]];
            bones[b] = new SceneObject(Bone.Names[b], parent).transform;
        }
        var holder = new SceneObject("Shell", transform);
        shell = holder.AddComponent<SkinnedMeshRenderer>();
        shell.bones = bones;
        shellMaterial = ModelKit.Soft("creature body");
        shell.material = shellMaterial;
        lidMaterial = ModelKit.Soft("creature lids");
        irisMaterial = ModelKit.Soft("creature eyes");
        var mouthHinge = new SceneObject(CreatureAnimations.MouthHinge, bones[Bone.Head]);
        _ = mouthHinge;
    }

    public void shape(int race, float temp, float speed, float noise, float lightness)
    {
        var traits = new CreatureTraits((Race)Math.Clamp(race, 0, 3), temp, speed, noise, lightness);
        // Shown again, a creature is shaped again with what it already is: the body it has, or
        // the one on its way, stays.
        if (traits == wanted && (pending != null || geometry != null))
            return;
        wanted = traits;
        if (buildAtOnce)
        {
            pending = null;
            Apply(CreatureGeometry.Build(traits));
            return;
        }
        pending = Task.Run(() => CreatureGeometry.Build(traits));
    }

    protected override void Update()
    {
        if (Workers.TryCollect(ref pending, out var built))
            Apply(built);
    }

    /// <summary>Waits for a shape being built and puts it in place.</summary>
    public void Finish()
    {
        if (pending == null)
            return;
        var task = pending;
        pending = null;
        Apply(task.GetAwaiter().GetResult());
    }

    void Apply(CreatureGeometry g)
    {
        var d = g.design;
        for (var b = 0; b < Bone.Count; b++)
        {
            var p = Bone.Parents[b];
            bones[b].LocalPosition = d.bonePositions[b] - (p < 0 ? Vector3.Zero : d.bonePositions[p]);
        }
        var binds = new Matrix4x4[Bone.Count];
        for (var b = 0; b < binds.Length; b++)
            binds[b] = Matrix4x4.CreateTranslation(-d.bonePositions[b]);
        g.shell.bindPoses = binds;
        var old = geometry;
        geometry = g;
        shell!.sharedMesh = g.shell;
        old?.shell.Dispose();
        foreach (var o in fixedParts)
            SceneObject.Destroy(o);
        fixedParts.Clear();
        BuildEyes(d);
        BuildMouth(d);
        BuildSpots(d);
        setBodyColor(body);
        setEyeColor(eyeColour);
    }

    Transform At(string name, Attachment a, Transform? parent = null)
    {
        var bone = bones[a.bone];
        var o = new SceneObject(name, parent ?? bone);
        o.transform.LocalPosition = a.position - (parent == null ? geometry!.design.bonePositions[a.bone] : Vector3.Zero);
        o.transform.LocalRotation = CreatureParts.Facing(a.facing);
        if (parent == null)
            fixedParts.Add(o);
        return o.transform;
    }

    static SceneObject Piece(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = new SceneObject(name, parent);
        o.transform.LocalPosition = position;
        o.transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        r.castsShadow = false;
        return o;
    }

    void BuildEyes(CreatureDesign d)
    {
        var sclera = ModelKit.Soft("creature sclera");
        sclera.color = CreatureColors.Sclera;
        var pupil = ModelKit.Soft("creature pupil");
        pupil.color = CreatureColors.Pupil;
        var shine = ModelKit.Glowing("creature shine", Color.white, 0.9f);
        for (var i = 0; i < 2; i++)
        {
            var a = i == 0 ? d.eyeLeft : d.eyeRight;
            var r = a.size.X;
            var eyeRoot = At(i == 0 ? "EyeL" : "EyeR", a);
            eyes[i] = eyeRoot;
            Piece("Ball", eyeRoot, CreatureParts.Sphere, sclera, Vector3.Zero, new Vector3(r));
            var look = new SceneObject("Look", eyeRoot).transform;
            pupils[i] = look;
            Piece("Iris", look, CreatureParts.Sphere, irisMaterial!, new Vector3(-r * 0.7f, 0, 0), new Vector3(r * 0.36f, r * 0.64f, r * 0.64f));
            Piece("Pupil", look, CreatureParts.Sphere, pupil, new Vector3(-r * 0.86f, 0, 0), new Vector3(r * 0.22f, r * 0.38f, r * 0.38f));
            // The catch light stays put while the pupil moves: it is a reflection of the sky.
            Piece("Shine", eyeRoot, CreatureParts.SmallSphere, shine, new Vector3(-r * 0.92f, r * 0.36f, (i == 0 ? 1 : -1) * r * 0.25f), new Vector3(r * 0.1f, r * 0.14f, r * 0.14f));
            var hinge = new SceneObject("LidHinge", eyeRoot).transform;
            hinge.LocalEuler = new Vector3(0, 0, -55 + d.lidDroop * 120);
            var lid = Piece("Lid", hinge, CreatureParts.Lid, lidMaterial!, Vector3.Zero, new Vector3(r * 1.09f));
            lids[i] = lid.transform;
        }
    }

    void BuildMouth(CreatureDesign d)
    {
        var hinge = bones[Bone.Head].Find(CreatureAnimations.MouthHinge)!;
        hinge.LocalPosition = d.mouth.position - d.bonePositions[Bone.Head];
        hinge.LocalRotation = CreatureParts.Facing(d.mouth.facing);
        var inside = ModelKit.Soft("creature mouth");
        inside.color = CreatureColors.MouthInside;
        var tongue = ModelKit.Soft("creature tongue");
        tongue.color = CreatureColors.Tongue;
        var s = d.mouth.size;
        var holder = new SceneObject("Mouth", hinge);
        fixedParts.Add(holder);
        if (d.trumpet)
        {
            // A bell in the body's colour standing out of the snout's tip, far enough that the
            // tip's ball stays behind its throat.
            var bell = Piece("Opening", holder.transform, CreatureParts.Bell, lidMaterial!, new Vector3(-0.75f * s.Y, 0, 0), new Vector3(s.Y));
            bell.transform.LocalEuler = new Vector3(0, 0, 90);
            holder.AddComponent<GentleOpening>();
            return;
        }
        // The opening is a dark ball sunk into the face, as deep as the head is curved across the
        // mouth's width, so its outline follows the cheeks instead of standing off them as a disc.
        var halfWidth = s.X / 2;
        var depth = Math.Clamp(halfWidth * halfWidth / MathF.Max(d.headRadius, 0.01f) * 0.8f, 0.03f, 0.2f);
        Piece("Opening", holder.transform, CreatureParts.Sphere, inside, new Vector3(depth - 0.006f, 0, 0), new Vector3(depth, s.Y / 2, halfWidth));
        if (s.X > 0.06f)
            Piece("Tongue", holder.transform, CreatureParts.SmallSphere, tongue, new Vector3(depth * 0.5f - 0.012f, -s.Y * 0.2f, 0), new Vector3(depth * 0.5f, s.Y * 0.28f, s.X * 0.22f));
    }

    void BuildSpots(CreatureDesign d)
    {
        if (d.spots.Count == 0)
            return;
        var glow = ModelKit.Glowing("creature spots", CreatureColors.SpotGlow, 0.9f);
        glow.color = CreatureColors.SpotGlow;
        var i = 0;
        foreach (var spot in d.spots)
        {
            var t = At("Spot " + i++, spot);
            Piece("Glow", t, CreatureParts.SmallSphere, glow, Vector3.Zero, new Vector3(spot.size.X * 0.4f, spot.size.X, spot.size.X));
            ModelKit.Glow("Halo", t, Vector3.Zero, CreatureColors.SpotGlow.WithAlpha(0.55f), spot.size.X * 7, pulse: 0.25f);
        }
    }

    public void setBodyColor(int index)
    {
        body = Math.Clamp(index, 0, bodyColorCount - 1);
        var colour = CreatureColors.Body(body);
        if (lidMaterial != null)
            lidMaterial.color = Color.Lerp(colour, Color.black, 0.08f);
        if (geometry == null || shell?.PosedMesh == null)
            return;
        var mesh = geometry.shell;
        if (mesh.colors.Length != mesh.vertexCount)
            mesh.colors = new Color[mesh.vertexCount];
        geometry.Paint(colour, CreatureColors.Belly(colour), mesh.colors);
        shell.PosedMesh.colors = mesh.colors;
        shell.PosedMesh.Apply();
    }

    public void setEyeColor(int index)
    {
        eyeColour = Math.Clamp(index, 0, eyeColorCount - 1);
        if (irisMaterial != null)
            irisMaterial.color = CreatureColors.Eye(eyeColour);
    }

    public void setEyeOffset(int index, Vector2 offset)
    {
        if ((uint)index >= 2 || pupils[index] == null)
            return;
        // 0.125 of offset turns the eye ball 25 degrees: the limits of the look-at.
        pupils[index].LocalEuler = new Vector3(0, offset.X * 200, offset.Y * 200);
    }

    protected override void OnDestroy()
    {
        geometry?.shell.Dispose();
        geometry = null;
    }
}

/// <summary>
/// A horn does not gape like a mouth: while the mouth's hinge is stretched open, the bell under it
/// takes back most of the stretch and only widens a little.
/// </summary>
public sealed class GentleOpening : Component
{
    /// <summary>The share of the hinge's stretch that the bell keeps.</summary>
    const float Keep = 0.2f;

    protected override void LateUpdate()
    {
        var open = transform.parent!.LocalScale;
        static float Back(float s) => s <= 0.001f ? 1 : (1 + (s - 1) * Keep) / s;
        transform.LocalScale = new Vector3(Back(open.X), Back(open.Y), Back(open.Z));
    }
}
