using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>
/// The clock of the fruit trees: for every island of every sector, the seconds left until its
/// left and right tree bear a ripe fruit (−1 no tree, 0 ripe). It lives on a hidden object made
/// when a profile is opened, runs for all islands at once, not only the one in view, and writes
/// the times back into the island records.
/// </summary>
public partial class fruitManager : Component
{
    public const string objectName = "fruitManager";

    public static fruitManager? instance => Sole<fruitManager>.Current;
    public static readonly List<(float left, float right)> fruitTimes = [];
    public static readonly List<(float left, float right)> fruitTimeFactors = [];
    public static readonly Dictionary<int, int> fruitTimesIndezies = [];

    /// <summary>The shape of the sector map, which the map screen fills in; until then the
    /// full map of fifteen sectors of five islands is assumed.</summary>
    public static Func<int> getSectorCount = () => 15;
    public static Func<int, int> getIslandsInSector = _ => 5;

    public string s_island = "Island";

    static fruitManager() => ProcessState.OnReset(static () =>
    {
        fruitTimes.Clear();
        fruitTimeFactors.Clear();
        fruitTimesIndezies.Clear();
        spriteCache.Clear();
        getSectorCount = () => 15;
        getIslandsInSector = _ => 5;
    });

    /// <summary>An island's id: 1000 × (sector + 1) + its index in the sector.</summary>
    public static int islandId(int _sector, int _island) => 1000 * (_sector + 1) + _island;

    /// <summary>Reads every island's two times from its record; called when a profile is opened.</summary>
    public static void init()
    {
        var keeper = instance ?? Sole<fruitManager>.Claim(new SceneObject(objectName) { hidden = true }.AddComponent<fruitManager>());
        fruitTimes.Clear();
        fruitTimeFactors.Clear();
        fruitTimesIndezies.Clear();
        var sectors = getSectorCount();
        for (var s = 0; s < sectors; s++)
        {
            var islands = getIslandsInSector(s);
            for (var i = 0; i < islands; i++)
            {
                var id = islandId(s, i);
                saveGameManager.loadIslandFruitOnly(keeper.s_island + id, out var left, out var right);
                fruitTimesIndezies[id] = fruitTimes.Count;
                fruitTimes.Add((left, right));
                fruitTimeFactors.Add((1, 1));
            }
        }
    }

    /// <summary>Seconds left on the left and right tree; (0, 0) for an island the clock does not know.</summary>
    public static (float left, float right) getFruitTime(int _islandId) =>
        fruitTimesIndezies.TryGetValue(_islandId, out var at) ? fruitTimes[at] : (0, 0);

    /// <summary>An island's two tree times as a record write takes them: the clock's while it knows
    /// the island, else those already on record, so that a write never resets a tree.</summary>
    public static (float left, float right) fruitTimesToWrite(int _islandId, string _key)
    {
        if (fruitTimesIndezies.ContainsKey(_islandId))
            return getFruitTime(_islandId);
        saveGameManager.loadIslandFruitOnly(_key, out var left, out var right);
        return (left, right);
    }

    public static void startFruitTimer(int _islandId, bool _left)
    {
        if (!fruitTimesIndezies.TryGetValue(_islandId, out var at))
            return;
        float grow = config.getFruitGrowTime(_islandId);
        var times = fruitTimes[at];
        fruitTimes[at] = _left ? (grow, times.right) : (times.left, grow);
    }

    /// <summary>For this frame only, the side of a petted creature grows its fruit faster.</summary>
    public static void petSpeedUp(int _islandId, bool _left)
    {
        if (!fruitTimesIndezies.TryGetValue(_islandId, out var at))
            return;
        var speed = config.instance.petSpeed;
        var factors = fruitTimeFactors[at];
        fruitTimeFactors[at] = _left ? (speed, factors.right) : (factors.left, speed);
    }

    /// <summary>Writes the current times into the record of every island that has a tree.</summary>
    public static void saveFruitTimes()
    {
        var prefix = instance?.s_island ?? "Island";
        var sectors = getSectorCount();
        for (var s = 0; s < sectors; s++)
        {
            var islands = getIslandsInSector(s);
            for (var i = 0; i < islands; i++)
            {
                var id = islandId(s, i);
                if (!fruitTimesIndezies.TryGetValue(id, out var at))
                    continue;
                var (left, right) = fruitTimes[at];
                if (left <= -1 && right <= -1)
                    continue;
                var key = prefix + id;
                saveGameManager.loadIsland(key, out var creatureL, out var creatureR, out _, out _);
                saveGameManager.saveIsland(key, creatureL, creatureR, left, right);
            }
        }
    }

    protected override void Update()
    {
        var dt = GameTime.deltaTime;
        for (var i = 0; i < fruitTimes.Count; i++)
        {
            var (left, right) = fruitTimes[i];
            var (factorLeft, factorRight) = fruitTimeFactors[i];
            fruitTimes[i] = (CountDown(left, dt * factorLeft), CountDown(right, dt * factorRight));
            fruitTimeFactors[i] = (1, 1);
        }
    }

    /// <summary>A growing tree comes closer to ripe and stops there; a ripe one or none stays as it is.</summary>
    static float CountDown(float secondsLeft, float step) => secondsLeft > 0 ? MathF.Max(0, secondsLeft - step) : secondsLeft;

    protected override void OnDisable() => saveFruitTimes();

    protected override void OnDestroy() => Sole<fruitManager>.Release(this);
}
