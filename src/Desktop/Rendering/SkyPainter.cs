/*
 * Paints the backdrop of a camera's view: a sky material through its own shader, or else
 * horizontal bands of colour with stars over them. The stars are made once, in the constructor, as
 * fixed world directions; each draw turns them into camera space and projects them by hand. Draw
 * loads plain matrices, so positions here are view units from -1 to 1, and Vertex puts them all at
 * one depth. Draw leaves culling off and the depth state changed, so the caller must set what it
 * needs afterwards.
 */
using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Color = Wuzzletop.Engine.Graphics.Color;
using Material = Wuzzletop.Engine.Graphics.Material;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// The night behind everything: a gradient from the ground colour through the horizon to the
/// zenith that follows the camera's pitch, and small stars fixed to the sky that twinkle.
/// </summary>
sealed class SkyPainter
{
    const int StarCount = 420, Bands = 24;

    readonly Renderer renderer;
    readonly DrawValues values = new();
    /// <summary>
    /// Separate from ScenePainter's record, as Shaders.Sky keeps its own programs and their
    /// uniforms are set only by sky draws.
    /// </summary>
    readonly Dictionary<ShaderProgram, HashSet<string>> propertiesSet = [];
    readonly (Vector3 direction, float size, float phase, float speed, Color color)[] stars;

