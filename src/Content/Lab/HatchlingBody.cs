using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.lab;

namespace Wuzzletop.Content.Lab;

/// <summary>
/// Puts the new creature's body in place while it still waits hidden in the breeder room. Its
/// shape is made on a worker when the breeder's timer ends; a hidden creature runs no frame of its
/// own, so without this the body would be assembled in the very frame the creature hatches.
/// </summary>
public sealed class HatchlingBody : Component
{
    protected override void Update()
    {
        if (cutsceneLabor.instance?.hatchingCreature is { } c && !c.gameObject.activeInHierarchy
            && c.look is Creatures.CreatureLook { Shaped: true } look)
            look.Finish();
    }
}
