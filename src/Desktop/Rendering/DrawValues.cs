using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// The named values one draw hands its shader: the globals, then the material's own, then the
/// renderer's property block, each later one winning a name over the earlier. A name keeps only
/// its last kind, so a block's vector replaces a material's float of the same name.
/// </summary>
sealed class DrawValues
{
    public readonly Dictionary<string, float> Floats = [];
    public readonly Dictionary<string, Vector4> Vectors = [];
    public readonly Dictionary<string, Texture> Textures = [];

    public void Gather(Material? material, MaterialPropertyBlock? block)
    {
        Floats.Clear();
        Vectors.Clear();
        Textures.Clear();
        Lay(RendererValues.GlobalFloats, RendererValues.GlobalVectors);
        foreach (var (name, t) in RendererValues.GlobalTextures)
            Textures[name] = t;
        if (material != null)
        {
            Lay(material.Floats, material.Vectors);
            foreach (var (name, t) in material.Textures)
                Textures[name] = t;
        }
        if (block != null)
            Lay(block.Floats, block.Vectors);
    }

    public bool Has(string name) => Floats.ContainsKey(name) || Vectors.ContainsKey(name);

    void Lay(NamedValues<float> floats, NamedValues<Vector4> vectors)
    {
        foreach (var (name, v) in floats)
        {
            Vectors.Remove(name);
            Floats[name] = v;
        }
        foreach (var (name, v) in vectors)
        {
            Floats.Remove(name);
            Vectors[name] = v;
        }
    }
}

/// <summary>
/// The order of a camera's draws: the material's queue first, then the sorting layer, then the
/// order within it; see-through draws then go back to front, solid ones keep the scene's order.
/// Layers have no list of their own, so "Default" ranks first and each new name ranks above
/// every name met before it.
/// </summary>
sealed class DrawSorter
{
    readonly Dictionary<string, int> ranks = new() { ["Default"] = 0 };

    public int Rank(string layerName)
    {
        if (!ranks.TryGetValue(layerName, out var rank))
            ranks[layerName] = rank = ranks.Count;
        return rank;
    }

    public DrawKey Key(int queue, SortingValues? sorting, float distance, int index) =>
        new(queue, sorting == null ? 0 : Rank(sorting.layerName), sorting?.order ?? 0, distance, index);

    public static int BackToFront(DrawKey a, DrawKey b)
    {
        var c = Ahead(a, b);
        if (c != 0)
            return c;
        c = b.Distance.CompareTo(a.Distance);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    }

    public static int InScene(DrawKey a, DrawKey b)
    {
        var c = Ahead(a, b);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    }

    /// <summary>Nearest first within the same queue, layer and order; then the scene's order.</summary>
    public static int FrontToBack(DrawKey a, DrawKey b)
    {
        var c = Ahead(a, b);
        if (c != 0)
            return c;
        c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    }

    static int Ahead(DrawKey a, DrawKey b)
    {
        if (a.Queue != b.Queue)
            return a.Queue.CompareTo(b.Queue);
        if (a.Layer != b.Layer)
            return a.Layer.CompareTo(b.Layer);
        return a.Order.CompareTo(b.Order);
    }
}

readonly record struct DrawKey(int Queue, int Layer, int Order, float Distance, int Index);
