using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Creatures;

/// <summary>
/// The body shell of a design, polygonised and weighted to the bones: pure data, made on a
/// worker. Each vertex keeps its baked light and how much belly it shows, so a new body colour
/// only repaints the vertices.
/// </summary>
public sealed class CreatureGeometry
{
    public const float Cell = 0.044f;
    public const float Blend = 0.07f;

    public required CreatureDesign design;
    public required Mesh shell;
    public required float[] light;
    public required float[] belly;

    public static CreatureGeometry Build(CreatureTraits traits) => Build(CreatureDesign.For(traits));

    public static CreatureGeometry Build(CreatureDesign design)
    {
        // The blob colour carries the belly share in green and a constant one in red, so that
        // the occlusion baked over both can be told apart afterwards.
        var blobs = new Blob[design.parts.Count];
        for (var i = 0; i < blobs.Length; i++)
            blobs[i] = design.parts[i].blob with { color = new Color(1, design.parts[i].belly, 0) };
        SeatOnSurface(design, blobs);
        var shell = MeshKit.Blobs(blobs, Cell, Blend, groundShade: 0.25f);
        shell.name = "creature shell";
        var n = shell.vertexCount;
        var light = new float[n];
        var belly = new float[n];
        var weights = new BoneWeight[n];
        Parallel.For(0, n, v =>
        {
            var c = shell.colors[v];
            light[v] = c.r;
            belly[v] = c.r > 1e-4f ? Math.Clamp(c.g / c.r, 0, 1) : 0;
            weights[v] = Weigh(design, blobs, shell.vertices[v]);
        });
        shell.boneWeights = weights;
        return new CreatureGeometry { design = design, shell = shell, light = light, belly = belly };
    }

    /// <summary>The blended shell swells past its blobs; eyes, mouth and spots are moved out
    /// along their facing onto the surface itself, so they sit on the skin and not under it.</summary>
    static void SeatOnSurface(CreatureDesign d, Blob[] blobs)
    {
        Attachment Seat(Attachment a, float sink)
        {
            var dir = Vector3.Normalize(a.facing);
            var p = a.position - dir * 0.2f;
            for (var step = 0; step < 60 && Field(blobs, p) < 0; step++)
                p += dir * 0.01f;
            return a with { position = p - dir * sink };
        }
        d.eyeLeft = Seat(d.eyeLeft, d.eyeLeft.size.X * 0.5f);
        d.eyeRight = Seat(d.eyeRight, d.eyeRight.size.X * 0.5f);
        d.mouth = Seat(d.mouth, 0.004f);
        for (var i = 0; i < d.spots.Count; i++)
            d.spots[i] = Seat(d.spots[i], 0.004f);
    }

    static float Field(Blob[] blobs, Vector3 p)
    {
        var nearest = float.MaxValue;
        foreach (var b in blobs)
            nearest = MathF.Min(nearest, b.Distance(p));
        var sum = 0f;
        foreach (var b in blobs)
            sum += MathF.Exp(-(b.Distance(p) - nearest) / Blend);
        return nearest - Blend * MathF.Log(sum);
    }

    /// <summary>Each bone pulls a vertex by how near its blobs lie, softly, so joints bend smoothly.</summary>
    static BoneWeight Weigh(CreatureDesign design, Blob[] blobs, Vector3 p)
    {
        Span<float> perBone = stackalloc float[Bone.Count];
        var nearest = float.MaxValue;
        for (var i = 0; i < blobs.Length; i++)
            nearest = MathF.Min(nearest, blobs[i].Distance(p));
        for (var i = 0; i < blobs.Length; i++)
            perBone[design.parts[i].bone] += MathF.Exp(-(blobs[i].Distance(p) - nearest) / (Blend * 0.6f));
        Span<int> best = [-1, -1, -1, -1];
        for (var b = 0; b < Bone.Count; b++)
        {
            if (perBone[b] <= 0)
                continue;
            for (var k = 0; k < 4; k++)
                if (best[k] < 0 || perBone[b] > perBone[best[k]])
                {
                    for (var j = 3; j > k; j--)
                        best[j] = best[j - 1];
                    best[k] = b;
                    break;
                }
        }
        Span<float> w = stackalloc float[4];
        var total = 0f;
        for (var k = 0; k < 4; k++)
        {
            w[k] = best[k] < 0 ? 0 : perBone[best[k]];
            total += w[k];
            best[k] = Math.Max(best[k], 0);
        }
        return new BoneWeight(best[0], w[0] / total, best[1], w[1] / total, best[2], w[2] / total, best[3], w[3] / total);
    }

    /// <summary>Paints the shell: body colour, lightening to the belly, under the baked light.</summary>
    public void Paint(Color body, Color bellyColor, Color[] into)
    {
        for (var v = 0; v < into.Length && v < light.Length; v++)
        {
            var c = Color.Lerp(body, bellyColor, belly[v]);
            var l = light[v];
            into[v] = new Color(c.r * l, c.g * l, c.b * l, 1);
        }
    }
}
