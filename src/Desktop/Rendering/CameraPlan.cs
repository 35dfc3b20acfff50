using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// The passes a camera is drawn with besides its surfaces: the sky behind them unless it only
/// clears depth, and a picture of the depth of its solid surfaces, drawn before it for the glows
/// it draws after them, only when the camera's depth texture mode asks for one (the picture costs
/// a pass of its own, which no other camera pays).
/// </summary>
readonly record struct CameraPlan(bool Sky, bool DepthPicture)
{
    const DepthTextureMode WithDepth = DepthTextureMode.Depth | DepthTextureMode.DepthNormals;

    public static CameraPlan For(Camera camera) =>
        new(!camera.clearDepthOnly, (RendererValues.GetDepthTextureMode(camera) & WithDepth) != 0);
}
