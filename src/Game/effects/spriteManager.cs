/*
 * Sprites are found by a path built from a kind's folder and a two-digit number. The kind picks a
 * folder record from the registered asset, which is fetched at the first request and kept until
 * the process state is reset. A kind without a record gives an empty path and a count of 0 instead
 * of an exception.
 */
using System.Globalization;
using System.Text;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.effects;

public enum spriteManagerEnum
{
    none = 0,
    islands = 1,
    fruitIcon = 2,
    creatureIcons = 3,
}

/// <summary>Folders of numbered sprites, by kind.</summary>
public sealed class spriteManager
{
    public const string resourcesPath = "spriteManager";

    public sealed class spriteFolder
    {
        public string path = "";
        public int count;
    }

    /// <summary>Indexed by the kind − 1.</summary>
    public spriteFolder[] paths = [];

    /// <summary>Where the asset comes from; content registers it.</summary>
    public static Func<spriteManager?>? resource;

    static spriteManager? m_instance;
    static bool loaded;
    public static readonly StringBuilder stringBuilder = new();

    static spriteManager() => ProcessState.OnReset(static () =>
    {
        m_instance = null;
        loaded = false;
    });

    public static spriteManager? instance
    {
        get
        {
            if (!loaded)
            {
                // Set before the fetch, so a null result is remembered as well and the resource is
                // not asked again at each request.
                loaded = true;
                m_instance = resource?.Invoke();
            }
            return m_instance;
        }
    }

    static spriteFolder? folder(spriteManagerEnum _type)
    {
        var all = instance?.paths;
        // The value none becomes −1 and fails the range check; islands, 1, reads entry 0. New
        // kinds must therefore match the order of the array.
        var i = (int)_type - 1;
        return all != null && i >= 0 && i < all.Length ? all[i] : null;
    }

    public static string getPath(spriteManagerEnum _type) => folder(_type)?.path ?? "";

    public static int getCount(spriteManagerEnum _type) => folder(_type)?.count ?? 0;

    public static Sprite? returnSprite(spriteManagerEnum _type, int _value)
    {
        stringBuilder.Clear();
        // Pads to at least two digits: 7 gives "07", 123 stays "123", and a negative number counts
        // as 0 and gives "00".
        stringBuilder.Append(getPath(_type)).Append('/').Append(Math.Max(_value, 0).ToString("00", CultureInfo.InvariantCulture));
        return resources.sprite(stringBuilder.ToString());
    }
}
