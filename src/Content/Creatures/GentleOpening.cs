using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Creatures;

/// <summary>
/// A horn does not gape like a mouth: while the mouth's hinge is stretched open, the bell under it
/// takes back most of the stretch and only widens a little.
/// </summary>
public sealed class GentleOpening : Component
{
    /// <summary>The share of the hinge's stretch that the bell keeps.</summary>
    const float Keep = 0.2f;

    protected override void LateUpdate()
    {
        var open = transform.parent!.LocalScale;
        static float Back(float s) => s <= 0.001f ? 1 : (1 + (s - 1) * Keep) / s;
        transform.LocalScale = new Vector3(Back(open.X), Back(open.Y), Back(open.Z));
    }
}
