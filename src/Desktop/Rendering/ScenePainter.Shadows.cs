/*
 * Lays a flat, dark, glow-textured quad at the foot of each opaque, shadow-casting mesh on the
 * camera's layers. ScenePainter.Draw calls it between the solid and the see-through meshes with
 * the depth test on, so nearer solid surfaces hide the spots. WorldBox gives the box in world axes
 * from which each quad is placed and sized.
 */
using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using BlendMode = Wuzzletop.Engine.Graphics.BlendMode;

namespace Wuzzletop.Desktop.Rendering;

sealed partial class ScenePainter
{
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
            // A missing material is skipped too, since null differs from Opaque.
            if (!mr.castsShadow || mr.mesh == null || mr.material?.blend != BlendMode.Opaque
                || (camera.cullingMask & (1 << mr.gameObject.layer)) == 0)
                continue;
            var (min, max) = WorldBox(mr);
            var centre = (min + max) / 2;
            // Half the quad's side: a footprint of 2 by 1 gives 1.5, so the spot is 3 wide and
            // spills past the box.
            var reach = MathF.Max(max.X - min.X, max.Z - min.Z) * 0.75f;
            // Lifted slightly, or the spot would flicker against ground level with the box's foot.
            var y = min.Y + 0.015f;
            Corner(new Vector3(centre.X - reach, y, centre.Z - reach), 0, 0);
            Corner(new Vector3(centre.X + reach, y, centre.Z - reach), 1, 0);
            Corner(new Vector3(centre.X + reach, y, centre.Z + reach), 1, 1);
            Corner(new Vector3(centre.X - reach, y, centre.Z + reach), 0, 1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        // This waits until shader mode has ended, which sends the quads; sent with the mask on,
        // they would write depth.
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
            // The low three bits of i pick the signs: 5 gives (1, -1, 1). Once the model turns the
            // box, a different corner may be outermost.
            var corner = b.center + b.extents * new Vector3((i & 1) * 2 - 1, ((i >> 1) & 1) * 2 - 1, ((i >> 2) & 1) * 2 - 1);
            var p = Vector3.Transform(corner, m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }
}
