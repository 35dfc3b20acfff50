using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>A wall-clock deadline that reads true while it is still ahead.</summary>
public struct timedBool : IEquatable<timedBool>
{
    /// <summary>The deadline in milliseconds of the wall clock.</summary>
    public double value;

    public timedBool(float _time) => value = NowMs() + (double)_time * 1000;

    static long NowMs() => Runtime.Host.Now().Ticks / 10000;

    readonly bool Ahead => NowMs() < value;

    public static implicit operator timedBool(float _time) => new(_time);

    public static implicit operator bool(timedBool _b) => _b.Ahead;

    public override readonly string ToString() => Ahead.ToString();

    public static bool operator ==(timedBool a, timedBool b) => a.Ahead == b.Ahead;

    public static bool operator !=(timedBool a, timedBool b) => !(a == b);

    public static bool operator <(timedBool a, timedBool b) => a.value < b.value && b.Ahead;

    public static bool operator >(timedBool a, timedBool b) => !(a.value < b.value && b.Ahead) && a.Ahead;

    public static bool operator <=(timedBool a, timedBool b) => (a.value < b.value && b.Ahead) || a == b;

    public static bool operator >=(timedBool a, timedBool b) => a > b || a == b;

    public readonly bool Equals(timedBool other) => this == other;

    /// <summary>Equal as objects only to the same deadline (a box of this very value), not to any other that reads alike.</summary>
    public override readonly bool Equals(object? obj) => obj is timedBool other && other.value == value;

    public override readonly int GetHashCode() => value.GetHashCode();
}
