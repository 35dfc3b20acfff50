using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>Makes its camera keep a depth picture for shaders, once.</summary>
public sealed class depthRender : Component
{
    public DepthTextureMode mode = DepthTextureMode.Depth;

    protected override void Start()
    {
        var camera = GetComponent<Camera>();
        if (camera != null)
            RendererValues.SetDepthTextureMode(camera, mode);
    }
}
