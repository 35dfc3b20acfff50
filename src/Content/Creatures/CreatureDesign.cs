using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Creatures;

/// <summary>
/// Everything about a body that the traits decide, as plain numbers: the bones' rest places, the
/// blobs of the shell, the eyes, lids, mouth and spots. Made on any thread; model space has y up,
/// the creature facing −x and about one unit tall.
/// </summary>
public sealed partial class CreatureDesign
{
    public readonly Vector3[] bonePositions = new Vector3[Bone.Count];
    public readonly List<BodyPart> parts = [];
    public readonly List<Attachment> spots = [];
    public Attachment eyeLeft, eyeRight, mouth;

    /// <summary>How far the upper lids hang over the eyes at rest (0 open wide, 1 shut).</summary>
    public float lidDroop;

    /// <summary>Whether the mouth is the round opening of a trumpet snout.</summary>
    public bool trumpet;

    /// <summary>The radius of the head the mouth sits on: how strongly the face curves across it.</summary>
    public float headRadius;

    public float height;

    public CreatureTraits traits;

    static readonly Color Tone = Color.white;

    public static CreatureDesign For(CreatureTraits traits)
    {
        traits = traits.Clamped();
        var d = new CreatureDesign { traits = traits };
        var shaper = new Shaper(d, traits);
        shaper.Build();
        return d;
    }

    /// <summary>Lays out one race from its traits. Each trait moves its features continuously.</summary>
    sealed partial class Shaper(CreatureDesign d, CreatureTraits t)
    {
        static float Lerp(float a, float b, float f) => a + (b - a) * f;

        float Plump => Lerp(1.16f, 0.84f, t.speed);
        float LegLength => Lerp(0.55f, 1.55f, t.speed);
        float LegRadius => Lerp(1.3f, 0.72f, t.speed);
        float Sweep => t.speed;

        void Part(Vector3 a, Vector3 b, float r, int bone, float belly = 0) =>
            d.parts.Add(new BodyPart(Blob.Capsule(a, b, r, Tone), bone, belly));

        void Ball(Vector3 c, float r, int bone, float belly = 0) => Part(c, c, r, bone, belly);

        public void Build()
        {
            switch (t.race)
            {
                case Race.Hopper: Hopper(); break;
                case Race.Trotter: Trotter(); break;
                case Race.Pear: Pear(); break;
                default: Glider(); break;
            }
        }

        // The round hopper: one big ball with the head grown into its top, huge feet, tiny arms.
        void Hopper()
        {
            var leg = 0.12f * LegLength;
            var r = 0.34f * Plump;
            var body = new Vector3(0.02f, leg + r, 0);
            Torso(body, body, r, r * 0.95f);
            var headR = 0.3f * Lerp(1.05f, 0.95f, t.speed);
            var head = body + new Vector3(-0.06f - 0.06f * Sweep, r * 0.75f + headR * 0.45f, 0);
            Head(head, headR, body + new Vector3(0, r * 0.5f, 0));
            foreach (var side in Sides)
            {
                var hip = body + new Vector3(0.02f, -r * 0.55f, side * r * 0.5f);
                var foot = new Vector3(-0.08f, 0.06f * LegRadius, side * r * 0.55f);
                Limb(side < 0 ? Bone.BackLeft : Bone.BackRight, hip, foot, 0.09f * LegRadius, foot + new Vector3(-0.1f, 0, 0), 0.08f * LegRadius);
                var shoulder = body + new Vector3(-r * 0.45f, r * 0.1f, side * r * 0.75f);
                var hand = shoulder + new Vector3(-0.1f, -0.14f, side * 0.08f);
                Limb(side < 0 ? Bone.FrontLeft : Bone.FrontRight, shoulder, hand, 0.055f, hand, 0.065f);
            }
            Tail(body + new Vector3(r * 0.95f, -r * 0.35f, 0), 0.09f, 0.12f);
        }

        // The four-legged trotter: a long body held up on four legs, a neck, a tail.
        void Trotter()
        {
            var leg = 0.3f * LegLength;
            var r = 0.22f * Plump;
            var body = new Vector3(0.05f, leg + r * 0.8f, 0);
            var half = 0.2f;
            Torso(body + new Vector3(-half, 0.02f, 0), body + new Vector3(half, 0, 0), r, r);
            var headR = 0.23f;
            var head = body + new Vector3(-half - 0.18f - 0.08f * Sweep, r + headR * 0.9f - 0.1f * Sweep, 0);
            Head(head, headR, body + new Vector3(-half, r * 0.4f, 0));
            foreach (var side in Sides)
            {
                foreach (var (x, bone) in new[] { (-half, side < 0 ? Bone.FrontLeft : Bone.FrontRight), (half, side < 0 ? Bone.BackLeft : Bone.BackRight) })
                {
                    var hip = body + new Vector3(x, -r * 0.3f, side * r * 0.55f);
                    var foot = new Vector3(hip.X + 0.04f * Sweep, 0.055f * LegRadius, side * r * 0.6f);
                    Limb(bone, hip, foot, 0.075f * LegRadius, foot + new Vector3(-0.04f, 0, 0), 0.07f * LegRadius);
                }
            }
            Tail(body + new Vector3(half + r * 0.8f, r * 0.3f, 0), 0.06f, 0.22f);
        }

