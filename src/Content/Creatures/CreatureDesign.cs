using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Creatures;

/// <summary>The races, by the silhouette that tells them apart.</summary>
public enum Race
{
    Hopper = 0,
    Trotter = 1,
    Pear = 2,
    Glider = 3,
}

/// <summary>A race and the four measured traits (each 0..1) that shape a body.</summary>
public readonly record struct CreatureTraits(Race race, float temp, float speed, float noise, float lightness)
{
    public CreatureTraits Clamped() => new((Race)Math.Clamp((int)race, 0, 3), Math.Clamp(temp, 0, 1),
        Math.Clamp(speed, 0, 1), Math.Clamp(noise, 0, 1), Math.Clamp(lightness, 0, 1));
}

/// <summary>The bones every race has, so that one set of clips plays on all of them.</summary>
public static class Bone
{
    public const int Body = 0, Chest = 1, Neck = 2, Head = 3, EarLeft = 4, EarRight = 5,
        FrontLeft = 6, FrontRight = 7, BackLeft = 8, BackRight = 9, Tail = 10, Count = 11;

    public static readonly string[] Names =
        ["Body", "Chest", "Neck", "Head", "EarL", "EarR", "LimbFL", "LimbFR", "LimbBL", "LimbBR", "Tail"];

    public static readonly int[] Parents = [-1, Body, Chest, Neck, Head, Head, Body, Body, Body, Body, Chest];

    /// <summary>The path of a bone below the creature's object, for clips.</summary>
    public static string PathOf(int bone)
    {
        var path = Names[bone];
        for (var p = Parents[bone]; p >= 0; p = Parents[p])
            path = Names[p] + "/" + path;
        return path;
    }
}

/// <summary>One blob of the body shell, the bone that carries it and how much belly it shows.</summary>
public readonly record struct BodyPart(Blob blob, int bone, float belly = 0);

/// <summary>A thing fixed to a bone: an eye, the mouth, a glowing spot. Positions are in model space.</summary>
public readonly record struct Attachment(Vector3 position, Vector3 facing, Vector3 size, int bone);

