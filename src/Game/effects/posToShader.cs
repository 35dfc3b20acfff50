using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>
/// A damped follower trails the target; the gap between them goes to the renderer as a vector,
/// so a shader can make the object wobble behind its own movement.
/// </summary>
public sealed class posToShader : Component
{
    public enum types
    {
        localPos = 0,
        worldPos = 1,
    }

    public types type;
    public Transform? target;
    public string varName = "";
    public float maxSpeed = 2;
    public float acceleration = 5;
    public Vector3 scale = Vector3.One;
    public Component? render;
    public Vector4 currentSpeed;
    public Vector4 prevPos;

    readonly MaterialPropertyBlock block = new();

    protected override void Start()
    {
        render ??= rendererMaterial.find(gameObject);
        reset();
    }

    Vector4 targetPosition()
    {
        var p = type == types.worldPos ? target!.Position : target!.LocalPosition;
        return new Vector4(p, 0);
    }

    /// <summary>Puts the follower on the target, so no lag shows (after a jump, say).</summary>
    public void reset()
    {
        if (target == null)
            return;
        prevPos = targetPosition();
        currentSpeed = Vector4.Zero;
    }

    protected override void Update()
    {
        if (render == null || target == null)
            return;
        var p = targetPosition();
        var aim = (p - prevPos) * maxSpeed;
        currentSpeed = Vector4.Lerp(currentSpeed, aim, Math.Clamp(GameTime.deltaTime * acceleration, 0, 1));
        var lag = p - (prevPos + currentSpeed);
        block.Clear();
        block.SetVector(varName, new Vector4(lag.X * scale.X, lag.Y * scale.Y, lag.Z * scale.Z, 0));
        if (RendererValues.GetPropertyBlock(render) != block)
            RendererValues.SetPropertyBlock(render, block);
        prevPos += currentSpeed;
    }
}
