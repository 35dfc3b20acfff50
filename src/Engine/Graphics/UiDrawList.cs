using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

/// <summary>One corner of interface geometry, in canvas units (1920 × 1080, origin lower left).</summary>
public struct UiVertex(Vector2 position, Vector2 uv, uint color)
{
    public Vector2 position = position;
    public Vector2 uv = uv;

    /// <summary>RGBA bytes, straight alpha, as <see cref="Color.ToRgba32"/> makes them.</summary>
    public uint color = color;
}

/// <summary>A run of triangles drawn with one texture, one material and one clip rectangle.</summary>
public struct UiBatch
{
    public Texture? texture;
    public Material? material;
    public int firstIndex;
    public int indexCount;

    /// <summary>Canvas-unit rectangle outside which nothing of the batch shows; null for none.</summary>
    public (Vector2 min, Vector2 max)? clip;
}

/// <summary>The interface of one canvas, ready to draw in order.</summary>
public sealed class UiDrawList
{
    public readonly List<UiVertex> vertices = [];
    public readonly List<int> indices = [];
    public readonly List<UiBatch> batches = [];

    /// <summary>Draw order among canvases: lower first.</summary>
    public int sortingOrder;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
        batches.Clear();
    }
}

/// <summary>What the renderer draws this frame on top of the cameras' pictures, in order.</summary>
public static class UiFrame
{
    public static readonly List<UiDrawList> Lists = [];
}
