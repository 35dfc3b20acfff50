using System.Runtime.InteropServices;

namespace Wuzzletop.Engine.Audio;

/// <summary>
/// Zeroed floats that a recipe draws a clip or one of its notes on. While a clip is being drawn
/// the large ones live outside the collector's heap and are freed the moment the clip holds its
/// 16-bit samples (<see cref="SamplePages"/>): the C heap maps such blocks on their own, so the
/// pages go back to the system at once instead of lying dead among objects that live long until
/// a full collection finds them. Small ones, and any made outside a drawing, are plain arrays.
/// A freed buffer is empty, so a recipe that kept one past its clip reads nothing rather than
/// memory that is no longer its own.
/// </summary>
public sealed unsafe class SampleBuffer
{
    float[]? array;
    float* native;
    int length;
    bool freed;

    SampleBuffer(float[] array)
    {
        this.array = array;
        length = array.Length;
    }

    SampleBuffer(float* native, int length)
    {
        this.native = native;
        this.length = length;
    }

    /// <summary>A buffer on the collector's heap.</summary>
    internal static SampleBuffer Managed(int length) => new(new float[length]);

    /// <summary>A buffer outside the collector's heap; it must be <see cref="Free"/>d.</summary>
    internal static SampleBuffer Native(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        return new((float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(float)), length);
    }

    public int Length => length;

    public Span<float> Span => native != null ? new Span<float>(native, length) : array.AsSpan(0, length);

    public ref float this[int index] => ref Span[index];

    public static implicit operator Span<float>(SampleBuffer buffer) => buffer.Span;

    public static implicit operator ReadOnlySpan<float>(SampleBuffer buffer) => buffer.Span;

    /// <summary>Whether the floats are outside the collector's heap.</summary>
    internal bool IsNative => native != null;

    /// <summary>Whether the floats were given back.</summary>
    internal bool IsFreed => freed;

    /// <summary>Gives the floats back; the buffer is empty afterwards.</summary>
    internal void Free()
    {
        var p = native;
        native = null;
        array = null;
        length = 0;
        freed = true;
        if (p != null)
            NativeMemory.Free(p);
    }
}
