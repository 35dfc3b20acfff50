/*
 * Builds a full sphere round the island from rings of latitude, each vertex starting white, and
 * returns its mesh with the directions needed to colour it later.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Islands;

public static partial class PlayIsland
{
    /// <summary>The dome of the sky round the island, coloured per vertex by the half it lies behind.</summary>
    static SkyDome BuildSky(Transform root)
    {
        const int around = 28, up = 14;
        const float radius = 30;
        var b = new MeshBuilder();
        var directions = new List<Vector3>();
        for (var j = 0; j <= up; j++)
        {
            var lat = -MathF.PI / 2 + MathF.PI * j / up;
            // Runs to around inclusive: the last column repeats the first one's position and
            // closes the ring.
            for (var i = 0; i <= around; i++)
            {
                var lon = MathF.Tau * i / around;
                var d = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                // Must stay in vertex order, so that directions[n] belongs to vertex n.
                directions.Add(d);
                b.AddVertex(d * radius, -d, Color.white);
            }
        }
        for (var j = 0; j < up; j++)
            for (var i = 0; i < around; i++)
            {
                // c lies one ring above a, 29 vertices on. At the poles one triangle of each pair
                // has no area.
                int a = j * (around + 1) + i, c = a + around + 1;
                b.Triangles.AddRange([a, c, a + 1, a + 1, c, c + 1]);
            }
        var mesh = b.ToMesh("sky");
        // Seen from inside, so both faces are drawn; without depth writes the dome cannot hide
        // what is drawn after it.
        var material = new Material("billboard") { name = "sky", doubleSided = true, depthWrite = false };
        Attach(root, "Sky", mesh, material);
        return new SkyDome(mesh, [.. directions], radius);
    }
}

/// <summary>The sky dome's mesh, its vertices' directions and its size.</summary>
public sealed record SkyDome(Mesh mesh, Vector3[] directions, float radius);
