using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>Feeds a running time into one material of its renderer, for shaders that animate by it.</summary>
public sealed class shaderTimestep : Component
{
    public string variableName = "_TimeStep";
    public bool normalized;
    public float speed = 1;
    public bool sharedMaterial;

    /// <summary>Which of the renderer's materials; its renderers hold one, so only 0 reaches anything.</summary>
    public int materialID;

    public Component? render;
    public float currentTime;

    Material? copy;

    protected override void Start() => render ??= rendererMaterial.find(gameObject);

    protected override void Update()
    {
        currentTime += GameTime.deltaTime * speed;
        if (materialID != 0)
            return;
        var material = sharedMaterial ? rendererMaterial.get(render) : rendererMaterial.instance(render, ref copy);
        material?.SetFloat(variableName, normalized ? currentTime % 1f : currentTime);
    }
}
