/*
 * Rewards an island whose two creatures both have empty need lists with an egg in the nest. A set
 * islandEgg marks the nest as taken and blocks checkNeedsForEgg until eggCollected clears it.
 * Collecting also gives the creatures new needs, so they must be satisfied again before the next
 * egg.
 */
using System.Numerics;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

public partial class island3d
{
    static readonly Vector3 eggInNest = new(-0.0340004f, 0.3678231f, 0.07706368f);
    static readonly Vector3 eggInNestAngles = new(-75, -180, 0);

    static bool Content(creature? c) => c != null && c.needs.Count == 0;

    /// <summary>When both creatures want nothing more, they cheer and lay an egg in the nest.</summary>
    public void checkNeedsForEgg()
    {
        // Content is false for null, so past this line both creatures exist and the loop may use
        // c! without a check.
        if (islandEgg != null || !Content(spawnedIslandCreatures[0]) || !Content(spawnedIslandCreatures[1]))
            return;
        foreach (var c in spawnedIslandCreatures)
        {
            c!.feedback(true, c.feedbackOn);
            c.happySound();
        }
        CallLater(nameof(cancelCreatureHearts), 3);
        if (eggPrefab == null || nestPlaceholder == null)
            return;
        islandEgg = eggPrefab(nestPlaceholder);
        // The egg component may sit deeper in its template, so the whole object directly below the
        // nest is placed.
        var root = RootBelow(islandEgg.transform, nestPlaceholder);
        islandEgg.rootObject = root.gameObject;
        root.LocalPosition = eggInNest;
        root.LocalEuler = eggInNestAngles;
        islandEgg.setCollactable(true, this);
        islandEgg.ani?.SetBool("NestIdle", true);
    }

    public void cancelCreatureHearts()
    {
        foreach (var c in spawnedIslandCreatures)
            c?.feedback(false, c.feedbackOn);
    }

    /// <summary>A collected egg raises both creatures' need level.</summary>
    public void eggCollected(int _numberOfEggs)
    {
        foreach (var c in spawnedIslandCreatures)
        {
            if (c == null)
                continue;
            c.feedCount = Math.Min(c.feedCount + 1, creature.maxFeedCount);
            c.generateNeeds();
            c.showBubble(true, false);
        }
        // The loop has already renewed the needs, so saveIsland below records the new ones.
        saveGame.setInt(eggsKey, saveGame.getInt(eggsKey) + _numberOfEggs);
        islandEgg = null;
        saveIsland();
    }
}
