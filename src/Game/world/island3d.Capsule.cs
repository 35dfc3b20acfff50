using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

public partial class island3d
{
    public const string capsuleThrowSound = "56-capsule-throw";

    /// <summary>The laboratory's throw: it plays the landing on the side it is given (−1 left).</summary>
    public Action<int>? throwDirector;

    /// <summary>The laboratory's creature waits, hidden, in the first free place, left before right.
    /// Callers make sure a place is free.</summary>
    public creature? setCapsuleThrower(creature _creature, bool _ready)
    {
        var left = spawnedIslandCreatures[0] == null;
        var spawned = spawnCreature(_creature.getSave(), left, false);
        ArmThrower(spawned, _ready);
        return spawned;
    }

    public void setCapsuleCreature(string _creature) => capsuleCreature = _creature;

    public void startThrowing(int _throwDir)
    {
        throwDirector?.Invoke(_throwDir);
        soundManager.play(capsuleThrowSound);
    }

    /// <summary>The capsule has landed: the creature takes the side it was thrown to, its tree starts
    /// growing and it joins the island's record.</summary>
    public void islandThrowDone(int _throwDir)
    {
        var left = _throwDir == -1;
        var side = left ? 0 : 1;
        if (spawnCreatureIndex != side && spawnedIslandCreatures[spawnCreatureIndex] is { } moving
            && spawnedIslandCreatures[side] == null)
        {
            spawnedIslandCreatures[side] = moving;
            spawnedIslandCreatures[spawnCreatureIndex] = null;
            spawnCreatureIndex = side;
        }
        var id = saveGame.getInt(currentIslandKey);
        fruitManager.startFruitTimer(id, left);
        if (spawnedIslandCreatures[side] is { } c)
        {
            PlantTree(side, left, c);
            var place = CreaturePlace(left);
            var root = RootBelow(c.transform, Under(c.transform, creatureLeftPlaceholder) ? creatureLeftPlaceholder : creatureRightPlaceholder);
            root.SetParent(place, false);
            root.LocalPosition = Vector3.Zero;
            root.LocalRotation = Quaternion.Identity;
            root.gameObject.SetActive(true);
        }
        saveCreature(capsuleCreature, left);
    }

    static bool Under(Transform t, Transform? place)
    {
        for (var p = t.parent; p != null; p = p.parent)
            if (p == place)
                return true;
        return false;
    }

    /// <summary>The new half comes to life and the island plays for both creatures.</summary>
    public void islandSpawnDone()
    {
        setIsland(1, spawnedLeft, !spawnedLeft);
        playIslandMusic();
    }

    /// <summary>The laboratory shows the island at once, turned to arrive or at rest.</summary>
    public void instantRotateIsland(bool _set)
    {
        TakeStartValues();
        lerpRotation = 0;
        transform.LocalRotation = _set ? Euler.ToQuaternion(arrivalAngles) : startRot;
        islandBody?.SetActive(_set || isActive);
        if (_set)
        {
            soundManager.fadeOutMusic(0.5f);
            playIslandMusic();
        }
        else
        {
            islandMusic.fadeOut(2);
            soundManager.playMusic(hubMusic);
        }
    }
}