        // The tall pear: wide below, narrow above, long arms hanging to the ground, short feet.
        void Pear()
        {
            // The pear hides its legs under its belly, so speed shows in its girth and stance.
            var leg = Lerp(0.03f, 0.2f, t.speed);
            var r = 0.33f * Lerp(1.22f, 0.78f, t.speed);
            var low = new Vector3(0, leg + r, 0);
            var high = low + new Vector3(-0.02f - 0.05f * Sweep, 0.42f, 0);
            Torso(low, low, r, r);
            Part(low, high, r * 0.7f, Bone.Chest);
            var headR = 0.26f;
            var head = high + new Vector3(-0.02f - 0.04f * Sweep, headR * 0.55f, 0);
            Head(head, headR, high);
            foreach (var side in Sides)
            {
                var hip = low + new Vector3(0, -r * 0.6f, side * r * 0.45f);
                var foot = new Vector3(-0.06f, 0.05f * LegRadius, side * r * 0.5f);
                Limb(side < 0 ? Bone.BackLeft : Bone.BackRight, hip, foot, 0.08f * LegRadius, foot + new Vector3(-0.08f, 0, 0), 0.07f * LegRadius);
                var shoulder = high + new Vector3(0, -0.02f, side * (r * 0.7f + 0.02f));
                var armLength = Lerp(0.5f, 0.7f, t.speed);
                var hand = shoulder + new Vector3(-0.05f + 0.12f * Sweep, -armLength, side * 0.12f);
                Limb(side < 0 ? Bone.FrontLeft : Bone.FrontRight, shoulder, hand, 0.055f * LegRadius, hand, 0.08f);
            }
            Tail(low + new Vector3(r * 0.9f, -r * 0.4f, 0), 0.06f, 0.08f);
        }

        // The finned glider: a low torpedo with wide side fins and a tail fin, on small legs.
        void Glider()
        {
            var leg = 0.14f * LegLength;
            var r = 0.23f * Plump;
            var body = new Vector3(0.05f, leg + r, 0);
            Torso(body + new Vector3(-0.16f, 0.04f, 0), body + new Vector3(0.24f, -0.02f, 0), r, r * 0.9f);
            var headR = 0.24f;
            var head = body + new Vector3(-0.36f - 0.04f * Sweep, 0.2f - 0.05f * Sweep, 0);
            Head(head, headR, body + new Vector3(-0.16f, 0.05f, 0));
            foreach (var side in Sides)
            {
                var root = body + new Vector3(-0.05f, 0.02f, side * r * 0.8f);
                var span = Lerp(0.32f, 0.42f, t.speed);
                var back = 0.1f + 0.25f * Sweep;
                var fin = side < 0 ? Bone.FrontLeft : Bone.FrontRight;
                for (var k = 0; k < 4; k++)
                {
                    var f = k / 3f;
                    var tip = root + new Vector3(-0.12f + f * (0.3f + back), 0.05f - 0.05f * f, side * span * (1 - 0.45f * f));
                    Part(root + new Vector3(f * 0.12f, 0, 0), tip, 0.05f - 0.004f * f, fin);
                }
                var hip = body + new Vector3(0.05f, -r * 0.6f, side * r * 0.45f);
                var foot = new Vector3(0.02f, 0.05f * LegRadius, side * r * 0.5f);
                Limb(side < 0 ? Bone.BackLeft : Bone.BackRight, hip, foot, 0.065f * LegRadius, foot + new Vector3(-0.06f, 0, 0), 0.06f * LegRadius);
            }
            // The tail fin: a fan of rays swept up and back.
            var tailRoot = body + new Vector3(0.24f + r * 0.7f, 0.02f, 0);
            for (var k = 0; k < 3; k++)
            {
                var a = (k - 1) * 0.45f;
                Part(tailRoot, tailRoot + new Vector3(0.26f * MathF.Cos(a), 0.22f * MathF.Sin(a) + 0.08f, 0), 0.048f, Bone.Tail);
            }
            d.bonePositions[Bone.Tail] = tailRoot;
        }

        static readonly float[] Sides = [-1, 1];
    }
}
