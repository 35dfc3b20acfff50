using System.Globalization;
using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Ui;

public partial class Text
{
    struct RichChar
    {
        public char c;
        public float size;
        public uint color;
        public bool hasColor, bold;
    }

    struct Line
    {
        public int start, end;
        public float width, size;
    }

    readonly List<RichChar> chars = [];
    readonly List<Line> lines = [];
    readonly List<(float size, uint color, bool hasColor, bool bold)> styleStack = [];

    /// <summary>Per character index: caret x, baseline y and line size, in local space.</summary>
    readonly List<Vector3> caret = [];
    bool parsed, brokeWord;
    float measuredWidth, measuredHeight;

    void Parse()
    {
        if (parsed)
            return;
        parsed = true;
        chars.Clear();
        styleStack.Clear();
        var style = (size: fontSizeValue, color: 0u, hasColor: false, bold: false);
        var s = textValue;
        for (var i = 0; i < s.Length; i++)
        {
            if (rich && s[i] == '<' && TryTag(s, i, ref style, out var end))
            {
                i = end;
                continue;
            }
            chars.Add(new RichChar { c = s[i], size = style.size, color = style.color, hasColor = style.hasColor, bold = style.bold });
        }
    }

    bool TryTag(string s, int at, ref (float size, uint color, bool hasColor, bool bold) style, out int end)
    {
        end = s.IndexOf('>', at);
        if (end < 0)
            return false;
        var tag = s.AsSpan(at + 1, end - at - 1);
        if (tag is "b")
        {
            styleStack.Add(style);
            style.bold = true;
            return true;
        }
        if (tag.StartsWith("size=") && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out var size))
        {
            styleStack.Add(style);
            style.size = size;
            return true;
        }
        if (tag.StartsWith("color=") && tag.Length >= 13 && tag[6] == '#')
        {
            styleStack.Add(style);
            style.color = Color.Hex(tag[6..].ToString()).ToRgba32();
            style.hasColor = true;
            return true;
        }
        if (tag is "/b" or "/size" or "/color")
        {
            if (styleStack.Count > 0)
            {
                style = styleStack[^1];
                styleStack.RemoveAt(styleStack.Count - 1);
            }
            return true;
        }
        return false;
    }

    Font? FaceOf(in RichChar rc) => rc.bold ? boldFont ?? font : font;

    float Advance(in RichChar rc, float scale)
    {
        var f = FaceOf(rc);
        return f == null ? 0 : f.GetGlyph(rc.c).advance * rc.size * scale;
    }

    /// <summary>Breaks the characters into lines no wider than the width, at spaces where it can,
    /// else after one of <see cref="breakAfter"/>, else inside a word.</summary>
    void Measure(float width, float scale)
    {
        lines.Clear();
        brokeWord = false;
        var f = font;
        var start = 0;
        while (start <= chars.Count)
        {
            var x = 0f;
            // Where the line may end and the next begin: a space is left out, a break character kept.
            var breakEnd = -1;
            var breakNext = -1;
            var end = start;
            var next = -1;
            var size = 0f;
            while (end < chars.Count && chars[end].c != '\n')
            {
                var a = Advance(chars[end], scale);
                if (x + a > width && end > start && chars[end].c != ' ')
                {
                    if (breakEnd >= start)
                    {
                        end = breakEnd;
                        next = breakNext;
                    }
                    else
                    {
                        brokeWord = true;
                        next = end;
                    }
                    break;
                }
                if (chars[end].c == ' ')
                    (breakEnd, breakNext) = (end, end + 1);
                else if (breakAfterValue.Length > 0 && breakAfterValue.Contains(chars[end].c))
                    (breakEnd, breakNext) = (end + 1, end + 1);
                x += a;
                size = MathF.Max(size, chars[end].size * scale);
                end++;
            }
            if (size <= 0)
                size = (end < chars.Count ? chars[end].size : start > 0 && start - 1 < chars.Count ? chars[start - 1].size : fontSizeValue) * scale;
            var lineWidth = 0f;
            for (var i = start; i < end; i++)
                lineWidth += Advance(chars[i], scale);
            // Spaces at a wrap point take no room.
            var trimmed = end;
            while (trimmed > start && chars[trimmed - 1].c == ' ')
                lineWidth -= Advance(chars[--trimmed], scale);
            lines.Add(new Line { start = start, end = end, width = lineWidth, size = size });
            if (next < 0 && end >= chars.Count)
                break;
            start = next >= 0 ? next : end + 1;
        }
        measuredWidth = 0;
        measuredHeight = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            measuredWidth = MathF.Max(measuredWidth, lines[i].width);
            measuredHeight += LineHeight(f, lines[i], i);
        }
    }

    float LineHeight(Font? f, Line line, int index) =>
        f == null ? 0 : index == 0 ? line.size * (f.ascent + f.descent) : line.size * f.lineHeight * lineSpacingValue;

    float AlignX(Rect r, float lineWidth) => ((int)alignmentValue % 3) switch
    {
        0 => r.x,
        1 => r.x + (r.width - lineWidth) / 2,
        _ => r.xMax - lineWidth,
    };

    void Emit(UiMesh into, Rect r, float scale)
    {
        var f = font!;
        var row = (int)alignmentValue / 3;
        // Lines that do not fit below the first are left out.
        var shown = lines.Count;
        var height = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var h = LineHeight(f, lines[i], i);
            if (i > 0 && height + h > r.height + 0.01f)
            {
                shown = i;
                break;
            }
            height += h;
        }
        var top = row switch
        {
            0 => r.yMax,
            1 => r.yMax - (r.height - height) / 2,
            _ => r.y + height,
        };
        var baseColor = color.ToRgba32();
        caret.Clear();
        var y = top;
        for (var li = 0; li < shown; li++)
        {
            var line = lines[li];
            y -= li == 0 ? line.size * f.ascent : line.size * f.lineHeight * lineSpacingValue;
            var x = AlignX(r, line.width);
            while (caret.Count < line.start)
                caret.Add(new Vector3(x, y, line.size));
            for (var i = line.start; i < line.end; i++)
            {
                var rc = chars[i];
                caret.Add(new Vector3(x, y, line.size));
                var face = FaceOf(rc) ?? f;
                var g = face.GetGlyph(rc.c);
                var size = rc.size * scale;
                if (!char.IsWhiteSpace(rc.c) && g.HasQuad)
                    into.Quad(new Vector2(x + g.left * size, y + g.bottom * size), new Vector2(x + g.right * size, y + g.top * size),
                        new Vector2(g.u0, g.v0), new Vector2(g.u1, g.v1), rc.hasColor ? (rc.color & 0x00FFFFFF) | (baseColor & 0xFF000000) : baseColor);
                x += g.advance * size;
            }
            // The character the line stopped at, a space or a line break, is left out of both
            // lines and keeps the caret at this line's end; a line broken after a character or
            // inside a word hands on straight to the next line.
            if (li + 1 >= lines.Count || lines[li + 1].start > line.end)
                caret.Add(new Vector3(x, y, line.size));
        }
        if (caret.Count == 0)
            caret.Add(EmptyCaret(r));
    }

    /// <summary>The caret of an empty text: at the start of a first line placed by the alignment.</summary>
    Vector3 EmptyCaret(Rect r)
    {
        var f = font;
        var size = fontSizeValue;
        var height = f == null ? size : size * (f.ascent + f.descent);
        var top = ((int)alignmentValue / 3) switch
        {
            0 => r.yMax,
            1 => r.yMax - (r.height - height) / 2,
            _ => r.y + height,
        };
        return new Vector3(AlignX(r, 0), top - size * (f?.ascent ?? 1), size);
    }

    /// <summary>Where a caret before the character at that index stands: x, baseline y and line size,
    /// in local space, as last drawn. Plain text only: indices count characters of <see cref="text"/>.</summary>
    public Vector3 CaretPosition(int index)
    {
        EnsureMesh();
        if (caret.Count == 0)
            return Vector3.Zero;
        return caret[Math.Clamp(index, 0, caret.Count - 1)];
    }

    /// <summary>The character index whose caret lies nearest a local point.</summary>
    public int CaretIndexAt(Vector2 local)
    {
        EnsureMesh();
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < caret.Count; i++)
        {
            var c = caret[i];
            var dy = local.Y < c.Y - c.Z * 0.3f || local.Y > c.Y + c.Z ? 1000 : 0;
            var d = MathF.Abs(c.X - local.X) + dy + MathF.Abs(local.Y - c.Y) * 0.01f;
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }
}
