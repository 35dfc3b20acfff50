/*
 * Turns a creature's traits into the shapes of its features, written into the design d as bone
 * positions, balls, parts and attachments. Creatures face -X with Y up and Z to the sides. Torso
 * adds its own tufts and spots, and Head goes on to ears, eyes, mouth and more tufts. Torso must
 * run before Head, because a glider's sail is placed from the chest position that Torso stores.
 * Temperature shapes ears and tufts, lightness the eyes and spots, and noise the mouth.
 */
using System.Numerics;
using Wuzzletop.Content.Models;

namespace Wuzzletop.Content.Creatures;

// The features every race is made of: trunk, head, ears, eyes, mouth, tufts, spots, limbs and tail.
public sealed partial class CreatureDesign
{
    sealed partial class Shaper
    {
        /// <summary>The trunk with a lighter belly blob pushed towards the front and below.</summary>
        void Torso(Vector3 a, Vector3 b, float r, float rEnd)
        {
            // The body bone stays at the origin rather than in the trunk's middle, so that the
            // clips' squash scales about the feet.
            d.bonePositions[Bone.Body] = Vector3.Zero;
            d.bonePositions[Bone.Chest] = (a + b) / 2;
            // With both ends at one point the trunk is a single ball of radius r, and rEnd plays
            // no part.
            if (a == b)
                Ball(a, r, Bone.Chest);
            else
            {
                // The thinner of the two radii keeps the link from bulging past the smaller end
                // ball.
                Part(a, b, MathF.Min(r, rEnd), Bone.Chest);
                Ball(a, r, Bone.Chest);
                Ball(b, rEnd, Bone.Chest);
            }
            // The belly's centre lies about 0.42r from a, so with its radius of 0.7r it reaches
            // 1.12r and shows through the trunk at the front and below.
            var front = a + new Vector3(-r * 0.38f, -r * 0.18f, 0);
            Ball(front, r * 0.7f, Bone.Chest, belly: 1);
            Tufts((a + b) / 2, r, Bone.Chest, 0.9f);
            Spots((a + b) / 2 + new Vector3(0.06f, 0, 0), r, MathF.Max(Vector3.Distance(a, b) / 2, 0.01f));
            d.height = MathF.Max(d.height, a.Y + r);
        }

        void Head(Vector3 c, float r, Vector3 neck)
        {
            // Each bone sits where its feature should pivot: the neck at its base, the head at its
            // own centre.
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
                // Only ears longer than 0.15 get a thicker middle, which takes a warmth above
                // about 0.2. A glider's ears stop at 0.1 and stay thin.
                if (length > 0.15f)
                    Part(root + up * length * 0.3f, tip - up * 0.02f, thick * 1.25f, bone);
            }
            if (t.race == Race.Glider && warm > 0.05f)
            {
                // The sail: rays rising along the back, taller the warmer.
                var tall = Lerp(0.02f, 0.42f, warm);
                // Reads what Torso stored, hence the order of the two calls.
                var chest = d.bonePositions[Bone.Chest];
                for (var k = 0; k < 5; k++)
                {
                    var x = chest.X - 0.2f + k * 0.11f;
                    var baseY = chest.Y + 0.2f;
                    // The ray nearest k = 1.6 is tallest: the third gets 0.91 of the full height,
                    // the first 0.64 and the last 0.47.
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
                // Sinks the eye into the head by 0.42 of its radius, so that it bulges 0.58 of it
                // beyond the surface.
                var centre = head + dir * (r - er * 0.42f);
                return new Attachment(centre, dir, new Vector3(er), Bone.Head);
            }
            d.eyeLeft = Eye(-1);
            d.eyeRight = Eye(1);
            d.lidDroop = Lerp(0.05f, 0.45f, ModelKit.Smooth(0.3f, 1f, bright));
            var shade = ModelKit.Smooth(0.35f, 1f, bright);
            if (shade > 0)
            {
                var up = new Vector3(0.05f, 1, 0);
                // The brow is a bar between points just above the two eyes, and the balls carry it
                // on past their outer edges.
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
            // Ends in one of three ways: a trumpet with a round opening, a short snout with a flat
            // mouth at its tip, or a flat mouth on the face itself.
            var loud = t.noise;
            d.headRadius = r;
            var snout = ModelKit.Smooth(0.45f, 1f, loud);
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
                    // The trumpet's mouth is already set; going on would replace it with the flat
                    // one.
                    return;
                }
                // Moves the flat mouth to the front of the snout, which would otherwise cover it.
                face = tip + new Vector3(-flare * 0.8f, -flare * 0.3f, 0);
            }
            var width = r * Lerp(0.12f, 1.05f, ModelKit.Smooth(0f, 0.75f, loud));
            var tall = r * Lerp(0.06f, 0.16f, loud);
            d.mouth = new Attachment(face, down, new Vector3(width, tall, 0), Bone.Head);
        }

        /// <summary>Shaggy tufts on the upper side of a ball, the more and the longer the colder.</summary>
        void Tufts(Vector3 c, float r, int bone, float share)
        {
            var cold = 1 - t.temp;
            // At the coldest the trunk gets 8 tufts (8.1 rounded) and the head 5; at the warmest
            // the count is 0 and the loop, with its division by count, is skipped.
            var count = (int)MathF.Round(cold * 9 * share);
            var length = Lerp(0.03f, 0.11f, cold);
            for (var i = 0; i < count; i++)
            {
                // Spreads the tufts evenly within 0.8π either side of the back: five of them run
                // from -0.64π to 0.64π.
                var a = (i + 0.5f) / count * MathF.PI * 1.6f - MathF.PI * 0.8f;
                // The tilt cycles through 0.35, 0.475 and 0.6 so that neighbours don't line up.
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
                // Whole-number division puts spots in pairs, one on each side. Five spots make
                // three rows, at -0.67, 0 and 0.67 of the reach.
                var along = (i / 2 + 0.5f) / ((count + 1) / 2) * 2 - 1;
                var dir = Vector3.Normalize(new Vector3(0.2f, 0.75f, side * 0.65f));
                var p = c + new Vector3(along * (half + r * 0.5f), 0, 0) + dir * r * 0.98f;
                d.spots.Add(new Attachment(p, dir, new Vector3(size), Bone.Chest));
            }
        }

        /// <summary>
        /// The bone sits at the joint, so the clips swing the limb from its upper end. A foot at
        /// the same point as the end and no thicker than the limb would be hidden inside it, so it
        /// is left out.
        /// </summary>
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
            // Points backwards and up; a Sweep of 1 flattens the rise from 0.5 to 0.2.
            var dir = Vector3.Normalize(new Vector3(1, 0.5f - 0.3f * Sweep, 0));
            Part(root, root + dir * length, r, Bone.Tail);
            Ball(root + dir * length, r * 1.25f, Bone.Tail, belly: 0.6f);
        }
    }
}
