using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Lab;

/// <summary>
/// Puts the new creature's bodies in place while they still wait hidden in the breeder room: the
/// one that hatches and the small one curled up in the egg. Their shapes are made on a worker when
/// the breeder's timer ends; a hidden creature runs no frame of its own, so without this each body
/// would be assembled in the very frame it is first shown.
/// </summary>
public sealed class HatchlingBody : Component
{
    protected override void Update()
    {
        if (cutsceneLabor.instance is not { } lab)
            return;
        Settle(lab.hatchingCreature);
        foreach (var c in lab.eggCreatures)
            Settle(c);
    }

    static void Settle(creature? c)
    {
        if (c != null && !c.gameObject.activeInHierarchy && c.look is Creatures.CreatureLook { Shaped: true } look)
            look.Finish();
    }
}
