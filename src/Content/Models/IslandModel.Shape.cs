using System.Numerics;

namespace Wuzzletop.Content.Models;

public static partial class IslandModel
{
    /// <summary>The seeded proportions and lumps of one island.</summary>
    sealed class Shape
    {
        public readonly float Radius, Depth, Detail;
        public readonly int Sides;
        public readonly Vector2 Lean;
        readonly (int k, float amount, float phase, float drift)[] lumps;
        readonly float bandPhase;

        public Shape(Random random, float detail)
        {
            Detail = detail;
            Sides = Math.Max(12, (int)MathF.Round(30 * detail));
            Radius = 0.9f + (float)random.NextDouble() * 0.35f;
            Depth = Radius * (1.0f + (float)random.NextDouble() * 0.7f);
            var leanAngle = (float)random.NextDouble() * MathF.Tau;
            Lean = new Vector2(MathF.Cos(leanAngle), MathF.Sin(leanAngle)) * (0.1f + (float)random.NextDouble() * 0.25f);
            // A few broad lumps give the outline; finer ones break the rock into faces.
            int[] orders = [2, 3, 4, 5, 7, 11];
            float[] amounts = [0.1f, 0.08f, 0.06f, 0.045f, 0.035f, 0.025f];
            lumps = new (int, float, float, float)[orders.Length];
            for (var i = 0; i < lumps.Length; i++)
                lumps[i] = (orders[i], amounts[i] * (0.6f + (float)random.NextDouble() * 0.8f),
                    (float)random.NextDouble() * MathF.Tau, (float)(random.NextDouble() * 6 - 3));
            bandPhase = (float)random.NextDouble() * MathF.Tau;
        }

        /// <summary>How far out the surface lies at an angle and height, as a factor of the profile's radius.</summary>
        public float Bulge(float angle, float y, float roughness)
        {
            var n = 0f;
            foreach (var (k, amount, phase, drift) in lumps)
                n += amount * MathF.Sin(k * angle + phase + drift * y);
            return 1 + n * roughness;
        }

        public float Band(float y) => 0.5f + 0.5f * MathF.Sin(y * 9 + bandPhase);

        /// <summary>The island's outline from the bottom tip to the middle of the top.</summary>
        public List<Vector2> Profile()
        {
            var list = new List<Vector2>();
            const int under = 11;
            for (var k = 0; k <= under; k++)
            {
                var t = k / (float)under;
                list.Add(new Vector2(Radius * (0.06f + 0.94f * MathF.Pow(MathF.Sin(t * MathF.PI / 2), 0.7f)),
                    -Depth * MathF.Pow(1 - t, 1.5f) - 0.12f));
            }
            list.Add(new Vector2(Radius * 1.04f, -0.04f));
            list.Add(new Vector2(Radius * 1.0f, 0.03f));
            list.Add(new Vector2(Radius * 0.9f, 0.07f));
            list.Add(new Vector2(Radius * 0.6f, 0.1f));
            list.Add(new Vector2(Radius * 0.25f, 0.115f));
            return list;
        }

        /// <summary>Height of the top at a distance from the middle, a little proud in the middle.</summary>
        public float TopAt(float fraction) => fraction < 0.6f ? 0.1f + 0.015f * (1 - fraction / 0.6f) : 0.1f - (fraction - 0.6f) * 0.1f;
    }
}
