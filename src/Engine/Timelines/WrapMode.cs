namespace Wuzzletop.Engine.Timelines;

/// <summary>What a director does when its time reaches the end.</summary>
public enum WrapMode
{
    /// <summary>Shows the end, then stops.</summary>
    None,

    /// <summary>Stays at the end, still playing, and keeps the last pose.</summary>
    Hold,

    /// <summary>Starts over; markers fire again on every pass.</summary>
    Loop,
}
