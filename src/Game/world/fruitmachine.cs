using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.world;

/// <summary>The fruit room's machine with the three fruits it holds out to be picked.</summary>
public class fruitmachine : Component
{
    public fruit3d?[] fruits = new fruit3d?[3];

    /// <summary>Animation event: the machine has opened and its fruits can be picked.</summary>
    public void fruitCollectible()
    {
        foreach (var fruit in fruits)
            fruit?.ani?.SetBool(fruit3d.collectibleParameter, true);
    }
}
