using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Assets;

/// <summary>Where a glyph lies in the atlas and how it stands on the line, per unit of font size.</summary>
public readonly struct Glyph
{
    /// <summary>Pen advance for a font size of 1.</summary>
    public readonly float advance;

    /// <summary>Quad relative to the pen on the baseline (y up), for a font size of 1.</summary>
    public readonly float left, bottom, right, top;

    /// <summary>Atlas UVs, origin at the lower left.</summary>
    public readonly float u0, v0, u1, v1;

    public Glyph(float advance, float left, float bottom, float right, float top, float u0, float v0, float u1, float v1)
    {
        this.advance = advance;
        this.left = left;
        this.bottom = bottom;
        this.right = right;
        this.top = top;
        this.u0 = u0;
        this.v0 = v0;
        this.u1 = u1;
        this.v1 = v1;
    }

    public bool HasQuad => right > left && top > bottom;
}

/// <summary>
/// A typeface ready for the interface: one atlas texture (white, coverage in alpha) and the
/// metrics of its characters. All metrics are for a font size of 1; multiply by the size.
/// </summary>
public sealed class Font
{
    readonly Dictionary<char, Glyph> glyphs;

    internal Font(string name, Texture2D atlas, Dictionary<char, Glyph> glyphs, float ascent, float descent, float lineHeight)
    {
        this.name = name;
        this.atlas = atlas;
        this.glyphs = glyphs;
        this.ascent = ascent;
        this.descent = descent;
        this.lineHeight = lineHeight;
    }

    public string name { get; }

    public Texture2D atlas { get; }

    /// <summary>Height above the baseline, positive.</summary>
    public float ascent { get; }

    /// <summary>Depth below the baseline, positive.</summary>
    public float descent { get; }

    /// <summary>Distance from one baseline to the next.</summary>
    public float lineHeight { get; }

    /// <summary>The glyph, or the question mark's for a character the atlas lacks.</summary>
    public Glyph GetGlyph(char c)
    {
        if (glyphs.TryGetValue(c, out var g))
            return g;
        return glyphs.TryGetValue('?', out var q) ? q : default;
    }

    public override string ToString() => name;
}
