/*
 * Collects the drawing of the immediate-mode pass into one shared draw list, along with a record
 * of its controls. BeginDrawing empties both before the drawers run; the Draw methods then append
 * in call order, so later controls lie over earlier ones. Each of them flips its rectangle with
 * ToCanvas, picks a texture with Batch and adds corners with Quad, in that order. Present finally
 * hands the list to the frame.
 */
using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Ui.Immediate;

public static partial class Gui
{
    /// <summary>
    /// Stays filled after the pass until the next one begins, which is what lets GuiQuery read it
    /// in between.
    /// </summary>
    internal static readonly List<GuiControl> controls = [];
    static readonly UiDrawList list = new() { sortingOrder = int.MaxValue };

    /// <summary>What the last pass drew, above every canvas.</summary>
    public static UiDrawList DrawList => list;

    static void BeginDrawing()
    {
        list.Clear();
        controls.Clear();
    }

    /// <summary>Runs after the canvases have filled <see cref="UiFrame.Lists"/>, so the controls lie on top.</summary>
    static void Present(float dt)
    {
        // The same list object serves every frame, so the check keeps it from being entered twice.
        // A pass that drew nothing adds no list.
        if (list.batches.Count > 0 && !UiFrame.Lists.Contains(list))
            UiFrame.Lists.Add(list);
    }

    /// <summary>
    /// Controls outside a window arrive with windowId -1.
    /// </summary>
    static void Record(GuiControlKind kind, int windowId, string text, Rect screen) =>
        controls.Add(new GuiControl(kind, windowId, text, ToCanvas(screen)));

    /// <summary>
    /// Turns y-down rectangles into y-up ones. The height is subtracted too, because y must become
    /// the lower edge: on a screen 1080 high, y 100 with height 50 becomes 930.
    /// </summary>
    static Rect ToCanvas(Rect r) => r with { y = In.ScreenHeight - r.y - r.height };

    /// <summary>
    /// Draws the style's background in nine cells, like a sliced image whose middle is always
    /// shown. No background, or a sprite that does not load, draws nothing.
    /// </summary>
    static void DrawBox(Rect screen, GuiStyle style, Graphics.Color tint)
    {
        if (style.background == null || Sprites.Load(style.background) is not { } sprite)
            return;
        var r = ToCanvas(screen);
        var b = sprite.border;
        // Borders shrink together when the rectangle is smaller than both of them.
        var sx = b.X + b.Z > r.width && b.X + b.Z > 0 ? r.width / (b.X + b.Z) : 1;
        var sy = b.Y + b.W > r.height && b.Y + b.W > 0 ? r.height / (b.Y + b.W) : 1;
        Span<float> xs = [r.x, r.x + b.X * sx, r.xMax - b.Z * sx, r.xMax];
        Span<float> ys = [r.y, r.y + b.Y * sy, r.yMax - b.W * sy, r.yMax];
        var uv = sprite.uvMax - sprite.uvMin;
        Span<float> us = [sprite.uvMin.X, sprite.uvMin.X + b.X / sprite.size.X * uv.X, sprite.uvMax.X - b.Z / sprite.size.X * uv.X, sprite.uvMax.X];
        Span<float> vs = [sprite.uvMin.Y, sprite.uvMin.Y + b.Y / sprite.size.Y * uv.Y, sprite.uvMax.Y - b.W / sprite.size.Y * uv.Y, sprite.uvMax.Y];
        var colour = tint.ToRgba32();
        Batch(sprite.texture, null);
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
                if (xs[x + 1] > xs[x] && ys[y + 1] > ys[y])
                    Quad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), colour);
    }

    /// <summary>
    /// Stretches the whole sprite over the rectangle, ignoring its borders and its aspect.
    /// </summary>
    static void DrawPicture(Rect screen, string path, Graphics.Color tint)
    {
        if (Sprites.Load(path) is not { } sprite)
            return;
        var r = ToCanvas(screen);
        Batch(sprite.texture, null);
        Quad(r.min, r.max, sprite.uvMin, sprite.uvMax, tint.ToRgba32());
    }

    /// <summary>
    /// Sums the glyph advances, which are relative to the font size: 0.5 and 0.6 at size 30 give
    /// 33. A missing font measures 0.
    /// </summary>
    static float MeasureWords(string text, GuiStyle style)
    {
        if (Fonts.Get(style.font) is not { } font)
            return 0;
        var width = 0f;
        foreach (var c in text)
            width += font.GetGlyph(c).advance;
        return width * style.fontSize;
    }

    /// <summary>One line of text, centred on the rectangle's height, placed as the style says.</summary>
    static void DrawWords(Rect screen, string text, GuiStyle style, Graphics.Color colour, Rect? clipTo)
    {
        if (text.Length == 0 || Fonts.Get(style.font) is not { } font)
            return;
        var r = ToCanvas(screen);
        var size = style.fontSize;
        var width = MeasureWords(text, style);
        // Padding counts only for left alignment; centred text uses the full width.
        var x = style.alignment == GuiAlignment.Centre ? r.x + (r.width - width) / 2 : r.x + style.padding;
        // Centres the span from descent to ascent. With height 50, size 30, ascent 0.8 and descent
        // 0.2, the baseline lies 16 above the lower edge and the span runs from 10 to 40.
        var baseline = r.y + r.height / 2 - (font.ascent - font.descent) / 2 * size;
        (Vector2, Vector2)? clip = null;
        if (clipTo is { } c)
        {
            var cr = ToCanvas(c);
            clip = (cr.min, cr.max);
        }
        Batch(font.atlas, clip);
        var rgba = colour.ToRgba32();
        foreach (var ch in text)
        {
            var g = font.GetGlyph(ch);
            // A glyph without a quad still moves x on.
            if (g.HasQuad)
                Quad(new Vector2(x + g.left * size, baseline + g.bottom * size), new Vector2(x + g.right * size, baseline + g.top * size),
                    new Vector2(g.u0, g.v0), new Vector2(g.u1, g.v1), rgba);
            x += g.advance * size;
        }
    }

    /// <summary>
    /// Continues the last batch if texture and clip match, and otherwise opens one at the current
    /// end of the indices. Earlier batches are not searched, since joining one would change what
    /// lies on top.
    /// </summary>
    static void Batch(Texture texture, (Vector2 min, Vector2 max)? clip)
    {
        var batches = list.batches;
        if (batches.Count > 0 && batches[^1].texture == texture && batches[^1].clip == clip)
            return;
        batches.Add(new UiBatch { texture = texture, clip = clip, firstIndex = list.indices.Count });
    }

    /// <summary>
    /// Needs a Batch call first, since it extends the last batch. The corners go lower left, upper
    /// left, upper right, lower right, and two triangles share the diagonal.
    /// </summary>
    static void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint colour)
    {
        var v = list.vertices;
        // Taken before the corners are added, so it is the index of the first one.
        var i = v.Count;
        v.Add(new UiVertex(min, uvMin, colour));
        v.Add(new UiVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), colour));
        v.Add(new UiVertex(max, uvMax, colour));
        v.Add(new UiVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), colour));
        list.indices.Add(i);
        list.indices.Add(i + 1);
        list.indices.Add(i + 2);
        list.indices.Add(i + 2);
        list.indices.Add(i + 3);
        list.indices.Add(i);
        var b = list.batches[^1];
        // Must match the six indices added above, or the batch would no longer reach the end of
        // the list.
        b.indexCount += 6;
        list.batches[^1] = b;
    }
}
