using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using BlendMode = Wuzzletop.Engine.Graphics.BlendMode;
using Material = Wuzzletop.Engine.Graphics.Material;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// The 3D scene of one camera: opaque meshes, then see-through and glowing ones and the
/// billboards from back to front. The engine's left-handed space passes through untouched;
/// only the winding changes meaning here, as GL calls counter-clockwise faces front.
/// </summary>
sealed unsafe class ScenePainter(Renderer renderer)
{
    const string DefaultShader = "soft";
    const int CullGlFront = 0, CullGlBack = 1;

    readonly List<(MeshRenderer renderer, DrawKey key)> opaque = [], transparent = [];
    readonly DrawSorter sorter = new();
    readonly DrawValues values = new();
    readonly List<(Billboard billboard, IBillboardSource source, float distance)> billboards = [];
    readonly List<Billboard> collected = [];
    readonly Dictionary<ShaderProgram, HashSet<string>> propertiesSet = [];

    /// <summary>Draws what <paramref name="camera"/> sees; with <paramref name="sky"/> the sky goes
    /// behind it, into whatever the solid surfaces leave uncovered.</summary>
    public void Draw(Camera camera, Eye eye, Viewport? sky)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        opaque.Clear();
        transparent.Clear();
        var sortOpaque = false;
        var inOrder = false;
        var seeThrough = false;
        var all = MeshRenderer.All;
        var view = new ViewVolume(eye.ViewProjection);
        for (var i = 0; i < all.Count; i++)
        {
            var mr = all[i];
            if (mr.mesh == null || mr.material == null || (camera.cullingMask & (1 << mr.gameObject.layer)) == 0)
                continue;
            if (!mr.mesh.dynamic && !view.Sees(mr.mesh.bounds, mr.transform.LocalToWorld))
                continue;
            if (mr.material.blend == BlendMode.Opaque && mr.material.renderQueue < 2500)
            {
                var key = sorter.Key(mr.material.renderQueue, RendererValues.Sorting(mr), FarSide(mr, eye.Position), i);
                opaque.Add((mr, key));
                sortOpaque |= key.Layer != 0 || key.Order != 0 || key.Queue != 2000;
                inOrder |= !mr.material.depthWrite;
                seeThrough |= mr.material.color.a < 1;
            }
            else
                transparent.Add((mr, sorter.Key(mr.material.renderQueue, RendererValues.Sorting(mr),
                    Vector3.DistanceSquared(mr.transform.Position, eye.Position), i)));
        }
        // Solid surfaces hide each other by depth whatever their order. In software every
        // fragment shaded costs, and one behind a nearer surface already drawn is never shaded,
        // so they go nearest first, by the far side of each one's bounding sphere: a room round
        // the camera comes after what stands in it. A scene that asks for an order, or has a solid
        // surface that leaves the depth alone, keeps its own.
        if (sortOpaque || inOrder)
            opaque.Sort((a, b) => DrawSorter.InScene(a.key, b.key));
        else
            opaque.Sort((a, b) => DrawSorter.FrontToBack(a.key, b.key));
        // The sky lies behind every solid surface, so it is drawn after them, only where they
        // left the depth untouched; under a surface fading out it goes first, to show through.
        var skyFirst = sky != null && seeThrough;
        if (skyFirst)
        {
            renderer.Sky.Draw(camera, eye, sky!.Value, behindScene: false);
            Rlgl.EnableDepthTest();
        }
        foreach (var (mr, _) in opaque)
            DrawMesh(mr, eye);
        if (!skyFirst && sky is { } uncovered)
        {
            Rlgl.DrawRenderBatchActive();
            renderer.Sky.Draw(camera, eye, uncovered, behindScene: true);
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
        }
        transparent.Sort((a, b) => DrawSorter.BackToFront(a.key, b.key));
        DrawShadows(camera, eye);
        foreach (var (mr, _) in transparent)
            DrawMesh(mr, eye);
        DrawBillboards(camera, eye);

        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    /// <summary>How far from the eye the far side of the mesh's bounding sphere lies.</summary>
    static float FarSide(MeshRenderer mr, Vector3 eye)
    {
        var model = mr.transform.LocalToWorld;
        var bounds = mr.mesh!.bounds;
        return Vector3.Distance(Vector3.Transform(bounds.center, model), eye) + ViewVolume.Radius(bounds, model);
    }

