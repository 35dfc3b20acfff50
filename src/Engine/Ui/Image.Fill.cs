/*
 * Builds the mesh of a filled image, showing only the share of the picture that fillAmount allows.
 * Fill handles the horizontal and vertical cases itself with one cropped quad and passes the other
 * case to Radial. Radial lists the angles its outline needs, then walks them to emit a fan of
 * triangles, with Uv giving each point its place in the picture.
 */
using System.Numerics;

namespace Wuzzletop.Engine.Ui;

public partial class Image
{
    void Fill(UiMesh into, Rect r, Vector2 uvMin, Vector2 uvMax, uint c)
    {
        var amount = fillAmount;
        if (amount <= 0)
            return;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    // Rectangle and texture range shrink by the same share, so the picture is
                    // cropped, not squeezed: width 200 at 0.25 gives a 50-wide quad with a quarter
                    // of the texture. An origin other than 1 grows from the left.
                    var w = r.width * amount;
                    var u = (uvMax.X - uvMin.X) * amount;
                    if (fillOrigin == 1)
                        into.Quad(new Vector2(r.xMax - w, r.y), r.max, new Vector2(uvMax.X - u, uvMin.Y), uvMax, c);
                    else
                        into.Quad(r.min, new Vector2(r.x + w, r.yMax), uvMin, new Vector2(uvMin.X + u, uvMax.Y), c);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var h = r.height * amount;
                    var v = (uvMax.Y - uvMin.Y) * amount;
                    if (fillOrigin == 1)
                        into.Quad(new Vector2(r.x, r.yMax - h), r.max, new Vector2(uvMin.X, uvMax.Y - v), uvMax, c);
                    else
                        into.Quad(r.min, new Vector2(r.xMax, r.y + h), uvMin, new Vector2(uvMax.X, uvMin.Y + v), c);
                    break;
                }
            default:
                Radial(into, r, uvMin, uvMax, c, amount);
                break;
        }
    }

    /// <summary>
    /// A fan from the centre, swept from the origin side. Angles are taken in the rectangle squashed
    /// to a square, so a stretched round sprite fills evenly and the corners lie at the diagonals.
    /// Every triangle winds like the quads do, whichever way the sweep runs.
    /// </summary>
    void Radial(UiMesh into, Rect r, Vector2 uvMin, Vector2 uvMax, uint c, float amount)
    {
        // Masking wraps the origin into 0..3, so 4 acts as 0 and -1 as 3. Angles run
        // counter-clockwise from the right.
        var start = (fillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var sign = fillClockwise ? -1f : 1f;
        var sweep = 360f * amount;

        // Offsets along the sweep of its start, the square's corners passed and its end.
        Span<float> offsets = stackalloc float[6];
        var count = 0;
        offsets[count++] = 0;
        Span<float> between = stackalloc float[4];
        var n = 0;
        for (var corner = 45f; corner < 360; corner += 90)
        {
            var offset = Mod(sign * (corner - start), 360);
            if (offset > 0 && offset < sweep)
                between[n++] = offset;
        }
        // The loop meets corners by rising angle, which need not be sweep order: clockwise from
        // the bottom they come as 225, 135, 45, 315.
        between[..n].Sort();
        foreach (var offset in between[..n])
            offsets[count++] = offset;
        offsets[count++] = sweep;

        var center = r.center;
        var half = r.size / 2;
        var centre = into.Vertex(center, Uv(center, r, uvMin, uvMax), c);
        var previous = -1;
        for (var i = 0; i < count; i++)
        {
            var a = (start + sign * offsets[i]) * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Dividing by the larger component pushes the direction out to the square's edge: 45
            // degrees becomes (1, 1), exactly a corner.
            var p = center + dir / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y)) * half;
            var v = into.Vertex(p, Uv(p, r, uvMin, uvMax), c);
            if (previous >= 0)
            {
                if (fillClockwise)
                    into.Triangle(centre, previous, v);
                else
                    into.Triangle(centre, v, previous);
            }
            previous = v;
        }
    }

    /// <summary>
    /// The % operator keeps the sign of a, so -135 is lifted to 225.
    /// </summary>
    static float Mod(float a, float m) => ((a % m) + m) % m;

    static Vector2 Uv(Vector2 p, Rect r, Vector2 uvMin, Vector2 uvMax) =>
        uvMin + (p - r.min) / r.size * (uvMax - uvMin);
}
