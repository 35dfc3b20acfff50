using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Creatures;

// The parts fixed to the bones of each new shape: eyes and lids, the mouth, the glowing spots.
public sealed partial class CreatureLook
{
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

    public void setEyeOffset(int index, Vector2 offset)
    {
        if ((uint)index >= 2 || pupils[index] == null)
            return;
        // 0.125 of offset turns the eye ball 25 degrees: the limits of the look-at.
        pupils[index].LocalEuler = new Vector3(0, offset.X * 200, offset.Y * 200);
    }
}
