namespace Wuzzletop.Engine.Platform;

/// <summary>
/// State that lasts for the process (the statics of the game's managers and stores) registers
/// its reset here, so that one call gives a test a fresh process without a fresh process.
/// </summary>
public static class ProcessState
{
    static readonly List<Action> resets = [];

    public static void OnReset(Action reset)
    {
        if (!resets.Contains(reset))
            resets.Add(reset);
    }

    public static void Reset()
    {
        foreach (var reset in resets.ToArray())
            reset();
    }
}
