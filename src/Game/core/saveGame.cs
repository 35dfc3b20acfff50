using System.Text;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;

namespace Wuzzletop.Game.core;

/// <summary>
/// Player profiles side by side in the one device store: every value of a profile is stored under
/// its slot number, "_" and the key. Each slot keeps an index of its keys, so that a whole profile
/// can be deleted, and a marker saying that it exists. A hidden object saves when the game ends.
/// </summary>
public partial class saveGame : Component
{
    public const char slotSeparator = '_';
    const string IndexSeparator = ";;";
    static readonly string[] IndexSeparators = [IndexSeparator];

    static bool m_unsaved;
    static int m_activeSaveSlot;
    static bool loaded;
    static bool disabled;
    static readonly StringBuilder stringBuilder = new();
    static readonly List<string> usedKeys = [];

    public static saveGame? instance => Sole<saveGame>.Current;

    public static bool unsaved => m_unsaved;

    public static int activeSaveSlot => m_activeSaveSlot;

    static saveGame() => ProcessState.OnReset(ResetState);

    public static string getKey(string _key)
    {
        stringBuilder.Clear();
        stringBuilder.Append(m_activeSaveSlot).Append(slotSeparator).Append(_key);
        return stringBuilder.ToString();
    }

    static string IndexKey(int slot) => "slots" + slot + "Keys";

    static string MarkerKey(int slot) => "slot" + slot + "Exists";

    public static void checkInstance()
    {
        if (instance == null && !disabled)
            Sole<saveGame>.Kept("saveGame");
    }

    public static void load()
    {
        checkInstance();
        if (loaded)
            return;
        usedKeys.Clear();
        usedKeys.AddRange(ReadIndex(m_activeSaveSlot));
        loaded = true;
    }

    static string[] ReadIndex(int slot) =>
        DeviceStore.GetString(IndexKey(slot), "").Split(IndexSeparators, StringSplitOptions.RemoveEmptyEntries);

    static void WriteIndex() => DeviceStore.SetString(IndexKey(m_activeSaveSlot), string.Join(IndexSeparator, usedKeys));

    /// <summary>A key new to the profile rewrites the index and flushes it before its value is written.</summary>
    public static void addKey(string _fullKey)
    {
        if (usedKeys.Contains(_fullKey))
            return;
        usedKeys.Add(_fullKey);
        WriteIndex();
        DeviceStore.Save();
    }

    public static void save()
    {
        checkInstance();
        if (!m_unsaved)
            return;
        DeviceStore.SetInt(MarkerKey(m_activeSaveSlot), 1);
        WriteIndex();
        DeviceStore.Save();
        m_unsaved = false;
    }

    public static void setSaveSlot(int _slot)
    {
        checkInstance();
        if (_slot == m_activeSaveSlot)
            return;
        if (m_unsaved)
            save();
        m_activeSaveSlot = _slot;
        loaded = false;
        usedKeys.Clear();
    }

    public static bool saveSlotExists(int _slot)
    {
        checkInstance();
        return DeviceStore.HasKey(MarkerKey(_slot));
    }

    /// <summary>
    /// Removes a profile with all its values. The deletion is flushed at once, and a pending save of
    /// the deleted active profile is dropped, so that the profile cannot come back.
    /// </summary>
    public static void deleteSaveSlot(int _slot)
    {
        checkInstance();
        DeviceStore.DeleteKey(MarkerKey(_slot));
        var keys = _slot == m_activeSaveSlot && loaded ? [.. usedKeys] : ReadIndex(_slot);
        foreach (var key in keys)
            DeviceStore.DeleteKey(key);
        DeviceStore.DeleteKey(IndexKey(_slot));
        if (_slot == m_activeSaveSlot)
        {
            usedKeys.Clear();
            m_unsaved = false;
        }
        saveGameManager.forgetSlot(_slot);
        DeviceStore.Save();
    }

    protected override void OnDisable()
    {
        if (instance != null)
            save();
        disabled = true;
    }

    static void ResetState()
    {
        m_unsaved = false;
        m_activeSaveSlot = 0;
        loaded = false;
        disabled = false;
        usedKeys.Clear();
        stringBuilder.Clear();
    }
}
