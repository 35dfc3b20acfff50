using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// The interface over the 3D picture: each draw list in order, each batch as textured triangles
/// with straight alpha, clipped to its rectangle and drawn with its material's shader if any.
/// Everything is drawn at the window's own resolution, so text and sprites stay sharp.
/// </summary>
sealed class UiPainter(Renderer renderer)
{
    public void Draw(Viewport view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.X, view.Y, view.Width, view.Height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Input.ScreenWidth, 0, Input.ScreenHeight, -1, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();

        foreach (var list in UiFrame.Lists)
            foreach (var batch in list.batches)
                DrawBatch(list, batch, view);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    void DrawBatch(UiDrawList list, UiBatch batch, Viewport view)
    {
        if (batch.indexCount <= 0)
            return;
        var texture = renderer.Cache.Texture(batch.texture);
        var material = batch.material;
        var program = material != null && !string.IsNullOrEmpty(material.shader) ? renderer.Shaders.Ui(material.shader) : null;

        Rlgl.DrawRenderBatchActive();
        if (batch.clip is { } clip)
        {
            var x0 = (int)MathF.Floor(view.X + clip.min.X * view.Scale);
            var y0 = (int)MathF.Floor(view.Y + clip.min.Y * view.Scale);
            var x1 = (int)MathF.Ceiling(view.X + clip.max.X * view.Scale);
            var y1 = (int)MathF.Ceiling(view.Y + clip.max.Y * view.Scale);
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        else
            Rlgl.DisableScissorTest();

        if (program != null)
        {
            Raylib.BeginShaderMode(program.Shader);
            ScenePainter.SetGlobals(program);
            foreach (var (name, value) in material!.Floats)
                program.Set(name, value);
            foreach (var (name, value) in material.Vectors)
                program.Set(name, value);
        }

        var tint = material?.color ?? Wuzzletop.Engine.Graphics.Color.white;
        var flip = texture?.FlipV ?? false;
        // The drawing library resets the texture when a run of another primitive begins, so the
        // texture is chosen after the run has begun.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        var end = Math.Min(batch.firstIndex + batch.indexCount, list.indices.Count);
        renderer.Triangles += (end - batch.firstIndex) / 3;
        for (var i = batch.firstIndex; i < end - (end - batch.firstIndex) % 3; i++)
        {
            var v = list.vertices[list.indices[i]];
            var c = v.color;
            if (tint != Wuzzletop.Engine.Graphics.Color.white)
                c = (Unpack(c) * tint).ToRgba32();
            Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            // Images are stored top row first; the interface counts uv from the bottom.
            Rlgl.TexCoord2f(v.uv.X, flip ? v.uv.Y : 1 - v.uv.Y);
            Rlgl.Vertex2f(v.position.X, v.position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (program != null)
            Raylib.EndShaderMode();
    }

    static Wuzzletop.Engine.Graphics.Color Unpack(uint c) =>
        new((c & 0xFF) / 255f, ((c >> 8) & 0xFF) / 255f, ((c >> 16) & 0xFF) / 255f, (c >> 24) / 255f);
}
