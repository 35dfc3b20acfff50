/*
 * Packs a creature into one text, and an island into two such texts plus two fruit times, stored
 * under a key in saveGame. The separators nest: '@' splits an island, ';' a creature, '!' its
 * needs and '~' a fruit from its amount, so a name or date must hold neither '@' nor ';'. Both
 * writers clear and fill one static builder, so they must not run at the same time. The readers
 * check the piece count and fall back to defaults when it does not fit.
 */
using System.Text;
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Game.core;

/// <summary>
/// Turns the game's structured progress (creatures, islands, the fruit inventory, registered
/// sensors, the last-played date) into the flat texts and numbers of the stores, and back.
/// </summary>
public static partial class saveGameManager
{
    public const string separatorCreature = ";";
    public const string separatorNeeds = "!";
    public const string separatorNeedsFruit = "~";
    public const string separatorIsland = "@";
    public const string separatorInventory = ",";
    public const string noSaveString = "no save";

    /// <summary>
    /// Twelve fields that each end in ';', plus the needs, which may be empty. A field added to
    /// saveCreature must also be counted here and read in getCreature, or the records it writes are
    /// rejected.
    /// </summary>
    const int CreatureFields = 13;
    const int IslandFields = 4;

    static readonly StringBuilder textBuilder = new();

    static saveGameManager() => ProcessState.OnReset(ResetState);

    public static string saveCreature(string _name, int _eggType, float _temp, float _speed, float _noise,
        float _lightness, int _hairColor, int _eyeColor, string _date, int _unusedSensors, float _size,
        int _feedCount, IReadOnlyList<neededFruits>? _needs)
    {
        textBuilder.Clear();
        Field(_name).Field(_eggType).Field(_temp).Field(_speed).Field(_noise).Field(_lightness)
            .Field(_hairColor).Field(_eyeColor).Field(_date).Field(_unusedSensors).Field(_size).Field(_feedCount);
        if (_needs != null)
        {
            // '!' goes only between needs: fruit 3 with amount 2 and fruit 5 with amount 1 give
            // 3~2!5~1.
            for (var i = 0; i < _needs.Count; i++)
            {
                if (i > 0)
                    textBuilder.Append(separatorNeeds);
                textBuilder.Append(RecordNumbers.Write(_needs[i].fruitIndex)).Append(separatorNeedsFruit)
                    .Append(RecordNumbers.Write(_needs[i].fruitAmount));
            }
        }
        return textBuilder.ToString();
    }

    static FieldWriter Field(string text) => default(FieldWriter).Field(text);

    /// <summary>
    /// Holds no data and only lets the calls chain, each one appending to the shared textBuilder.
    /// The number overloads go through the string one, so the separator is added in one place.
    /// </summary>
    readonly struct FieldWriter
    {
        public FieldWriter Field(string text)
        {
            textBuilder.Append(text).Append(separatorCreature);
            return this;
        }

        public FieldWriter Field(int value) => Field(RecordNumbers.Write(value));

        public FieldWriter Field(float value) => Field(RecordNumbers.Write(value));
    }

    public static void getCreature(string _save, out string _name, out int _eggType, out float _temp,
        out float _speed, out float _noise, out float _lightness, out int _hairColor, out int _eyeColor,
        out string _date, out int _unusedSensors, out float _size, out int _feedCount, out List<neededFruits> _needs)
    {
        // Defaults are set first, so a null, empty or misshapen record yields blank texts, zeros
        // and an empty list.
        _name = _date = "";
        _eggType = _hairColor = _eyeColor = _unusedSensors = _feedCount = 0;
        _temp = _speed = _noise = _lightness = _size = 0;
        _needs = [];
        var pieces = (_save ?? "").Split(separatorCreature);
        if (pieces.Length != CreatureFields)
            return;
        _name = pieces[0];
        _eggType = RecordNumbers.ReadInt(pieces[1]);
        _temp = RecordNumbers.ReadFloat(pieces[2]);
        _speed = RecordNumbers.ReadFloat(pieces[3]);
        _noise = RecordNumbers.ReadFloat(pieces[4]);
        _lightness = RecordNumbers.ReadFloat(pieces[5]);
        _hairColor = RecordNumbers.ReadInt(pieces[6]);
        _eyeColor = RecordNumbers.ReadInt(pieces[7]);
        _date = pieces[8];
        _unusedSensors = RecordNumbers.ReadInt(pieces[9]);
        _size = RecordNumbers.ReadFloat(pieces[10]);
        _feedCount = RecordNumbers.ReadInt(pieces[11]);
        foreach (var entry in pieces[12].Split(separatorNeeds))
        {
            // A creature without needs has an empty last piece, for which Split still yields one
            // empty entry.
            if (entry.Length == 0)
                continue;
            var parts = entry.Split(separatorNeedsFruit);
            // An entry that does not split into exactly two parts is dropped, while the others are
            // kept.
            if (parts.Length == 2)
                _needs.Add(new neededFruits(RecordNumbers.ReadInt(parts[0]), RecordNumbers.ReadInt(parts[1])));
        }
    }

    public static void saveIsland(string _key, string _creatureL, string _creatureR, float _fruitTimeL, float _fruitTimeR)
    {
        textBuilder.Clear();
        textBuilder.Append(_creatureL).Append(separatorIsland).Append(_creatureR).Append(separatorIsland)
            .Append(RecordNumbers.Write(_fruitTimeL)).Append(separatorIsland).Append(RecordNumbers.Write(_fruitTimeR));
        saveGame.setString(_key, textBuilder.ToString());
        saveLastPlayed();
    }

    /// <summary>
    /// The absent text is both the store's default and the mark of a missing record. That case and
    /// a wrong piece count both give null, and each caller picks its own defaults.
    /// </summary>
    static string[]? ReadIsland(string key, string absent)
    {
        var text = saveGame.getString(key, absent);
        if (text == absent)
            return null;
        var pieces = text.Split(separatorIsland);
        return pieces.Length == IslandFields ? pieces : null;
    }

    public static void loadIsland(string _key, out string _creatureL, out string _creatureR, out float _fruitTimeL, out float _fruitTimeR)
    {
        var pieces = ReadIsland(_key, noSaveString);
        _creatureL = pieces?[0] ?? "";
        _creatureR = pieces?[1] ?? "";
        _fruitTimeL = pieces == null ? 0 : RecordNumbers.ReadFloat(pieces[2]);
        _fruitTimeR = pieces == null ? 0 : RecordNumbers.ReadFloat(pieces[3]);
    }

    /// <summary>
    /// A missing record gives -1 here, not loadIsland's 0, so a caller can tell it from a stored
    /// time of 0.
    /// </summary>
    public static void loadIslandFruitOnly(string _key, out float _fruitTimeL, out float _fruitTimeR)
    {
        var pieces = ReadIsland(_key, noSaveString);
        _fruitTimeL = pieces == null ? -1 : RecordNumbers.ReadFloat(pieces[2]);
        _fruitTimeR = pieces == null ? -1 : RecordNumbers.ReadFloat(pieces[3]);
    }

    public static string loadCreature(string _islandKey, bool _left)
    {
        // A stored noSaveString is still refused, since it splits into one piece, not four.
        var pieces = ReadIsland(_islandKey, "");
        return pieces == null ? "" : pieces[_left ? 0 : 1];
    }

    /// <summary>
    /// Runs on a process reset through ProcessState, because the static inventory would otherwise
    /// outlive it.
    /// </summary>
    static void ResetState()
    {
        textBuilder.Clear();
        inventory = null;
        inventorySlot = -1;
    }
}
