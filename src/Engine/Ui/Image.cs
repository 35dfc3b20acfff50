/*
 * Holds the settings of an image and turns them into quads in OnPopulateMesh. Each setter calls
 * SetDirty only when its value really changes. OnPopulateMesh then chooses by type: simple and
 * filled images go through the optional aspect fit, while sliced and tiled ones are cut up by
 * static helpers that work from the sprite's size and texture range. An image without a sprite
 * takes the simple or filled path whatever its type.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Ui;

public enum ImageType
{
    Simple,

    /// <summary>Nine-sliced: the sprite's border keeps its size, the middle stretches.</summary>
    Sliced,

    /// <summary>The sprite repeated at its natural size.</summary>
    Tiled,

    /// <summary>Only a part shows, by <see cref="Image.fillAmount"/>.</summary>
    Filled,
}

/// <summary>
/// Radial360 is reached as the default case of the switch in Fill, so a value added here would draw
/// radially until it gets a case of its own.
/// </summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A sprite, or a plain colour without one, drawn in the rectangle.</summary>
public partial class Image : Graphic
{
    Sprite? spriteValue;
    ImageType typeValue;
    FillMethod fillMethodValue = FillMethod.Radial360;
    float fillAmountValue = 1;
    int fillOriginValue;
    bool clockwiseValue = true, preserveAspectValue, fillCenterValue = true;

    public Sprite? sprite
    {
        get => spriteValue;
        set { if (spriteValue != value) { spriteValue = value; SetDirty(); } }
    }

    public ImageType type
    {
        get => typeValue;
        set { if (typeValue != value) { typeValue = value; SetDirty(); } }
    }

    public FillMethod fillMethod
    {
        get => fillMethodValue;
        set { if (fillMethodValue != value) { fillMethodValue = value; SetDirty(); } }
    }

    /// <summary>0..1 of the picture shown when filled.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set
        {
            // Clamping comes before the comparison, so setting 1.5 on a full image counts as no
            // change.
            value = Math.Clamp(value, 0, 1);
            if (fillAmountValue != value) { fillAmountValue = value; SetDirty(); }
        }
    }

    /// <summary>Where the fill starts. Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top.
    /// Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin
    {
        get => fillOriginValue;
        // Stored unchecked; the meaning is settled while drawing. Linear fills treat anything but
        // 1 as 0, and radial fills use the lowest two bits.
        set { if (fillOriginValue != value) { fillOriginValue = value; SetDirty(); } }
    }

    /// <summary>
    /// Only radial fills read this; linear ones take their direction from fillOrigin alone.
    /// </summary>
    public bool fillClockwise
    {
        get => clockwiseValue;
        set { if (clockwiseValue != value) { clockwiseValue = value; SetDirty(); } }
    }

    /// <summary>Simple and filled images keep the sprite's aspect, centred on the pivot.</summary>
    public bool preserveAspect
    {
        get => preserveAspectValue;
        set { if (preserveAspectValue != value) { preserveAspectValue = value; SetDirty(); } }
    }

    /// <summary>Sliced images draw their middle.</summary>
    public bool fillCenter
    {
        get => fillCenterValue;
        set { if (fillCenterValue != value) { fillCenterValue = value; SetDirty(); } }
    }

    public override Texture mainTexture => spriteValue?.texture ?? WhiteTexture;

    /// <summary>The sprite's natural size, or zero without one.</summary>
    public Vector2 preferredSize => spriteValue?.size ?? Vector2.Zero;

    /// <summary>Sizes the rectangle to the sprite.</summary>
    public void SetNativeSize()
    {
        // Without a sprite the rectangle stays as it is, rather than collapsing to the zero that
        // preferredSize reports.
        if (spriteValue != null)
            uiTransform.SetSize(spriteValue.size);
    }

    protected override void OnPopulateMesh(UiMesh into, Rect r)
    {
        var c = color.ToRgba32();
        var uvMin = spriteValue?.uvMin ?? Vector2.Zero;
        var uvMax = spriteValue?.uvMax ?? Vector2.One;
        // The null test also guards the branches below, which need a sprite to read borders and
        // size from. Without one, the texture range falls back to 0..1 over the white texture.
        if (spriteValue == null || typeValue == ImageType.Simple || typeValue == ImageType.Filled)
        {
            if (preserveAspectValue && spriteValue != null)
                r = FitAspect(r, spriteValue.size);
            if (typeValue == ImageType.Filled)
                Fill(into, r, uvMin, uvMax, c);
            else
                into.Quad(r.min, r.max, uvMin, uvMax, c);
            return;
        }
        if (typeValue == ImageType.Sliced)
            Sliced(into, r, spriteValue, c, fillCenterValue);
        else
            Tiled(into, r, spriteValue, c);
    }

    Rect FitAspect(Rect r, Vector2 size)
    {
        // A sprite with no area has no usable aspect, so the rectangle is left whole.
        if (size.X <= 0 || size.Y <= 0)
            return r;
        var aspect = size.X / size.Y;
        var w = r.width;
        var h = r.height;
        // The side that is too long gives way: a square sprite in 200 by 100 gets w = 100. The
        // pivot then shares out the spare 100, so a pivot X of 0.5 moves the picture right by 50
        // and 0 leaves it at the left edge.
        if (w / h > aspect)
            w = h * aspect;
        else
            h = w / aspect;
        var pivot = uiTransform.pivot;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y + (r.height - h) * pivot.Y, w, h);
    }

    /// <summary>
    /// Cuts rectangle and texture along four lines each way and draws up to nine cells. The border
    /// holds left, bottom, right and top in X, Y, Z and W.
    /// </summary>
    static void Sliced(UiMesh into, Rect r, Sprite s, uint c, bool fillCenter)
    {
        var border = s.border;
        // Borders shrink together when the rectangle is smaller than both of them.
        var sx = border.X + border.Z > r.width && border.X + border.Z > 0 ? r.width / (border.X + border.Z) : 1;
        // Two borders of 20 in a height of 30 give 0.75, so each becomes 15 and the middle row has
        // no height left.
        var sy = border.Y + border.W > r.height && border.Y + border.W > 0 ? r.height / (border.Y + border.W) : 1;
        Span<float> xs = [r.x, r.x + border.X * sx, r.xMax - border.Z * sx, r.xMax];
        Span<float> ys = [r.y, r.y + border.Y * sy, r.yMax - border.W * sy, r.yMax];
        var uvSize = s.uvMax - s.uvMin;
        // Texture cuts ignore sx and sy: a shrunken border still shows its whole strip of the
        // sprite, only smaller.
        Span<float> us = [s.uvMin.X, s.uvMin.X + border.X / s.size.X * uvSize.X, s.uvMax.X - border.Z / s.size.X * uvSize.X, s.uvMax.X];
        Span<float> vs = [s.uvMin.Y, s.uvMin.Y + border.Y / s.size.Y * uvSize.Y, s.uvMax.Y - border.W / s.size.Y * uvSize.Y, s.uvMax.Y];
        for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter)
                    continue;
                // Cells are empty where a border is zero or where shrunken borders meet.
                if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0)
                    continue;
                into.Quad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]),
                    new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), c);
            }
    }

    static void Tiled(UiMesh into, Rect r, Sprite s, uint c)
    {
        var tile = s.size;
        // A step of zero would keep the loops below from ever ending.
        if (tile.X <= 0 || tile.Y <= 0)
            return;
        var uvSize = s.uvMax - s.uvMin;
        // Tiles start at the lower left corner. The small tolerance keeps rounding from adding a
        // sliver of a tile at the far edge.
        for (var y = r.y; y < r.yMax - 0.001f; y += tile.Y)
            for (var x = r.x; x < r.xMax - 0.001f; x += tile.X)
            {
                // The last tile is cut, not squeezed: width 250 with tiles of 100 gives 100, 100
                // and 50, the last with half the texture's width.
                var w = MathF.Min(tile.X, r.xMax - x);
                var h = MathF.Min(tile.Y, r.yMax - y);
                into.Quad(new Vector2(x, y), new Vector2(x + w, y + h), s.uvMin,
                    s.uvMin + new Vector2(w / tile.X * uvSize.X, h / tile.Y * uvSize.Y), c);
            }
    }
}
