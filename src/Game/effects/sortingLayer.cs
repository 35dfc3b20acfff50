/*
 * Start looks for a renderer on its own object unless one was assigned, then writes the layer name
 * and order to it, so later changes to the fields have no effect.
 */
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>Puts its renderer on a sorting layer and order once.</summary>
public sealed class sortingLayer : Component
{
    public string layerName = "Default";
    public int layerOrder;
    public Component? render;

    protected override void Start()
    {
        render ??= rendererMaterial.find(gameObject);
        // Without a renderer or with an empty layer name the order is left alone too.
        if (render == null || string.IsNullOrEmpty(layerName))
            return;
        var sorting = RendererValues.Sorting(render);
        sorting.layerName = layerName;
        sorting.order = layerOrder;
    }
}
