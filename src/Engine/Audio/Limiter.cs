using System.Runtime.CompilerServices;

namespace Wuzzletop.Engine.Audio;

/// <summary>
/// Keeps the busiest mix below full scale. Below the threshold samples pass untouched; a louder
/// peak pulls the gain down at once, and the gain creeps back over a tenth of a second, so loud
/// moments duck smoothly in place of clipping.
/// </summary>
internal sealed class Limiter
{
    public const float Threshold = 0.9f;
    static readonly float Recovery = 1 - MathF.Exp(-1f / (0.1f * SoundClip.SampleRate));
    float gain = 1;

    // Runs for every sample of every frame: compiled at full speed from the first call, so the
    // first second of a new sound does not stall the frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            var wanted = peak > Threshold ? Threshold / peak : 1;
            gain = MathF.Min(wanted, gain + (1 - gain) * Recovery);
            if (gain < 1)
            {
                stereo[i] *= gain;
                stereo[i + 1] *= gain;
            }
        }
    }

    public void Reset() => gain = 1;
}