    void DrawMesh(MeshRenderer mr, Eye eye)
    {
        var material = mr.material!;
        var gpu = renderer.Cache.Mesh(mr.mesh);
        if (gpu == null)
            return;
        var program = renderer.Shaders.Scene(string.IsNullOrEmpty(material.shader) ? DefaultShader : material.shader)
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
        var slot = 1;
        foreach (var (name, extra) in values.Textures)
        {
            if (renderer.Cache.Texture(extra) is not { } g || slot > 7)
                continue;
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.EnableTexture(g.Id);
            program.Set(name, slot++);
        }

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

    /// <summary>The global values alone, for the shaders that draw no material.</summary>
    internal static void SetGlobals(ShaderProgram program)
    {
        foreach (var (name, value) in RendererValues.GlobalFloats)
            program.Set(name, value);
        foreach (var (name, value) in RendererValues.GlobalVectors)
            program.Set(name, value);
    }

    /// <summary>A soft dark spot at the foot of everything that stands, so it sits on the ground.</summary>
    void DrawShadows(Camera camera, Eye eye)
    {
        var program = renderer.Shaders.Scene("billboard");
        var glow = renderer.Cache.Texture(renderer.Glow);
        if (program == null || glow == null)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Raylib.BeginShaderMode(program.Shader);
        program.SetRows("uViewProjection", eye.ViewProjection);
        program.Set("uCameraPosition", eye.Position);
        program.Set("uFog", new Vector3(RenderSettings.fogStart, RenderSettings.fogEnd, RenderSettings.fog ? 1 : 0));
        SetGlobals(program);
        Rlgl.SetTexture(glow.Id);
        Rlgl.Begin(DrawMode.Quads);
        var shade = Wuzzletop.Engine.Graphics.Color.Lerp(RenderSettings.shadowColor, Wuzzletop.Engine.Graphics.Color.black, 0.6f).WithAlpha(0.55f).ToRgba32();
        Rlgl.Color4ub((byte)shade, (byte)(shade >> 8), (byte)(shade >> 16), (byte)(shade >> 24));
        foreach (var mr in MeshRenderer.All)
        {
            if (!mr.castsShadow || mr.mesh == null || mr.material?.blend != BlendMode.Opaque
                || (camera.cullingMask & (1 << mr.gameObject.layer)) == 0)
                continue;
            var (min, max) = WorldBox(mr);
            var centre = (min + max) / 2;
            var reach = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.75f;
            var y = min.Y + 0.015f;
            Corner(new Vector3(centre.X - reach, y, centre.Z - reach), 0, 0);
            Corner(new Vector3(centre.X + reach, y, centre.Z - reach), 1, 0);
            Corner(new Vector3(centre.X + reach, y, centre.Z + reach), 1, 1);
            Corner(new Vector3(centre.X - reach, y, centre.Z + reach), 0, 1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
    }

    static (Vector3 min, Vector3 max) WorldBox(MeshRenderer mr)
    {
        var b = mr.mesh!.bounds;
        var m = mr.transform.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = b.center + b.extents * new Vector3((i & 1) * 2 - 1, ((i >> 1) & 1) * 2 - 1, ((i >> 2) & 1) * 2 - 1);
            var p = Vector3.Transform(corner, m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    void DrawBillboards(Camera camera, Eye eye)
    {
        billboards.Clear();
        foreach (var source in Billboards.All)
        {
            if ((camera.cullingMask & (1 << source.billboardLayer)) == 0)
                continue;
            collected.Clear();
            source.CollectBillboards(collected);
            foreach (var b in collected)
                billboards.Add((b, source, Vector3.Dot(b.position - eye.Position, eye.Forward)));
        }
        if (billboards.Count == 0)
            return;
        billboards.Sort((a, b) => b.distance.CompareTo(a.distance));
        var program = renderer.Shaders.Scene("billboard");
        if (program == null)
            return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginShaderMode(program.Shader);
        program.SetRows("uViewProjection", eye.ViewProjection);
        program.Set("uCameraPosition", eye.Position);
        program.Set("uFog", new Vector3(RenderSettings.fogStart, RenderSettings.fogEnd, RenderSettings.fog ? 1 : 0));
        SetGlobals(program);
        BlendMode? blend = null;
        uint texture = uint.MaxValue;
        foreach (var (b, source, distance) in billboards)
        {
            if (distance <= camera.nearClipPlane)
                continue;
            var id = renderer.Cache.Texture(source.billboardTexture ?? renderer.Glow)?.Id ?? Rlgl.GetTextureIdDefault();
            if (blend != source.billboardBlend || id != texture)
            {
                if (blend != null)
                    Rlgl.End();
                if (blend != source.billboardBlend)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.SetBlendMode(source.billboardBlend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
                }
                blend = source.billboardBlend;
                texture = id;
                Rlgl.SetTexture(id);
                Rlgl.Begin(DrawMode.Quads);
            }
            Quad(b, eye);
        }
        if (blend != null)
            Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    static void Quad(Billboard b, Eye eye)
    {
        var (sin, cos) = MathF.SinCos(b.rotation);
        var half = b.size / 2;
        var right = (eye.Right * cos + eye.Up * sin) * half;
        var up = (eye.Up * cos - eye.Right * sin) * half;
        var c = b.color.ToRgba32();
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Corner(b.position - right - up, 0, 1);
        Corner(b.position + right - up, 1, 1);
        Corner(b.position + right + up, 1, 0);
        Corner(b.position - right + up, 0, 0);
    }

    static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}

/// <summary>
/// What a camera can see, as six planes taken from its row-vector view-projection with GL's clip
/// depth. A mesh wholly outside one plane is not sent at all: in software every vertex costs,
/// even those that the clipper throws away afterwards.
/// </summary>
readonly struct ViewVolume
{
    readonly Vector4 left, right, bottom, top, near, far;

    public ViewVolume(Matrix4x4 m)
    {
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = w + x;
        right = w - x;
        bottom = w + y;
        top = w - y;
        near = w + z;
        far = w - z;
    }

    /// <summary>False only when the mesh's box, placed by <paramref name="model"/>, lies wholly outside.</summary>
    public bool Sees(Bounds bounds, Matrix4x4 model)
    {
        var centre = Vector3.Transform(bounds.center, model);
        var radius = Radius(bounds, model);
        var p = new Vector4(centre, 1);
        return Inside(left, p, radius) && Inside(right, p, radius) && Inside(bottom, p, radius)
            && Inside(top, p, radius) && Inside(near, p, radius) && Inside(far, p, radius);
    }

    /// <summary>The sphere round the box, grown by the largest of the model's axis scales.</summary>
    public static float Radius(Bounds bounds, Matrix4x4 model)
    {
        var scale = MathF.Sqrt(MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
            MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        return bounds.size.Length() * 0.5f * scale;
    }

    static bool Inside(Vector4 plane, Vector4 p, float radius) =>
        Vector4.Dot(plane, p) >= -radius * new Vector3(plane.X, plane.Y, plane.Z).Length();
}
