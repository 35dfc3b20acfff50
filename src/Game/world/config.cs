using System.Text.Json;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>
/// The game's numeric tuning: gate costs, which colours open when, fruit growth, eggs. A data
/// asset read from the app's data on first use and kept for the process; the values here are
/// the defaults where the asset gives none.
/// </summary>
public sealed class config
{
    const string AssetPath = "config/config.json";
    const string GatesPassedKey = "gatesPassed";

    public int sectorGateBaseCost = 10;
    public int sectorGateCostIncrease = 10;
    public int sectorGateCostExp = 8;
    /// <summary>The language keys of the sectors' names, one per sector.</summary>
    public string[] sectornames = [];
    public int startBodyColors = 4;
    public int[] extraBodyColorsFromSector = [];
    public int startEyeColors = 3;
    public int[] extraEyeColorsFromSector = [];
    public int growTimeSeconds = 300;
    public int growTimeAdd = 60;
    public int debugAmountPerGenerate = 3000;
    public float petSpeed = 30;
    public int eggs = 2;
    public int monsterRaceCost = 3;

    static config? m_Instance;

    static config() => ProcessState.OnReset(static () => m_Instance = null);

    static readonly JsonSerializerOptions Reading = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static config instance => m_Instance ??= load();

    static config load()
    {
        var path = Path.Combine(Runtime.Host.DataFolder, AssetPath);
        try
        {
            if (File.Exists(path))
                return JsonSerializer.Deserialize<config>(File.ReadAllText(path), Reading) ?? new config();
            Log.Error("The configuration " + path + " is missing");
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Error("The configuration " + path + " cannot be read: " + e.Message);
        }
        return new config();
    }

    /// <summary>Fruits to pay into the gate of a sector: a linear part and a power that grows with the sector.</summary>
    public static int sectorCost(int sector)
    {
        var c = instance;
        float linear = c.sectorGateBaseCost + sector * c.sectorGateCostIncrease;
        var power = MathF.Pow(sector, (float)sector / c.sectorGateCostExp + 1);
        return (int)MathF.Round(linear + power, MidpointRounding.ToEven);
    }

    public static int unlockedBodyColors() => instance.startBodyColors + openedBy(instance.extraBodyColorsFromSector);

    public static int unlockedEyeColors() => instance.startEyeColors + openedBy(instance.extraEyeColorsFromSector);

    static int openedBy(int[] fromSector)
    {
        var passed = gatesPassed();
        var count = 0;
        foreach (var sector in fromSector)
            if (passed >= sector)
                count++;
        return count;
    }

    /// <summary>The colour that reaching a sector opens; a body colour wins over an eye colour.</summary>
    public static Sprite? getRewardSprite(int sector)
    {
        if (sector <= 0)
            return null;
        var c = instance;
        var body = Array.IndexOf(c.extraBodyColorsFromSector, sector);
        if (body >= 0)
            return resources.sprite("ui/furcolors/furcolor_" + (body + c.startBodyColors).ToString("00"));
        var eye = Array.IndexOf(c.extraEyeColorsFromSector, sector);
        if (eye >= 0)
            return resources.sprite("ui/eyecolors/eyecolor_" + (eye + c.startEyeColors).ToString("00"));
        return null;
    }

    /// <summary>Seconds a fruit needs on an island: longer the farther its sector lies from the
    /// player's progress.</summary>
    public static int getFruitGrowTime(int islandIndex)
    {
        var c = instance;
        var distance = Math.Abs(gatesPassed() + islandIndex / -1000 + 1);
        return distance < 2 ? c.growTimeSeconds : c.growTimeSeconds + c.growTimeAdd * (distance - 1);
    }

    /// <summary>The fifteen sectors lie behind fourteen gates.</summary>
    const int Gates = 14;

    /// <summary>Read within the gates there are, so that a damaged count cannot overflow the sums above.</summary>
    static int gatesPassed() => Math.Clamp(saveGame.getInt(GatesPassedKey, 0), 0, Gates);
}
