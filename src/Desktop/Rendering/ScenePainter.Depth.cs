using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using BlendMode = Wuzzletop.Engine.Graphics.BlendMode;

namespace Wuzzletop.Desktop.Rendering;

sealed partial class ScenePainter
{
    /// <summary>The texture slot the depth picture is read from, above those of a material's own textures.</summary>
    const int DepthSlot = LastMaterialSlot + 1;

    /// <summary>The glows that fade into surfaces: where each is and how far round it a surface matters.</summary>
    readonly List<(Vector3 at, float reach)> softGlows = [];

    /// <summary>The depth picture of the camera being drawn, if it has one this frame.</summary>
    DepthPicture? depth;

    /// <summary>
    /// Before <paramref name="camera"/> draws: its depth picture, of the solid surfaces within reach
    /// of a glow that fades into them. A glow's fade only tells from a surface a little behind it;
    /// one further behind counts as none and one in front hides the glow anyway, so the others are
    /// left out, and a view without such glows keeps no picture.
    /// </summary>
    public void DrawDepth(Camera camera, Eye eye, Viewport view)
    {
        GatherSoftGlows(camera);
        var program = renderer.Shaders.Scene("depth");
        if (softGlows.Count == 0 || program == null)
            return;
        var picture = renderer.Depths.For(camera);
        if (!picture.Begin(view))
            return;
        var volume = new ViewVolume(eye.ViewProjection);
        foreach (var mr in MeshRenderer.All)
        {
            if (mr.mesh == null || mr.material is not { blend: BlendMode.Opaque, renderQueue: < 2500, depthWrite: true }
                || (camera.cullingMask & (1 << mr.gameObject.layer)) == 0)
                continue;
            if (!mr.mesh.dynamic && !volume.Sees(mr.mesh.bounds, mr.transform.LocalToWorld))
                continue;
            if (NearSoftGlow(mr))
                DrawMesh(mr, eye, program);
        }
        picture.End(camera, view);
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableBackfaceCulling();
    }

    void GatherSoftGlows(Camera camera)
    {
        softGlows.Clear();
        foreach (var source in Billboards.All)
        {
            var softness = source.billboardSoftness;
            if (softness <= 0 || (camera.cullingMask & (1 << source.billboardLayer)) == 0)
                continue;
            collected.Clear();
            source.CollectBillboards(collected);
            foreach (var b in collected)
                softGlows.Add((b.position, b.size / 2 + softness));
        }
    }

    bool NearSoftGlow(MeshRenderer mr)
    {
        var model = mr.transform.LocalToWorld;
        var centre = Vector3.Transform(mr.mesh!.bounds.center, model);
        var radius = ViewVolume.Radius(mr.mesh.bounds, model);
        foreach (var (at, reach) in softGlows)
            if (Vector3.DistanceSquared(centre, at) < (radius + reach) * (radius + reach))
                return true;
        return false;
    }

    /// <summary>Hands the depth picture to <paramref name="program"/> if it reads one: where it lies
    /// (no size when the camera has none), the camera's range, and the texture itself.</summary>
    void BindDepth(ShaderProgram program)
    {
        if (program.Location("uDepthRect") < 0)
            return;
        program.Set("uDepthRect", depth?.Rect ?? Vector4.Zero);
        program.Set("uDepthRange", depth?.Range ?? Vector3.Zero);
        if (depth == null)
            return;
        Rlgl.ActiveTextureSlot(DepthSlot);
        Rlgl.EnableTexture(depth.Texture);
        program.Set("uDepth", DepthSlot);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Takes the depth picture off its slot again once the draws reading it are done.</summary>
    void UnbindDepth()
    {
        if (depth == null)
            return;
        Rlgl.ActiveTextureSlot(DepthSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }
}
