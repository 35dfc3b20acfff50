using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// Keeps a focused creature in clear view: the plants and stones that stand between the camera
/// and it fade away, and fade back once the focus ends or the view moves on. While it fades a
/// prop wears see-through copies of its materials, so the half's shared ones stay solid.
/// </summary>
public sealed class ClearView : Component
{
    /// <summary>How near the line of sight a plant's middle may stand before it gives way.</summary>
    public const float Reach = 0.6f;

    /// <summary>Seconds a plant takes to fade out or back in.</summary>
    const float Seconds = 0.3f;

    /// <summary>Where the eye is and what it looks at, or null while nothing has the focus.</summary>
    public Func<(Vector3 eye, Vector3 target)?> sight = () => null;

    readonly List<Transform> props = [];
    readonly List<float> gone = [];
    readonly Dictionary<MeshRenderer, (Material own, Material faded)> fading = [];
    readonly List<MeshRenderer> found = [];

    /// <summary>A plant or stone that gives way, standing on its foot at its place.</summary>
    public void Add(Transform prop)
    {
        props.Add(prop);
        gone.Add(0);
    }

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
            props[i].gameObject.SetActive(now < 1);
            Fade(props[i], 1 - now * now * (3 - 2 * now));
        }
    }

    /// <summary>Gives the prop's surfaces this opacity; at 1 they wear their own materials again.</summary>
    void Fade(Transform prop, float opacity)
    {
        found.Clear();
        prop.gameObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var r in found)
        {
            if (opacity >= 1)
            {
                if (fading.TryGetValue(r, out var back) && r.material == back.faded)
                    r.material = back.own;
                continue;
            }
            if (!fading.TryGetValue(r, out var pair) || (r.material != pair.faded && r.material != pair.own))
            {
                // The copy never writes depth: a fading plant must not hide what stands behind it.
                pair = (r.material!, new Material(r.material!) { blend = BlendMode.Alpha, renderQueue = 3000, depthWrite = false });
                fading[r] = pair;
            }
            // The half's colours change with its creature; the copy follows them while it fades.
            pair.faded.color = pair.own.color.WithAlpha(pair.own.color.a * opacity);
            r.material = pair.faded;
        }
    }

    /// <summary>True when a prop at its foot stands in the way from the eye to the target: its
    /// stem or its head close to the line between them, and not behind the target.</summary>
    public static bool Blocks(Vector3 foot, Vector3 eye, Vector3 target) =>
        Near(foot + new Vector3(0, 0.25f, 0), eye, target) || Near(foot + new Vector3(0, 0.6f, 0), eye, target);

    static bool Near(Vector3 point, Vector3 eye, Vector3 target)
    {
        var line = target - eye;
        var length = line.Length();
        if (length < 1e-4f)
            return false;
        var along = Vector3.Dot(point - eye, line) / (length * length);
        if (along > 1.05f)
            return false;
        var nearest = eye + line * Math.Clamp(along, 0, 1);
        return Vector3.Distance(point, nearest) < Reach;
    }
}
