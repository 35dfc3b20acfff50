/*
 * Keeps a loaded flag and one helper object that outlives scene changes, and turns ints, floats
 * and strings into bytes and back. createSingleton writes instance and lastUpdate, and the
 * fullyLoaded getter reads both to decide whether it may set the flag itself. The byte methods
 * share no state with the rest.
 */
using System.Text;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>The helper object and the byte coding that the settings class carries with it.</summary>
public partial class ZarvoPlayerPrefs
{
    /// <summary>
    /// Far enough in the past that the five-second pause has already run out at the first call.
    /// </summary>
    static readonly DateTime NeverUpdated = new(2000, 1, 1);
    const double SingletonPauseSeconds = 5;

    static bool m_fullyLoaded;
    static SceneObject? instance;
    static DateTime lastUpdate = NeverUpdated;

    public static bool fullyLoaded
    {
        get
        {
            // Reading can change state: with no helper and the pause over, the first read calls
            // Init and returns true. While a helper exists, only a direct Init call sets the flag.
            if (!m_fullyLoaded && instance == null && SecondsSinceUpdate() > SingletonPauseSeconds)
                Init();
            return m_fullyLoaded;
        }
    }

    public static void Init() => m_fullyLoaded = true;

    public static void createSingleton()
    {
        if (instance != null || SecondsSinceUpdate() <= SingletonPauseSeconds)
            return;
        lastUpdate = Now();
        instance = new SceneObject("ZarvoPlayerPrefs");
        instance.AddComponent<ZarvoPlayerPrefs>();
        instance.KeepAcrossScenes();
    }

    public static bool sameUser() => true;

    public static void updateCache(ZarvoPlayerPrefs _singleton)
    {
    }

    public static void saveData()
    {
    }

    public static void DestroyMe()
    {
    }

    /// <summary>
    /// Numbers give four bytes in the machine's own order and strings two bytes per UTF-16 unit;
    /// null or any other type gives an empty array. No type mark is written, so the reader must
    /// pick the matching method.
    /// </summary>
    public static byte[] serialize(object _data) => _data switch
    {
        int i => BitConverter.GetBytes(i),
        float f => BitConverter.GetBytes(f),
        string s => Encoding.Unicode.GetBytes(s),
        _ => [],
    };

    public static int deserializeInt(byte[] _data) => BitConverter.ToInt32(_data, 0);

    public static float deserializeFloat(byte[] _data) => BitConverter.ToSingle(_data, 0);

    /// <summary>
    /// Rounds the length down to whole two-byte units: 7 bytes are read as 6, giving 3 units.
    /// </summary>
    public static string deserializeString(byte[] _data) => Encoding.Unicode.GetString(_data, 0, _data.Length / 2 * 2);

    static DateTime Now() => Engine.Scenes.Runtime.Host.Now();

    static double SecondsSinceUpdate() => (Now() - lastUpdate).TotalSeconds;

    static void ResetSingleton()
    {
        m_fullyLoaded = false;
        instance = null;
        lastUpdate = NeverUpdated;
    }
}
