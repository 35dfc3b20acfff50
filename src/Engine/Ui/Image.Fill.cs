using System.Numerics;

namespace Wuzzletop.Engine.Ui;

public sealed partial class Image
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

    /// <summary>A fan from the centre, swept from the origin side; its outline follows the rectangle.</summary>
    void Radial(UiMesh into, Rect r, Vector2 uvMin, Vector2 uvMax, uint c, float amount)
    {
        var start = (fillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = 360f * amount * (fillClockwise ? -1 : 1);
        var center = r.center;
        var half = r.size / 2;

        // Angles of the sweep's ends and of every rectangle corner in between.
        Span<float> angles = stackalloc float[8];
        var count = 0;
        angles[count++] = start;
        var cornerAngle = MathF.Atan2(half.Y, half.X) * 180 / MathF.PI;
        Span<float> corners = [cornerAngle, 180 - cornerAngle, 180 + cornerAngle, 360 - cornerAngle];
        Span<float> between = stackalloc float[4];
        var n = 0;
        foreach (var corner in corners)
        {
            var offset = fillClockwise ? Mod(start - corner, 360) : Mod(corner - start, 360);
            if (offset > 0 && offset < MathF.Abs(sweep))
                between[n++] = offset;
        }
        between[..n].Sort();
        for (var i = 0; i < n; i++)
            angles[count++] = start + (fillClockwise ? -between[i] : between[i]);
        angles[count++] = start + sweep;

        var centre = into.Vertex(center, Uv(center, r, uvMin, uvMax), c);
        var previous = -1;
        for (var i = 0; i < count; i++)
        {
            var a = angles[i] * MathF.PI / 180;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var t = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue,
                MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue);
            var p = center + dir * t;
            var v = into.Vertex(p, Uv(p, r, uvMin, uvMax), c);
            if (previous >= 0)
                into.Triangle(centre, previous, v);
            previous = v;
        }
    }

    static float Mod(float a, float m) => ((a % m) + m) % m;

    static Vector2 Uv(Vector2 p, Rect r, Vector2 uvMin, Vector2 uvMax) =>
        uvMin + (p - r.min) / r.size * (uvMax - uvMin);
}
