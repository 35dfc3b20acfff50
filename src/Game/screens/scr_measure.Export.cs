using System.Globalization;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

// Saving the plotted values as a file of one line in the user's data folder.
public partial class scr_measure
{
    public enum exportResult
    {
        written = 0,
        nothingToExport = 1,
        failed = 2,
    }

    public const string fileDateFormat = "dd-MM-yy_HH-mm-ss";
    const string HiddenPathPart = "/storage/emulated/0/";

    /// <summary>"wz_" + the sensor + "_" + the local time + ".csv".</summary>
    public static string exportFileName(sensorTypes _type, DateTime _time) =>
        "wz_" + _type + "_" + _time.ToString(fileDateFormat, CultureInfo.InvariantCulture) + ".csv";

    /// <summary>The values in the order received, ";" between them, at most two decimals after a comma.</summary>
    public static string exportLine(IReadOnlyList<float> _values)
    {
        var parts = new string[_values.Count];
        for (var i = 0; i < parts.Length; i++)
            parts[i] = _values[i].ToString(valueHistogram.labelFormat, CultureInfo.InvariantCulture).Replace('.', ',');
        return string.Join(";", parts);
    }

    /// <summary>Writes the file of the values shown; the path is the one shown to the player.</summary>
    public exportResult exportValues(out string _shownPath)
    {
        var path = Path.Join(Runtime.Host.UserFolder, exportFileName(lastSensor, Runtime.Host.Now()));
        _shownPath = path.Replace(HiddenPathPart, "");
        var values = histogram?.getValues();
        if (lastSensor == sensorTypes.unknown || values == null || values.Count == 0)
            return exportResult.nothingToExport;
        try
        {
            File.WriteAllText(path, exportLine(values));
            return exportResult.written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning("The measurements could not be saved: " + e.Message);
            return exportResult.failed;
        }
    }

    /// <summary>The export button: "files saved" with the path only when a file was written.</summary>
    public void editorExportValues()
    {
        switch (exportValues(out var shown))
        {
            case exportResult.written:
                (uiManager.getMessagePrefab(messageTypes.file) as msg_fileSaved)?.setPath(shown);
                uiManager.openMessage(messageNames.messageFilesSaved, null);
                break;
            case exportResult.nothingToExport:
                uiManager.openMessage(messageNames.messageNothingToExport, null);
                break;
            default:
                uiManager.openMessage(messageNames.messageExportFailed, null);
                break;
        }
    }
}
