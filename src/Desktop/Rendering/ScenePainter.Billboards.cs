/*
 * Draws the sprites that billboard sources offer to one camera as quads facing it, blended over
 * what is already there. DrawBillboards gathers them from each source on a layer the camera sees,
 * sorts them far to near and walks the list, opening a new run of quads when the blend, texture,
 * softness or shader changes. Quad turns a sprite into four corners along the eye's axes. The
 * depth picture, when there is one, must be set beforehand, as it decides whether soft glows get
 * their own shader.
 */
using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using BlendMode = Wuzzletop.Engine.Graphics.BlendMode;

namespace Wuzzletop.Desktop.Rendering;

sealed partial class ScenePainter
{
    readonly List<(Billboard billboard, IBillboardSource source, float distance)> billboards = [];
    /// <summary>
    /// Scratch list shared with GatherSoftGlows: its contents last only until the next source is
    /// collected.
    /// </summary>
    readonly List<Billboard> collected = [];

    void DrawBillboards(Camera camera, Eye eye)
    {
        billboards.Clear();
        foreach (var source in Billboards.All)
        {
            if ((camera.cullingMask & (1 << source.billboardLayer)) == 0)
                continue;
            collected.Clear();
            source.CollectBillboards(collected);
            // Distance is measured along the view direction, not in a straight line, so a sprite
            // behind the eye gets a negative one.
            foreach (var b in collected)
                billboards.Add((b, source, Vector3.Dot(b.position - eye.Position, eye.Forward)));
        }
        if (billboards.Count == 0)
            return;
        // Blending depends on order, so the farthest comes first; sprites at equal distance may
        // land in either order.
        billboards.Sort((a, b) => b.distance.CompareTo(a.distance));
        var program = renderer.Shaders.Scene("billboard");
        if (program == null)
            return;

        // Glows that fade into surfaces read the depth picture with a shader of their own.
        var softProgram = depth != null ? renderer.Shaders.Scene("billboard_soft", "billboard") : null;

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (softProgram != null)
        {
            Raylib.BeginShaderMode(softProgram.Shader);
            SetBillboardValues(softProgram, eye);
            BindDepth(softProgram);
        }
        Raylib.BeginShaderMode(program.Shader);
        SetBillboardValues(program, eye);
        var drawing = program;
        // Null means no run is open, which makes the first visible sprite start one.
        BlendMode? blend = null;
        uint texture = uint.MaxValue;
        var softness = 0f;
        foreach (var (b, source, distance) in billboards)
        {
            if (distance <= camera.nearClipPlane)
                continue;
            var id = renderer.Cache.Texture(source.billboardTexture ?? renderer.Glow)?.Id ?? Rlgl.GetTextureIdDefault();
            // Without a soft shader the fade is 0, so each source falls back to the plain one.
            var fade = softProgram != null ? source.billboardSoftness : 0;
            var wanted = fade > 0 ? softProgram! : program;
            if (blend != source.billboardBlend || id != texture || fade != softness || wanted != drawing)
            {
                if (blend != null)
                    Rlgl.End();
                // A uniform holds for the whole batch it is drawn with, so the sprites so far go first.
                if (fade != softness || wanted != drawing)
                {
                    Rlgl.DrawRenderBatchActive();
                    if (wanted != drawing)
                        Raylib.BeginShaderMode(wanted.Shader);
                    if (fade > 0)
                        wanted.Set("uSoftness", fade);
                    drawing = wanted;
                    softness = fade;
                }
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
        // Still null when the near plane dropped every sprite; then there is no Begin to close.
        if (blend != null)
            Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    static void SetBillboardValues(ShaderProgram program, Eye eye)
    {
        program.SetRows("uViewProjection", eye.ViewProjection);
        program.Set("uCameraPosition", eye.Position);
        program.Set("uFog", new Vector3(RenderSettings.fogStart, RenderSettings.fogEnd, RenderSettings.fog ? 1 : 0));
        SetGlobals(program);
    }

    static void Quad(Billboard b, Eye eye)
    {
        var (sin, cos) = MathF.SinCos(b.rotation);
        var half = b.size / 2;
        // The axes turn by the rotation in radians: at a quarter turn sin is 1 and cos 0, so right
        // becomes the eye's up and up its negative right.
        var right = (eye.Right * cos + eye.Up * sin) * half;
        var up = (eye.Up * cos - eye.Right * sin) * half;
        var c = b.color.ToRgba32();
        // Red sits in the lowest byte: 0x80FF0000 gives blue 255 at alpha 128.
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
