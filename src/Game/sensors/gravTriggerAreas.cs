namespace Wuzzletop.Game.sensors;

/// <summary>Marks a trigger of the shaper's box: the shredder, the start of the goal run, or the goal.</summary>
public class gravTriggerAreas : Engine.Scenes.Component
{
    public enum type { trash = 0, startTilt = 1, goal = 2 }

    public type areaType;
}
