using Wuzzletop.Robot;

namespace Wuzzletop.Tour;

/// <summary>One place of the tour: how the robot gets there, from a new game or a prepared save.</summary>
public sealed record Stop(string Name, Action<Robot.Robot> GetThere, Action<string>? PrepareSave = null);

/// <summary>Every stop, in playing order. Each is reached by play alone, undrawn, then pictured and measured.</summary>
public static class Stops
{
    public static readonly Stop[] All =
    [
        new("loading", robot => robot.Seconds(1.5f)),
    ];
}
