using Raylib_cs;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Desktop.Rendering;

sealed partial class ScenePainter
{
    /// <summary>The texture slot the depth picture is read from, above those of a material's own textures.</summary>
    const int DepthSlot = 8;

    /// <summary>After the solid surfaces and the sky: copies the depth they left when the camera
    /// keeps a depth picture and anything is still to be drawn that could read it.</summary>
    void TakeDepth(Camera camera, Viewport view, CameraPlan plan)
    {
        if (plan.DepthPicture && (transparent.Count > 0 || Billboards.All.Count > 0))
            renderer.Depth.Take(camera, view);
        else
            renderer.Depth.Clear();
    }

    /// <summary>Hands the depth picture to <paramref name="program"/> if it reads one: where it lies
    /// (no size when the camera keeps none), the camera's range, and the texture itself.</summary>
    void BindDepth(ShaderProgram program)
    {
        if (program.Location("uDepthRect") < 0)
            return;
        var depth = renderer.Depth;
        program.Set("uDepthRect", depth.Rect);
        program.Set("uDepthRange", depth.Range);
        if (depth.Rect.Z <= 0)
            return;
        Rlgl.ActiveTextureSlot(DepthSlot);
        Rlgl.EnableTexture(depth.Texture);
        program.Set("uDepth", DepthSlot);
        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>Takes the depth picture off its slot again once the draws reading it are done.</summary>
    void UnbindDepth()
    {
        if (renderer.Depth.Rect.Z <= 0)
            return;
        Rlgl.ActiveTextureSlot(DepthSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
    }
}