    public SkyPainter(Renderer renderer)
    {
        this.renderer = renderer;
        // The fixed seed gives the same stars every run; one more random call inside the loop
        // would move all the later ones.
        var random = new Random(20_23);
        Color[] tints = [Color.Hex("#FFF6E5"), Color.Hex("#FFF6E5"), Color.Hex("#FFE9A8"), Color.Hex("#C9B8FF"), Color.Hex("#BFEFFF")];
        stars = new (Vector3, float, float, float, Color)[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            // Even over the upper sky, with a few just below the horizon for high cameras.
            var y = (float)(random.NextDouble() * 1.1 - 0.1);
            var angle = (float)(random.NextDouble() * MathF.Tau);
            // Keeps the direction at unit length: y = 0.6 gives a ring of 0.8. Heights picked
            // evenly cover a sphere evenly.
            var ring = MathF.Sqrt(MathF.Max(0, 1 - y * y));
            var big = random.NextDouble() < 0.08;
            // Speed is in radians per second, 0.8 to 3.3, so a twinkle takes roughly 8 to 2
            // seconds.
            stars[i] = (new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle)),
                big ? 4.5f + (float)random.NextDouble() * 2.5f : 2.2f + (float)random.NextDouble() * 1.8f,
                (float)(random.NextDouble() * MathF.Tau), 0.8f + (float)random.NextDouble() * 2.5f,
                tints[random.Next(tints.Length)]);
        }
    }

    /// <summary>Fills the view with the sky; <paramref name="behindScene"/> keeps it behind what is
    /// drawn already, at the far end of the depth range, where the scene's depth is untouched.</summary>
    public void Draw(Camera camera, Eye eye, Viewport view, bool behindScene)
    {
        // Neither way writes depth: the mask is off in the first, and GL skips depth writes when
        // the test is off. Surfaces drawn later are therefore not held back by the sky.
        if (behindScene)
        {
            Rlgl.EnableDepthTest();
            Rlgl.DisableDepthMask();
        }
        else
            Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(-1, 1, -1, 1, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();

        // Tangent of half the vertical angle: 60 degrees gives tan 30, about 0.577. An
        // orthographic camera borrows 60.
        var tan = MathF.Tan((camera.orthographic ? 60 : camera.fieldOfView) * MathF.PI / 360);
        // A sky material replaces both gradient and stars; DrawSkybox has already sent its own
        // quad by the time it returns true.
        if (camera.clearToSky && RendererValues.skybox is { } skybox && DrawSkybox(skybox, camera, eye, tan))
            return;
        // The clamp stops a rounding error past 1 from making Asin return NaN.
        var pitch = MathF.Asin(Math.Clamp(eye.Forward.Y, -1, 1));
        // The horizon's height in the view: 0 when level, and 1, the top edge, when a 60 degree
        // camera looks 30 degrees down.
        var horizon = camera.orthographic ? 0 : -MathF.Tan(pitch) / tan;

        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < Bands; i++)
        {
            // Colours blend linearly within a band, so several are needed to follow the curve of
            // SkyAt. Neighbours compute their shared edge alike and leave no gap.
            float y0 = -1 + 2f * i / Bands, y1 = -1 + 2f * (i + 1) / Bands;
            var c0 = camera.clearToSky ? SkyAt(y0, horizon) : camera.backgroundColor;
            var c1 = camera.clearToSky ? SkyAt(y1, horizon) : camera.backgroundColor;
            Vertex(-1, y0, c0);
            Vertex(1, y0, c0);
            Vertex(1, y1, c1);
            Vertex(-1, y1, c1);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        if (camera.clearToSky && RenderSettings.stars && !camera.orthographic)
            DrawStars(camera, eye, view, tan);
        // Sends what is queued while the depth state chosen above still holds.
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The scene's sky material over the whole view, by its own shader; false when that
    /// shader cannot be had, so the gradient stands in.</summary>
    bool DrawSkybox(Material skybox, Camera camera, Eye eye, float tan)
    {
        var program = string.IsNullOrEmpty(skybox.shader) ? null : renderer.Shaders.Sky(skybox.shader);
        if (program == null)
            return false;
        values.Gather(skybox, null);
        Raylib.BeginShaderMode(program.Shader);
        ScenePainter.SetProperties(program, values, propertiesSet);
        program.Set("colDiffuse", skybox.color.ToVector4());
        // Right and up reach from the view's centre to its edges at distance 1. Zero for an
        // orthographic camera makes every pixel look straight ahead.
        var across = camera.orthographic ? 0 : tan;
        program.Set("uSkyRight", eye.Right * across * camera.aspect);
        program.Set("uSkyUp", eye.Up * across);
        program.Set("uSkyForward", eye.Forward);
        program.Set("uCameraPosition", eye.Position);
        var slot = ScenePainter.BindTextures(program, values, renderer.Cache);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.SetTexture(renderer.Cache.Texture(skybox.mainTexture)?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        var white = Color.white;
        Rlgl.TexCoord2f(0, 0);
        Vertex(-1, -1, white);
        Rlgl.TexCoord2f(1, 0);
        Vertex(1, -1, white);
        Rlgl.TexCoord2f(1, 1);
        Vertex(1, 1, white);
        Rlgl.TexCoord2f(0, 1);
        Vertex(-1, 1, white);
        Rlgl.End();
        // The quad must be sent before the extra textures come off and the shader ends.
        Rlgl.DrawRenderBatchActive();
        for (var s = slot - 1; s >= 1; s--)
        {
            Rlgl.ActiveTextureSlot(s);
            Rlgl.DisableTexture();
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        return true;
    }

    /// <summary>
    /// Both halves give skyHorizon at the horizon, so they meet without a step. The bottom colour
    /// is full 0.9 below it and the top colour 1.4 above, in view units.
    /// </summary>
    static Color SkyAt(float y, float horizon)
    {
        if (y < horizon)
            return Color.Lerp(RenderSettings.skyBottom, RenderSettings.skyHorizon, Smooth((y - horizon + 0.9f) / 0.9f));
        return Color.Lerp(RenderSettings.skyHorizon, RenderSettings.skyTop, Smooth((y - horizon) / 1.4f));
    }

    /// <summary>
    /// Eases in and out with flat ends: 0.25 gives about 0.16, and 0.5 stays 0.5.
    /// </summary>
    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }

    void DrawStars(Camera camera, Eye eye, Viewport view, float tan)
    {
        var glow = renderer.Cache.Texture(renderer.Glow);
        if (glow == null)
            return;
        var aspect = camera.aspect;
        // Only the rotation counts, so stars move as the camera turns but not as it travels.
        var toCamera = Quaternion.Inverse(camera.transform.Rotation);
        var time = GameTime.unscaledTime;
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive);
        Rlgl.SetTexture(glow.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var (direction, size, phase, speed, color) in stars)
        {
            var local = Vector3.Transform(direction, toCamera);
            // Stars behind or almost side-on are dropped; dividing by their depth would mirror
            // them or throw them far out.
            if (local.Z <= 0.05f)
                continue;
            var x = local.X / (local.Z * tan * aspect);
            var y = local.Y / (local.Z * tan);
            // The margin keeps a star whose centre is just outside but whose glow still reaches
            // in.
            if (x < -1.05f || x > 1.05f || y < -1.05f || y > 1.05f)
                continue;
            var twinkle = 0.6f + 0.4f * MathF.Sin(time * speed + phase);
            // Fades stars out near the horizon: full from a height of 0.05, half at -0.025, gone
            // at -0.1.
            var low = Smooth((direction.Y + 0.1f) / 0.15f);
            // The factor lets a star above the fade stay at full strength while its twinkle
            // exceeds about 0.77.
            var a = MathF.Min(1, twinkle * low * 1.3f);
            // Sizes are canvas units, kept at least a pixel or two in a small window.
            var px = MathF.Max(size * 1.5f * view.Scale, size * 1.1f);
            // The view is 2 units wide, so px is half the star's width in pixels: 6 in a 1200
            // pixel view gives 0.01, a quad 12 pixels across.
            var hw = px / view.Width * 2;
            var hh = px / view.Height * 2;
            var c = color.WithAlpha(a);
            Star(x, y, hw, hh, c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    static void Star(float x, float y, float hw, float hh, Color c)
    {
        Rlgl.TexCoord2f(0, 1);
        Vertex(x - hw, y - hh, c);
        Rlgl.TexCoord2f(1, 1);
        Vertex(x + hw, y - hh, c);
        Rlgl.TexCoord2f(1, 0);
        Vertex(x + hw, y + hh, c);
        Rlgl.TexCoord2f(0, 0);
        Vertex(x - hw, y + hh, c);
    }

    /// <summary>The sky's depth: just short of the far end, so a cleared depth lets it through and
    /// any surface drawn holds it back (the projection above turns it round).</summary>
    const float FarDepth = -0.99999f;

    static void Vertex(float x, float y, Color c)
    {
        var v = c.ToRgba32();
        // Red is in the lowest byte and alpha in the highest. The colour must be set first, as a
        // vertex takes the current one.
        Rlgl.Color4ub((byte)v, (byte)(v >> 8), (byte)(v >> 16), (byte)(v >> 24));
        Rlgl.Vertex3f(x, y, FarDepth);
    }
}
