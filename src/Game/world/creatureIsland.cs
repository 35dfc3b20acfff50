using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.world;

/// <summary>What a creature asks of the island scene it lives on.</summary>
public interface ICreatureIsland
{
    /// <summary>The creature the island camera is focused on, if any.</summary>
    creature? highlightedMonster { get; }

    /// <summary>Whether this island is the one in view (sounds play only there).</summary>
    bool isActiveIsland { get; }

    /// <summary>The island camera, which creatures look at.</summary>
    Transform? islandCamera { get; }

    void focusCreature(Vector3 _position, creature _creature);

    void saveIsland();
}
