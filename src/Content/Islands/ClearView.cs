using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// Keeps a focused creature in clear view: the plants and stones that stand between the camera
/// and it sink into the ground, and grow back once the focus ends or the view moves on.
/// </summary>
public sealed class ClearView : Component
{
    /// <summary>How near the line of sight a plant's middle may stand before it gives way.</summary>
    public const float Reach = 0.6f;

    /// <summary>Seconds a plant takes to sink or to grow back.</summary>
    const float Seconds = 0.3f;

    /// <summary>Where the eye is and what it looks at, or null while nothing has the focus.</summary>
    public Func<(Vector3 eye, Vector3 target)?> sight = () => null;

    readonly List<Transform> props = [];
    readonly List<float> gone = [];
    readonly List<Vector3> rest = [];

    /// <summary>A plant or stone that gives way, standing on its foot at its place.</summary>
    public void Add(Transform prop)
    {
        props.Add(prop);
        gone.Add(0);
        rest.Add(prop.LocalScale);
    }

    /// <summary>How far a prop has sunk: 0 standing, 1 out of sight.</summary>
    public float Gone(Transform prop) => gone[props.IndexOf(prop)];

    protected override void LateUpdate()
    {
        var view = sight();
        var step = GameTime.deltaTime / Seconds;
        for (var i = 0; i < props.Count; i++)
        {
            var want = view is { } v && Blocks(props[i].Position, v.eye, v.target) ? 1f : 0f;
            var now = gone[i];
            if (now == want)
                continue;
            now = want > now ? MathF.Min(want, now + step) : MathF.Max(want, now - step);
            gone[i] = now;
            var eased = now * now * (3 - 2 * now);
            props[i].LocalScale = rest[i] * MathF.Max(0.001f, 1 - eased);
            props[i].gameObject.SetActive(now < 1);
        }
    }

    /// <summary>True when a prop at its foot stands in the way from the eye to the target: close to
    /// the line between them, and not behind the target.</summary>
    public static bool Blocks(Vector3 foot, Vector3 eye, Vector3 target)
    {
        var middle = foot + new Vector3(0, 0.25f, 0);
        var line = target - eye;
        var length = line.Length();
        if (length < 1e-4f)
            return false;
        var along = Vector3.Dot(middle - eye, line) / (length * length);
        if (along > 1.05f)
            return false;
        var nearest = eye + line * Math.Clamp(along, 0, 1);
        return Vector3.Distance(middle, nearest) < Reach;
    }
}
