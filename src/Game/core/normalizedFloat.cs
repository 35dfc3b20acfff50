/*
 * Computes progress on demand from the game clock, so nothing has to tick it. While started,
 * progress follows from startTime and duration; otherwise setPercent holds it. Start, Set and
 * Pause move the value between these two forms. As a struct it is copied on assignment, and a copy
 * then runs separately.
 */
using System.Globalization;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>The 0..1 progress of a timed run on game time, which can be started, paused, set and stopped.</summary>
public struct normalizedFloat
{
    bool m_started;
    public float startTime;
    public float duration;
    public float setPercent;

    public normalizedFloat(float _duration)
    {
        m_started = false;
        startTime = 0;
        duration = _duration;
        setPercent = 0;
    }

    public readonly bool started => m_started;

    public readonly bool running => m_started && Value < 1;

    readonly float Value => m_started ? Math.Clamp((GameTime.time - startTime) / duration, 0, 1) : setPercent;

    public static implicit operator normalizedFloat(float _duration) => new(_duration);

    public static implicit operator float(normalizedFloat _value) => _value.Value;

    public void Start()
    {
        // Backdates the start so that held progress continues: with 0.3 held, duration 10 and time
        // 100, startTime becomes 97. With nothing held, the run begins at 0.
        startTime = setPercent > 0 ? GameTime.time - setPercent * duration : GameTime.time;
        setPercent = 0;
        m_started = true;
    }

    public void Start(float _duration)
    {
        duration = _duration;
        Start();
    }

    public void Set(float _factor)
    {
        if (m_started)
            startTime = GameTime.time - duration * _factor;
        else
            setPercent = _factor;
    }

    public void Pause()
    {
        // Value must be read before m_started is cleared, since afterwards it returns setPercent.
        setPercent = Value;
        m_started = false;
    }

    public void Stop()
    {
        m_started = false;
        startTime = 0;
        setPercent = 0;
    }

    public override readonly string ToString() =>
        string.Format(CultureInfo.CurrentCulture, "{0} of {1}s", Value.ToString("#0.000", CultureInfo.CurrentCulture), duration);
}
