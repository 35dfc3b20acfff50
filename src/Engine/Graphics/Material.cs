using System.Numerics;

namespace Wuzzletop.Engine.Graphics;

/// <summary>How a surface is blended onto what lies behind it.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>
/// A shader by name (its files are data/shaders/NAME.vs and .fs) with named values. Components
/// that animate a material work on their own copy (<see cref="Material(Material)"/>), so shared
/// materials stay unchanged.
/// </summary>
public sealed class Material
{
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Vector4> vectors = [];
    readonly Dictionary<string, Texture> textures = [];

    public Material(string shader)
    {
        this.shader = shader;
    }

    public Material(Material source)
    {
        shader = source.shader;
        color = source.color;
        mainTexture = source.mainTexture;
        blend = source.blend;
        renderQueue = source.renderQueue;
        doubleSided = source.doubleSided;
        depthWrite = source.depthWrite;
        name = source.name + " (copy)";
        foreach (var (k, v) in source.floats)
            floats[k] = v;
        foreach (var (k, v) in source.vectors)
            vectors[k] = v;
        foreach (var (k, v) in source.textures)
            textures[k] = v;
    }

    public string name = "";

    public string shader;

    public Color color = Color.white;

    public Texture? mainTexture;

    public BlendMode blend = BlendMode.Opaque;

    /// <summary>Lower queues draw first; transparent surfaces sort after opaque ones.</summary>
    public int renderQueue = 2000;

    public bool doubleSided;

    public bool depthWrite = true;

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0;

    public void SetVector(string property, Vector4 value) => vectors[property] = value;

    public Vector4 GetVector(string property) => vectors.TryGetValue(property, out var v) ? v : default;

    public void SetColor(string property, Color value) => vectors[property] = value.ToVector4();

    public Color GetColor(string property) =>
        vectors.TryGetValue(property, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.clear;

    public void SetTexture(string property, Texture? value)
    {
        if (value == null)
            textures.Remove(property);
        else
            textures[property] = value;
    }

    public bool HasProperty(string property) =>
        floats.ContainsKey(property) || vectors.ContainsKey(property) || textures.ContainsKey(property);

    public NamedValues<float> Floats => new(floats);
    public NamedValues<Vector4> Vectors => new(vectors);
    public NamedValues<Texture> Textures => new(textures);
}
