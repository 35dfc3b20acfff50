namespace Wuzzletop.Engine.Audio;

/// <summary>
/// Interleaved stereo samples handed from the mixer to a device: one writer and one reader, each on
/// its own thread, no locks. A full ring drops what does not fit, an empty one reads short.
/// </summary>
public sealed class SampleRing
{
    readonly float[] buffer;
    readonly int mask;
    long written, read;

    /// <summary>Capacity in floats, rounded up to a power of two.</summary>
    public SampleRing(int capacity)
    {
        var size = 1;
        while (size < capacity)
            size <<= 1;
        buffer = new float[size];
        mask = size - 1;
    }

    public int Capacity => buffer.Length;

    /// <summary>Floats waiting to be read.</summary>
    public int Count => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Writes as much as fits; returns how many floats were taken.</summary>
    public int Write(ReadOnlySpan<float> samples)
    {
        var head = written;
        var free = buffer.Length - (int)(head - Volatile.Read(ref read));
        var count = Math.Min(free, samples.Length);
        for (var i = 0; i < count; i++)
            buffer[(int)((head + i) & mask)] = samples[i];
        Volatile.Write(ref written, head + count);
        return count;
    }

    /// <summary>Reads up to the span's length; returns how many floats were read.</summary>
    public int Read(Span<float> into)
    {
        var tail = read;
        var count = Math.Min((int)(Volatile.Read(ref written) - tail), into.Length);
        for (var i = 0; i < count; i++)
            into[i] = buffer[(int)((tail + i) & mask)];
        Volatile.Write(ref read, tail + count);
        return count;
    }
}
