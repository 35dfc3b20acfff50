using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Islands;

/// <summary>Wind in a plant: it leans back and forth about its foot, further and faster the
/// stronger the wind of its half.</summary>
public sealed class Sway : Component
{
    /// <summary>Lean in degrees at the wind's peak.</summary>
    public float amplitude = 3;

    /// <summary>Swings per second.</summary>
    public float frequency = 0.4f;

    public float phase;
    Quaternion rest = Quaternion.Identity;
    bool started;

    protected override void Start()
    {
        rest = transform.LocalRotation;
        started = true;
    }

    protected override void Update()
    {
        if (!started)
            return;
        var t = GameTime.time * frequency * MathF.Tau + phase;
        // Two swings out of step, so the plant circles a little rather than ticking like a metronome.
        var x = amplitude * MathF.Sin(t);
        var z = amplitude * 0.5f * MathF.Sin(t * 1.7f + 1);
        transform.LocalRotation = rest * Euler.ToQuaternion(x, 0, z);
    }
}
