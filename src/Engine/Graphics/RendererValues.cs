using System.Numerics;
using System.Runtime.CompilerServices;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Graphics;

/// <summary>Which depth pictures a camera keeps for shaders to read.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
    MotionVectors = 4,
}

/// <summary>Named values laid over a renderer's material without changing the material itself.</summary>
public sealed class MaterialPropertyBlock
{
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Vector4> vectors = [];

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0;

    public void SetVector(string property, Vector4 value) => vectors[property] = value;

    public Vector4 GetVector(string property) => vectors.TryGetValue(property, out var v) ? v : default;

    public void Clear()
    {
        floats.Clear();
        vectors.Clear();
    }

    public NamedValues<float> Floats => new(floats);
    public NamedValues<Vector4> Vectors => new(vectors);
}

/// <summary>Where a renderer sorts among others of its kind.</summary>
public sealed class SortingValues
{
    public string layerName = "Default";
    public int order;
}

/// <summary>
/// Values that shaders and the renderer read beside the materials: globals by name, the sky
/// material, per-renderer overrides and sorting, and the depth pictures a camera keeps.
/// </summary>
public static class RendererValues
{
    static readonly Dictionary<string, float> globalFloats = [];
    static readonly Dictionary<string, Vector4> globalVectors = [];
    static readonly Dictionary<string, Texture> globalTextures = [];
    static ConditionalWeakTable<Scenes.Component, MaterialPropertyBlock> blocks = new();
    static ConditionalWeakTable<Scenes.Component, SortingValues> sorting = new();
    static ConditionalWeakTable<Camera, StrongBox<DepthTextureMode>> depthModes = new();

    static RendererValues() => ProcessState.OnReset(Reset);

    /// <summary>The scene's sky as a material, for scenes that draw one.</summary>
    public static Material? skybox;

    public static void SetGlobalFloat(string name, float value) => globalFloats[name] = value;

    public static void SetGlobalVector(string name, Vector4 value) => globalVectors[name] = value;

    public static void SetGlobalColor(string name, Color value) => globalVectors[name] = value.ToVector4();

    public static void SetGlobalTexture(string name, Texture? value)
    {
        if (value == null)
            globalTextures.Remove(name);
        else
            globalTextures[name] = value;
    }

    public static float GetGlobalFloat(string name) => globalFloats.TryGetValue(name, out var v) ? v : 0;

    public static Vector4 GetGlobalVector(string name) => globalVectors.TryGetValue(name, out var v) ? v : default;

    public static NamedValues<float> GlobalFloats => new(globalFloats);
    public static NamedValues<Vector4> GlobalVectors => new(globalVectors);
    public static NamedValues<Texture> GlobalTextures => new(globalTextures);

    /// <summary>Lays a block over the renderer's material; null takes it away.</summary>
    public static void SetPropertyBlock(Scenes.Component renderer, MaterialPropertyBlock? block)
    {
        blocks.Remove(renderer);
        if (block != null)
            blocks.Add(renderer, block);
    }

    public static MaterialPropertyBlock? GetPropertyBlock(Scenes.Component renderer) =>
        blocks.TryGetValue(renderer, out var b) ? b : null;

    /// <summary>The renderer's sorting, made on first asking.</summary>
    public static SortingValues Sorting(Scenes.Component renderer) => sorting.GetValue(renderer, static _ => new SortingValues());

    public static DepthTextureMode GetDepthTextureMode(Camera camera) =>
        depthModes.TryGetValue(camera, out var m) ? m.Value : DepthTextureMode.None;

    public static void SetDepthTextureMode(Camera camera, DepthTextureMode mode) =>
        depthModes.GetValue(camera, static _ => new StrongBox<DepthTextureMode>()).Value = mode;

    public static void Reset()
    {
        globalFloats.Clear();
        globalVectors.Clear();
        globalTextures.Clear();
        skybox = null;
        blocks = new();
        sorting = new();
        depthModes = new();
    }
}
