namespace Wuzzletop.Engine.Audio.Synth;

/// <summary>
/// A small room: parallel damped feedback delays into two all-passes per side, with slightly
/// different lengths left and right so the tail spreads.
/// </summary>
public sealed class Reverb
{
    static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    static readonly int[] AllPassLengths = [556, 441];
    const int Spread = 23;

    readonly Side left, right;

    /// <param name="room">0 small .. 1 large.</param>
    /// <param name="damping">0 bright .. 1 dark tail.</param>
    public Reverb(float room = 0.6f, float damping = 0.4f)
    {
        var feedback = 0.7f + 0.28f * Math.Clamp(room, 0, 1);
        left = new Side(0, feedback, damping);
        right = new Side(Spread, feedback, damping);
    }

    /// <summary>Mixes the room into interleaved stereo samples in place.</summary>
    public void Apply(Span<float> stereo, float wet)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var input = (stereo[i] + stereo[i + 1]) * 0.5f;
            stereo[i] += wet * left.Process(input);
            stereo[i + 1] += wet * right.Process(input);
        }
    }

    /// <summary>Lets interleaved stereo ring through the room without changing it: what the room
    /// still holds afterwards rings on into whatever is mixed next.</summary>
    public void Warm(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var input = (stereo[i] + stereo[i + 1]) * 0.5f;
            left.Process(input);
            right.Process(input);
        }
    }

    sealed class Side
    {
        readonly float[][] combs;
        readonly int[] combIndex;
        readonly float[] combStore;
        readonly float[][] passes;
        readonly int[] passIndex;
        readonly float feedback, damping;

        public Side(int spread, float feedback, float damping)
        {
            combs = [.. CombLengths.Select(l => new float[l + spread])];
            combIndex = new int[combs.Length];
            combStore = new float[combs.Length];
            passes = [.. AllPassLengths.Select(l => new float[l + spread])];
            passIndex = new int[passes.Length];
            this.feedback = feedback;
            this.damping = Math.Clamp(damping, 0, 1);
        }

        public float Process(float input)
        {
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var i = combIndex[c];
                var output = line[i];
                combStore[c] = output * (1 - damping) + combStore[c] * damping;
                line[i] = input * 0.25f + combStore[c] * feedback;
                combIndex[c] = (i + 1) % line.Length;
                sum += output;
            }
            for (var p = 0; p < passes.Length; p++)
            {
                var line = passes[p];
                var i = passIndex[p];
                var delayed = line[i];
                line[i] = sum + delayed * 0.5f;
                sum = delayed - sum * 0.5f;
                passIndex[p] = (i + 1) % line.Length;
            }
            return sum;
        }
    }
}
