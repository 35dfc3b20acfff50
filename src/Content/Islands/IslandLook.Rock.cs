using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Islands;

public sealed partial class IslandLook
{
    /// <summary>The rock takes the half's colour, banded and darker towards the tip, its rim the
    /// ground's. Towards the middle it fades into the mean of both halves' colours, the same on
    /// either side, so the two halves run into each other instead of meeting in a line.</summary>
    static void ColourRock(IslandHalf half, IslandHalf? other)
    {
        if (half.rockColours is not { } own)
            return;
        var theirs = other?.rockColours ?? own;
        var m = half.rock.mesh;
        for (var i = 0; i < m.colors.Length; i++)
        {
            var d = half.rock.depth[i];
            var c = RockAt(own, d);
            var middle = Color.Lerp(c, RockAt(theirs, d), 0.5f);
            var away = ModelKit.Smooth(0, SeamWidth, MathF.Abs(m.vertices[i].X));
            m.colors[i] = ModelKit.Shade(Color.Lerp(middle, c, away), d * 0.8f) * half.rock.occlusion[i];
        }
        m.Apply();
    }

    /// <summary>How far either side of the middle the halves' rock colours blend.</summary>
    const float SeamWidth = 1.1f;

    static Color RockAt((Color rock, Color band, Color rim) colours, float depth) =>
        depth < 0.04f ? colours.rim : Color.Lerp(colours.rock, colours.band, 0.5f + 0.5f * MathF.Sin(depth * 28));
}
