using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>
/// The one 3D island of the game. Every island of every sector is shown on it: it is filled from
/// the record of the island in view with up to two creatures, a tree for each, the nest egg when
/// both are content, and a look that follows the inhabitants' traits.
/// </summary>
public partial class island3d : Component, ICreatureIsland, IFruitIsland
{
    public const string currentIslandKey = "currentIsland";
    public const string currentSectorKey = "currentSector";
    public const string islandKeyPrefix = "Island";
    public const string breederEggKey = "breederEgg";
    public const string eggsKey = "eggs";
    public const string lastCreatureKey = "LastCreature";

    public zoom? islandCamera;
    public Transform? mainCamera;
    public SceneObject? creatureHighlight;

    /// <summary>A creature template per race: each makes a creature below the given place.</summary>
    public Func<Transform, creature>[] creaturePrefabs = [];
    public Func<Transform, fruit3d>? fruitPrefab;
    public Func<Transform, egg>? eggPrefab;

    public Transform? creatureLeftPlaceholder, creatureRightPlaceholder, fruitLeftPlaceholder, fruitRightPlaceholder,
        nestPlaceholder;

    /// <summary>Dresses one half (true for the left) after its creature, or bare for none.</summary>
    public Action<bool, creature?>? dressHalf;

    /// <summary>Whether the sky over each half (left, right) shows that a creature lives there.</summary>
    public Action<bool, bool>? skyInhabited;

    public creature? highlightedMonster { get; set; }
    public bool isActive;
    public readonly creature?[] spawnedIslandCreatures = new creature?[2];
    public readonly fruit3d?[] islandFruits = new fruit3d?[2];
    public egg? islandEgg;
    public string capsuleCreature = "";
    public int spawnCreatureIndex;
    public string creatureL = "", creatureR = "";
    public bool spawnedLeft;

    /// <summary>The side the capsule may land on: −1 left, 1 right, 0 not chosen.</summary>
    public int reservedSide;

    public static island3d? instance => Sole<island3d>.Current;

    bool ICreatureIsland.isActiveIsland => isActive;

    Transform? ICreatureIsland.islandCamera => islandCamera?.transform;

    bool IFruitIsland.isActive => isActive;

    bool IFruitIsland.creatureFocused => highlightedMonster != null;

    Transform? IFruitIsland.islandCamera => islandCamera?.transform;

    protected override void Awake()
    {
        Sole<island3d>.Claim(this);
        creatureHighlight?.SetActive(false);
    }

    protected override void OnDestroy() => Sole<island3d>.Release(this);

    /// <summary>The island id: a thousand per sector, counted from one, plus the island's index.</summary>
    public static int islandId(int _sector, int _index) => 1000 * (_sector + 1) + _index;

    public static int sectorOf(int _islandId) => _islandId / 1000 - 1;

    public static int indexOf(int _islandId) => _islandId % 1000;

    static string RecordKey() => islandKeyPrefix + saveGame.getInt(currentIslandKey);

    public bool islandIsFull() => spawnedIslandCreatures[0] != null && spawnedIslandCreatures[1] != null;

    public int creatureSide(creature _creature) =>
        _creature == spawnedIslandCreatures[0] ? -1 : _creature == spawnedIslandCreatures[1] ? 1 : 0;

    Transform? CreaturePlace(bool left) => left ? creatureLeftPlaceholder : creatureRightPlaceholder;

    Transform? FruitPlace(bool left) => left ? fruitLeftPlaceholder : fruitRightPlaceholder;

    /// <summary>The object a template made directly below a place: it moves and hides as one.</summary>
    static Transform RootBelow(Transform part, Transform? place)
    {
        var t = part;
        while (t.parent != null && t.parent != place)
            t = t.parent;
        return t;
    }

    public Transform? creatureRoot(creature? _creature, bool _left) =>
        _creature == null ? null : RootBelow(_creature.transform, CreaturePlace(_left));

    /// <summary>The four traits a creature brings to the island's music.</summary>
    public static islandMusic.traits? musicTraits(creature? _creature) =>
        _creature == null ? null : new islandMusic.traits(_creature.lightness, _creature.temp, _creature.noise, _creature.speed);

    public void playIslandMusic() =>
        islandMusic.play(musicTraits(spawnedIslandCreatures[0]), musicTraits(spawnedIslandCreatures[1]));

    static Vector3 Zero => Vector3.Zero;
}
