using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Title;

/// <summary>
/// Carries an object slowly across the view and back in again from the other side: once past
/// <see cref="maxX"/> it reappears at <see cref="minX"/> (in its parent's space), so the sky
/// never empties. A looping clip cannot say this, as the way across is longer than any loop.
/// </summary>
public sealed class Drift : Component
{
    public Vector3 velocity;
    public float minX = -10;
    public float maxX = 10;

    protected override void Update()
    {
        var dt = GameTime.deltaTime;
        var p = transform.LocalPosition + velocity * dt;
        var span = maxX - minX;
        if (span > 0)
        {
            while (p.X > maxX)
                p.X -= span;
            while (p.X < minX)
                p.X += span;
        }
        transform.LocalPosition = p;
    }
}
