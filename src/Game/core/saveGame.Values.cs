/*
 * Reads and writes go through the slot-prefixed key, after load has made sure the active slot's
 * key index is in memory. Writes also enter the key in that index and mark the profile unsaved;
 * saveGame.save later flushes it. Types are not kept apart: int, float, string and bool values
 * under one name share one stored key.
 */
using Wuzzletop.Engine.Storage;

namespace Wuzzletop.Game.core;

/// <summary>The typed reads, writes and deletes of the active profile's values.</summary>
public partial class saveGame
{
    /// <summary>
    /// Registers the key before its value is written, so that deleteSaveSlot can find it. In slot
    /// 0, "inventory" becomes "0_inventory".
    /// </summary>
    static string Prepare(string _key)
    {
        load();
        var full = getKey(_key);
        addKey(full);
        return full;
    }

    public static void setInt(string _key, int _value)
    {
        DeviceStore.SetInt(Prepare(_key), _value);
        m_unsaved = true;
    }

    public static void setFloat(string _key, float _value)
    {
        DeviceStore.SetFloat(Prepare(_key), _value);
        m_unsaved = true;
    }

    public static void setString(string _key, string _value)
    {
        DeviceStore.SetString(Prepare(_key), _value);
        m_unsaved = true;
    }

    /// <summary>
    /// Bools are stored as the ints 1 and 0, so getInt can read them too.
    /// </summary>
    public static void setBool(string _key, bool _value) => setInt(_key, _value ? 1 : 0);

    public static int getInt(string _key) => getInt(_key, 0);

    public static int getInt(string _key, int _default)
    {
        load();
        // Reading does not add the key to the index; a missing key just yields the default.
        return DeviceStore.GetInt(getKey(_key), _default);
    }

    public static float getFloat(string _key) => getFloat(_key, 0);

    public static float getFloat(string _key, float _default)
    {
        load();
        return DeviceStore.GetFloat(getKey(_key), _default);
    }

    public static string getString(string _key) => getString(_key, "");

    public static string getString(string _key, string _default)
    {
        load();
        return DeviceStore.GetString(getKey(_key), _default);
    }

    public static bool getBool(string _key) => getBool(_key, false);

    /// <summary>
    /// Only a stored 1 reads as true; any other int is false, whatever the default.
    /// </summary>
    public static bool getBool(string _key, bool _default) => getInt(_key, _default ? 1 : 0) == 1;

    static bool HasFullKey(string _key)
    {
        load();
        return DeviceStore.HasKey(getKey(_key));
    }

    public static bool hasKeyInt(string _key) => HasFullKey(_key);

    public static bool hasKeyFloat(string _key) => HasFullKey(_key);

    public static bool hasKeyString(string _key) => HasFullKey(_key);

    public static bool hasKeyBool(string _key) => HasFullKey(_key);

    /// <summary>
    /// The key leaves the in-memory index here, but the stored index is not rewritten until the
    /// next save or new key. Setting m_unsaved keeps save from returning early.
    /// </summary>
    static void DeleteFullKey(string _key)
    {
        load();
        var full = getKey(_key);
        usedKeys.Remove(full);
        DeviceStore.DeleteKey(full);
        m_unsaved = true;
    }

    public static void deleteKeyInt(string _key) => DeleteFullKey(_key);

    public static void deleteKeyFloat(string _key) => DeleteFullKey(_key);

    public static void deleteKeyString(string _key) => DeleteFullKey(_key);

    public static void deleteKeyBool(string _key) => DeleteFullKey(_key);
}
