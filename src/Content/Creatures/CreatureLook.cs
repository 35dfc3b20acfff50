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
public sealed partial class CreatureLook : Component, ICreatureLook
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
    Material? lidMaterial, irisMaterial;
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
        shell.material = ModelKit.Soft("creature body");
        lidMaterial = ModelKit.Soft("creature lids");
        irisMaterial = ModelKit.Soft("creature eyes");
        // Made with the bones, so that animations bound to it keep it across shapes.
        _ = new SceneObject(CreatureAnimations.MouthHinge, bones[Bone.Head]);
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

    protected override void OnDestroy()
    {
        geometry?.shell.Dispose();
        geometry = null;
    }
}
