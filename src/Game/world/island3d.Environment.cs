namespace Wuzzletop.Game.world;

public partial class island3d
{
    /// <summary>How the water looks: one step for each creature living here.</summary>
    public int waterState;

    /// <summary>The stepping stones come alive only once both halves are inhabited.</summary>
    public int stonesState;

    /// <summary>True while the halves are being dressed for a slow change: a creature has just
    /// moved in, and its half comes to life before the player's eyes.</summary>
    public bool dressingSlowly { get; private set; }

    public void setIsland() => setIsland(2, true, true);

    /// <summary>Dresses the chosen halves after their creatures; state 2 is at once, 1 a slow change.</summary>
    public void setIsland(int _state, bool _left, bool _right)
    {
        Engine.Graphics.RenderSettings.fogStart = 7;
        Engine.Graphics.RenderSettings.fogEnd = 74;
        dressingSlowly = _state == 1;
        if (_left)
            dressHalf?.Invoke(true, spawnedIslandCreatures[0]);
        if (_right)
            dressHalf?.Invoke(false, spawnedIslandCreatures[1]);
        dressingSlowly = false;
        var living = (spawnedIslandCreatures[0] != null ? 1 : 0) + (spawnedIslandCreatures[1] != null ? 1 : 0);
        waterState = living;
        stonesState = living == 2 ? _state : 0;
    }

    /// <summary>A trait 0..1 in one of five steps, −1 to 1.</summary>
    public static float getValueSteps(float _percent) => MathF.Round(_percent * 4, MidpointRounding.ToEven) * 0.5f - 1;

    /// <summary>The index 1..5 of a ground texture for a trait 0..1.</summary>
    public static int groundIndex(float _percent) => (int)MathF.Round(_percent * 4 + 1, MidpointRounding.ToEven);
}
