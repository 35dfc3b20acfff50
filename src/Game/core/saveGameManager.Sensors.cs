/*
 * Keeps two bit masks: registered sensors in ZarvoPlayerPrefs, tutorial sensors in saveGame. Each
 * single change reads the stored mask, sets or clears one bit and writes it back, with no copy
 * held in memory. The writers end in saveLastPlayed, which stamps the date and saves saveGame if
 * the active slot exists.
 */
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>Which sensors the player owns and which the profile's tutorial has used, and the last-played date.</summary>
public static partial class saveGameManager
{
    public const string RegisteredSensorsKey = "RegisteredSensors";
    public const string RegisteredTutSensorsKey = "RegisteredTutSensors";
    public const string UserDateKey = "UserDate";

    /// <summary>
    /// The enum value is the bit's position: light gives 2, volume 16, and unknown takes bit 0.
    /// </summary>
    static int Bit(sensorTypes _sensor) => 1 << (int)_sensor;

    public static void registerSensor(sensorTypes _sensor)
    {
        ZarvoPlayerPrefs.SetInt(RegisteredSensorsKey, getSensors() | Bit(_sensor));
        saveLastPlayed();
    }

    public static void deactivateSensor(sensorTypes _sensor)
    {
        ZarvoPlayerPrefs.SetInt(RegisteredSensorsKey, getSensors() & ~Bit(_sensor));
        saveLastPlayed();
    }

    /// <summary>
    /// Replaces the whole mask, so an empty sequence unregisters everything; duplicates collapse
    /// under the OR.
    /// </summary>
    public static void saveSensors(IEnumerable<sensorTypes> _registeredSensors)
    {
        var mask = 0;
        foreach (var sensor in _registeredSensors)
            mask |= Bit(sensor);
        ZarvoPlayerPrefs.SetInt(RegisteredSensorsKey, mask);
        saveLastPlayed();
        ZarvoPlayerPrefs.Save();
    }

    public static int getSensors() => ZarvoPlayerPrefs.GetInt(RegisteredSensorsKey, 0);

    public static bool isSensorRegistered(sensorTypes _sensor) => (getSensors() & Bit(_sensor)) != 0;

    public static int getSensorRegistered()
    {
        var mask = getSensors();
        var count = 0;
        // Bit 0, unknown, is left out: mask 18 (light and volume) counts 2.
        for (var type = 1; type <= 4; type++)
            if ((mask & (1 << type)) != 0)
                count++;
        return count;
    }

    public static void registerTutSensor(sensorTypes _sensor)
    {
        saveGame.setInt(RegisteredTutSensorsKey, getTutSensors() | Bit(_sensor));
        // Comes after setInt, because the save in here is what writes the new mask out.
        saveLastPlayed();
    }

    public static int getTutSensors() => saveGame.getInt(RegisteredTutSensorsKey, 0);

    /// <summary>A profile that has recorded nothing yet counts every sensor as used.</summary>
    public static bool isTutSensorRegistered(sensorTypes _sensor)
    {
        var mask = getTutSensors();
        // Once light alone is recorded the mask is 2, and temperature (bit 4) turns from true to
        // false.
        return mask == 0 || (mask & Bit(_sensor)) != 0;
    }

    public static void saveLastPlayed()
    {
        if (!saveGame.saveSlotExists(saveGame.activeSaveSlot))
            return;
        saveGame.setString(UserDateKey, DisplayDates.DayAndTime(Runtime.Host.Now(), localization.getCurrentLanguageCode()));
        saveGame.save();
    }
}
