/*
 * Passes lasting settings straight to DeviceStore and keeps short-lived ones in four static
 * dictionaries, one for each value type. Methods ending in Temp touch only the dictionaries; the
 * others touch only the device store, so the same key can exist in both without conflict. The
 * static constructor hands ResetState to ProcessState, and that reset empties the dictionaries and
 * the singleton state together.
 */
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;

namespace Wuzzletop.Game.core;

/// <summary>
/// Device-wide settings, forwarded to the device store, and a temporary store that lives in
/// memory until the process ends: screens hand a choice to the next screen through it.
/// </summary>
public partial class ZarvoPlayerPrefs : Component
{
    /// <summary>
    /// The value's type is part of the address: SetIntTemp and SetStringTemp under one key keep two
    /// separate values, and neither overwrites the other.
    /// </summary>
    static readonly Dictionary<string, int> tempInt = [];
    static readonly Dictionary<string, float> tempFloat = [];
    static readonly Dictionary<string, string> tempString = [];
    static readonly Dictionary<string, bool> tempBool = [];

    /// <summary>
    /// Runs once, before the first use of a static member or the first instance, and after the
    /// dictionaries are created, so the reset never meets a null one.
    /// </summary>
    static ZarvoPlayerPrefs() => ProcessState.OnReset(ResetState);

    public static bool HasKey(string _key) => DeviceStore.HasKey(_key);

    public static void DeleteKey(string _key) => DeviceStore.DeleteKey(_key);

    public static void Save() => DeviceStore.Save();

    public static void saveAllData() => DeviceStore.Save();

    public static void SetInt(string _key, int _value) => DeviceStore.SetInt(_key, _value);

    public static void SetFloat(string _key, float _value) => DeviceStore.SetFloat(_key, _value);

    public static void SetString(string _key, string _value) => DeviceStore.SetString(_key, _value);

    /// <summary>
    /// An absent key and a stored 0 look the same here; call HasKey, or pass a default that cannot
    /// occur, to tell them apart.
    /// </summary>
    public static int GetInt(string _key) => DeviceStore.GetInt(_key, 0);

    public static int GetInt(string _key, int _default) => DeviceStore.GetInt(_key, _default);

    public static float GetFloat(string _key) => DeviceStore.GetFloat(_key, 0);

    public static float GetFloat(string _key, float _default) => DeviceStore.GetFloat(_key, _default);

    public static string GetString(string _key) => DeviceStore.GetString(_key, "");

    public static string GetString(string _key, string _default) => DeviceStore.GetString(_key, _default);

    public static void SetIntTemp(string _key, int _value) => tempInt[_key] = _value;

    public static void SetFloatTemp(string _key, float _value) => tempFloat[_key] = _value;

    public static void SetStringTemp(string _key, string _value) => tempString[_key] = _value;

    public static void SetBoolTemp(string _key, bool _value) => tempBool[_key] = _value;

    public static int GetIntTemp(string _key) => GetIntTemp(_key, 0);

    /// <summary>
    /// Reading leaves the value in place, so it is returned again until it is overwritten, deleted
    /// or reset. A key stored only as another type counts as absent and gives the default.
    /// </summary>
    public static int GetIntTemp(string _key, int _defaultValue) => tempInt.GetValueOrDefault(_key, _defaultValue);

    public static float GetFloatTemp(string _key) => GetFloatTemp(_key, 0);

    public static float GetFloatTemp(string _key, float _defaultValue) => tempFloat.GetValueOrDefault(_key, _defaultValue);

    public static string GetStringTemp(string _key) => GetStringTemp(_key, "");

    public static string GetStringTemp(string _key, string _defaultValue) => tempString.GetValueOrDefault(_key, _defaultValue);

    public static bool GetBoolTemp(string _key) => GetBoolTemp(_key, false);

    public static bool GetBoolTemp(string _key, bool _defaultValue) => tempBool.GetValueOrDefault(_key, _defaultValue);

    /// <summary>
    /// True when the key exists under at least one type, so it does not promise that a particular
    /// getter will find a value.
    /// </summary>
    public static bool HasKeyTemp(string _key) =>
        tempInt.ContainsKey(_key) || tempFloat.ContainsKey(_key) || tempString.ContainsKey(_key) || tempBool.ContainsKey(_key);

    /// <summary>
    /// Removes the key under all four types, since the caller does not say which one was used;
    /// removing an absent key does nothing.
    /// </summary>
    public static void DeleteKeyTemp(string _key)
    {
        tempInt.Remove(_key);
        tempFloat.Remove(_key);
        tempString.Remove(_key);
        tempBool.Remove(_key);
    }

    /// <summary>
    /// Static fields outlive scenes and components, so a new temporary dictionary must be cleared
    /// here too or its values would leak past a reset.
    /// </summary>
    static void ResetState()
    {
        tempInt.Clear();
        tempFloat.Clear();
        tempString.Clear();
        tempBool.Clear();
        ResetSingleton();
    }
}