/// <summary>
/// Everything about a body that the traits decide, as plain numbers: the bones' rest places, the
/// blobs of the shell, the eyes, lids, mouth and spots. Made on any thread; model space has y up,
/// the creature facing −x and about one unit tall.
/// </summary>
public sealed class CreatureDesign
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
    sealed class Shaper(CreatureDesign d, CreatureTraits t)
    {
        static float Lerp(float a, float b, float f) => a + (b - a) * f;

        static float Smooth(float a, float b, float x) => Math.Clamp((x - a) / (b - a), 0, 1) is var u ? u * u * (3 - 2 * u) : 0;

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

        /// <summary>The trunk with a lighter belly blob pushed towards the front and below.</summary>
        void Torso(Vector3 a, Vector3 b, float r, float rEnd)
        {
            d.bonePositions[Bone.Body] = Vector3.Zero;
            d.bonePositions[Bone.Chest] = (a + b) / 2;
            if (a == b)
                Ball(a, r, Bone.Chest);
            else
            {
                Part(a, b, MathF.Min(r, rEnd), Bone.Chest);
                Ball(a, r, Bone.Chest);
                Ball(b, rEnd, Bone.Chest);
            }
            var front = a + new Vector3(-r * 0.38f, -r * 0.18f, 0);
            Ball(front, r * 0.7f, Bone.Chest, belly: 1);
            Tufts((a + b) / 2, r, Bone.Chest, 0.9f);
            Spots((a + b) / 2 + new Vector3(0.06f, 0, 0), r, MathF.Max(Vector3.Distance(a, b) / 2, 0.01f));
            d.height = MathF.Max(d.height, a.Y + r);
        }

        void Head(Vector3 c, float r, Vector3 neck)
        {
            d.bonePositions[Bone.Neck] = neck;
            d.bonePositions[Bone.Head] = c;
            Part(neck, c, r * 0.55f, Bone.Neck);
            Ball(c, r, Bone.Head);
            // Cheeks a touch lighter, like the belly.
            Ball(c + new Vector3(-r * 0.38f, -r * 0.32f, 0), r * 0.55f, Bone.Head, belly: 0.8f);
            d.height = MathF.Max(d.height, c.Y + r);
            Ears(c, r);
            Eyes(c, r);
            Mouth(c, r);
            Tufts(c, r, Bone.Head, 0.6f);
        }

        // Cold creatures keep small ears; warm ones grow big ones, and the glider a sail instead.
        void Ears(Vector3 head, float r)
        {
            var warm = t.temp;
            var length = t.race == Race.Glider ? Lerp(0.06f, 0.1f, warm) : Lerp(0.08f, 0.42f, warm);
            var thick = Lerp(0.055f, 0.075f, warm);
            foreach (var side in Sides)
            {
                var bone = side < 0 ? Bone.EarLeft : Bone.EarRight;
                var root = head + new Vector3(0.04f, r * 0.72f, side * r * 0.5f);
                d.bonePositions[bone] = root;
                var up = Vector3.Normalize(new Vector3(0.15f + 0.9f * Sweep, 1, side * (0.45f + 0.3f * warm)));
                var tip = root + up * length;
                Part(root, tip, thick, bone);
                if (length > 0.15f)
                    Part(root + up * length * 0.3f, tip - up * 0.02f, thick * 1.25f, bone);
            }
            if (t.race == Race.Glider && warm > 0.05f)
            {
                // The sail: rays rising along the back, taller the warmer.
                var tall = Lerp(0.02f, 0.42f, warm);
                var chest = d.bonePositions[Bone.Chest];
                for (var k = 0; k < 5; k++)
                {
                    var x = chest.X - 0.2f + k * 0.11f;
                    var baseY = chest.Y + 0.2f;
                    var h = tall * (1 - MathF.Abs(k - 1.6f) / 4.5f);
                    Part(new Vector3(x, baseY, 0), new Vector3(x + h * (0.3f + 0.5f * Sweep), baseY + h, 0), 0.046f, Bone.Chest);
                }
            }
        }

        // Dim places give huge eyes; bright ones small eyes under a sunshade brow and lower lids.
        void Eyes(Vector3 head, float r)
        {
            var bright = t.lightness;
            var er = r * Lerp(0.52f, 0.24f, bright);
            var spread = Lerp(0.48f, 0.4f, bright);
            var lift = Lerp(0.16f, 0.2f, bright);
            Attachment Eye(float side)
            {
                var dir = Vector3.Normalize(new Vector3(-1, lift, side * spread));
                var centre = head + dir * (r - er * 0.42f);
                return new Attachment(centre, dir, new Vector3(er), Bone.Head);
            }
            d.eyeLeft = Eye(-1);
            d.eyeRight = Eye(1);
            d.lidDroop = Lerp(0.05f, 0.45f, Smooth(0.3f, 1f, bright));
            var shade = Smooth(0.35f, 1f, bright);
            if (shade > 0)
            {
                var up = new Vector3(0.05f, 1, 0);
                var l = d.eyeLeft.position + up * er * 1.02f + new Vector3(-er * 0.15f, 0, 0);
                var rr = d.eyeRight.position + up * er * 1.02f + new Vector3(-er * 0.15f, 0, 0);
                Part(l, rr, Lerp(0.02f, 0.075f, shade), Bone.Head);
                Ball(l + new Vector3(0, 0, -er * 0.4f), Lerp(0.02f, 0.07f, shade), Bone.Head);
                Ball(rr + new Vector3(0, 0, er * 0.4f), Lerp(0.02f, 0.07f, shade), Bone.Head);
            }
        }

        // Quiet creatures have a tiny mouth; loud ones a wide one, and the loudest a trumpet snout.
        void Mouth(Vector3 head, float r)
        {
            var loud = t.noise;
            d.headRadius = r;
            var snout = Smooth(0.45f, 1f, loud);
            var down = Vector3.Normalize(new Vector3(-1, -0.38f, 0));
            var face = head + down * r * 0.92f;
            if (snout > 0.02f)
            {
                var length = Lerp(0.02f, 0.26f, snout);
                var tip = face + new Vector3(-length, 0.02f, 0);
                var flare = Lerp(0.07f, 0.12f, snout);
                Part(head + down * r * 0.5f, tip, Lerp(0.08f, 0.06f, snout), Bone.Head);
                Ball(tip, flare, Bone.Head);
                d.trumpet = snout > 0.3f;
                if (d.trumpet)
                {
                    var open = flare * Lerp(0.55f, 0.8f, snout);
                    d.mouth = new Attachment(tip + new Vector3(-flare * 0.75f, 0, 0), -Vector3.UnitX, new Vector3(open, open, open), Bone.Head);
                    return;
                }
                face = tip + new Vector3(-flare * 0.8f, -flare * 0.3f, 0);
            }
            var width = r * Lerp(0.12f, 1.05f, Smooth(0f, 0.75f, loud));
            var tall = r * Lerp(0.06f, 0.16f, loud);
            d.mouth = new Attachment(face, down, new Vector3(width, tall, 0), Bone.Head);
        }

        /// <summary>Shaggy tufts on the upper side of a ball, the more and the longer the colder.</summary>
        void Tufts(Vector3 c, float r, int bone, float share)
        {
            var cold = 1 - t.temp;
            var count = (int)MathF.Round(cold * 9 * share);
            var length = Lerp(0.03f, 0.11f, cold);
            for (var i = 0; i < count; i++)
            {
                var a = (i + 0.5f) / count * MathF.PI * 1.6f - MathF.PI * 0.8f;
                var tilt = 0.35f + 0.25f * ((i * 7) % 3) / 2f;
                var dir = Vector3.Normalize(new Vector3(MathF.Sin(tilt) * MathF.Cos(a) * 0.6f + 0.5f, MathF.Cos(tilt), MathF.Sin(tilt) * MathF.Sin(a)));
                if (bone == Bone.Head && dir.X < -0.2f)
                    continue;
                var root = c + dir * r * 0.9f;
                var back = Vector3.Normalize(dir + new Vector3(0.6f + Sweep, 0.1f, 0));
                Part(root, root + back * length * 1.4f, 0.046f, bone);
            }
        }

        /// <summary>Glowing spots along the back of creatures from dim places.</summary>
        void Spots(Vector3 c, float r, float half)
        {
            var glow = 1 - t.lightness;
            var count = (int)MathF.Round(glow * 5);
            var size = Lerp(0.018f, 0.04f, glow);
            for (var i = 0; i < count; i++)
            {
                var side = i % 2 == 0 ? -1 : 1;
                var along = (i / 2 + 0.5f) / ((count + 1) / 2) * 2 - 1;
                var dir = Vector3.Normalize(new Vector3(0.2f, 0.75f, side * 0.65f));
                var p = c + new Vector3(along * (half + r * 0.5f), 0, 0) + dir * r * 0.98f;
                d.spots.Add(new Attachment(p, dir, new Vector3(size), Bone.Chest));
            }
        }

        void Limb(int bone, Vector3 joint, Vector3 end, float r, Vector3 foot, float footR)
        {
            d.bonePositions[bone] = joint;
            Part(joint, end, r, bone);
            if (foot != end || footR > r)
                Part(end, foot, footR, bone, belly: 0.5f);
        }

        void Tail(Vector3 root, float r, float length)
        {
            d.bonePositions[Bone.Tail] = root;
            var dir = Vector3.Normalize(new Vector3(1, 0.5f - 0.3f * Sweep, 0));
            Part(root, root + dir * length, r, Bone.Tail);
            Ball(root + dir * length, r * 1.25f, Bone.Tail, belly: 0.6f);
        }
    }
}
