using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using BlendMode = Wuzzletop.Engine.Graphics.BlendMode;

namespace Wuzzletop.Desktop.Rendering;

sealed unsafe partial class ScenePainter
{
    /// <summary>Draws a mesh with its material, or with <paramref name="instead"/> for its shader.</summary>
    void DrawMesh(MeshRenderer mr, Eye eye, ShaderProgram? instead = null)
    {
        var material = mr.material!;
        var gpu = renderer.Cache.Mesh(mr.mesh);
        if (gpu == null)
            return;
        var program = instead ?? renderer.Shaders.Scene(string.IsNullOrEmpty(material.shader) ? DefaultShader : material.shader)
            ?? renderer.Shaders.Scene(DefaultShader);
        if (program == null)
            return;

        ApplyState(material.blend, material.depthWrite, material.doubleSided);
        var model = mr.transform.LocalToWorld;
        var normal = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;

        Rlgl.EnableShader(program.Shader.Id);
        program.SetRows("uModel", model);
        program.SetRows("uNormalRows", normal);
        program.SetRows("uViewProjection", eye.ViewProjection);
        SetLighting(program, eye);
        program.Set("colDiffuse", material.color.ToVector4());
        values.Gather(material, RendererValues.GetPropertyBlock(mr));
        SetProperties(program, values);

        var texture = renderer.Cache.Texture(material.mainTexture);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        program.Set("texture0", 0);
        var slot = BindTextures(program, values, renderer.Cache);

        if (Rlgl.EnableVertexArray(gpu.Mesh.VaoId))
        {
            Rlgl.DrawVertexArrayElements(0, gpu.IndexCount, null);
            renderer.Triangles += gpu.IndexCount / 3;
            Rlgl.DisableVertexArray();
        }
        for (var s = slot - 1; s >= 0; s--)
        {
            Rlgl.ActiveTextureSlot(s);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
    }

    static void ApplyState(BlendMode blend, bool depthWrite, bool doubleSided)
    {
        Rlgl.SetBlendMode(blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
        if (depthWrite)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
        if (doubleSided)
            Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(CullGlFront);
        }
    }

    static void SetLighting(ShaderProgram program, Eye eye)
    {
        program.Set("uCameraPosition", eye.Position);
        program.Set("uLightDirection", RenderSettings.lightDirection);
        program.Set("uLightColor", Rgb(RenderSettings.lightColor));
        program.Set("uShadowColor", Rgb(RenderSettings.shadowColor));
        program.Set("uRimColor", Rgb(RenderSettings.rimColor));
        program.Set("uFogColor", Rgb(RenderSettings.fogColor));
        program.Set("uFog", new Vector3(RenderSettings.fogStart, RenderSettings.fogEnd, RenderSettings.fog ? 1 : 0));
    }

    static Vector3 Rgb(Wuzzletop.Engine.Graphics.Color c) => new(c.r, c.g, c.b);

    /// <summary>The draw's values as uniforms of the same names. Uniforms keep their values
    /// between draws, so a name the previous draw set and this one lacks goes back to 0.</summary>
    void SetProperties(ShaderProgram program, DrawValues draw) => SetProperties(program, draw, propertiesSet);

    internal static void SetProperties(ShaderProgram program, DrawValues draw, Dictionary<ShaderProgram, HashSet<string>> propertiesSet)
    {
        if (!propertiesSet.TryGetValue(program, out var set))
            propertiesSet[program] = set = [];
        foreach (var name in set)
            if (!draw.Has(name))
                program.Set(name, Vector4.Zero);
        set.Clear();
        foreach (var (name, value) in draw.Floats)
        {
            program.Set(name, value);
            set.Add(name);
        }
        foreach (var (name, value) in draw.Vectors)
        {
            program.Set(name, value);
            set.Add(name);
        }
    }

    /// <summary>The last texture slot a material's own textures take; the depth picture is read from the next.</summary>
    const int LastMaterialSlot = 7;

    /// <summary>The draw's textures besides the main one, each on a slot of its own from 1 up, handed
    /// to the uniform of its name; those past the last slot are left out. Returns the first slot
    /// left free, for taking them off again.</summary>
    internal static int BindTextures(ShaderProgram program, DrawValues draw, GpuCache cache)
    {
        var slot = 1;
        foreach (var (name, extra) in draw.Textures)
        {
            if (cache.Texture(extra) is not { } g || slot > LastMaterialSlot)
                continue;
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.EnableTexture(g.Id);
            program.Set(name, slot++);
        }
        return slot;
    }

    /// <summary>The global values alone, for the shaders that draw no material.</summary>
    internal static void SetGlobals(ShaderProgram program)
    {
        foreach (var (name, value) in RendererValues.GlobalFloats)
            program.Set(name, value);
        foreach (var (name, value) in RendererValues.GlobalVectors)
            program.Set(name, value);
    }
}
