using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Ui;

/// <summary>Any texture, a render texture included, drawn in the rectangle through <see cref="uvRect"/>.</summary>
public sealed class RawImage : Graphic
{
    Texture? textureValue;
    Rect uvRectValue = new(0, 0, 1, 1);

    public Texture? texture
    {
        get => textureValue;
        set { if (textureValue != value) { textureValue = value; SetDirty(); } }
    }

    /// <summary>The part of the texture shown, 0..1 with the origin at the lower left.</summary>
    public Rect uvRect
    {
        get => uvRectValue;
        set { if (uvRectValue != value) { uvRectValue = value; SetDirty(); } }
    }

    public override Texture mainTexture => textureValue ?? WhiteTexture;

    protected override void OnPopulateMesh(UiMesh into, Rect r) =>
        into.Quad(r.min, r.max, uvRectValue.min, uvRectValue.max, color.ToRgba32());
}
