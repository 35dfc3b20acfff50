using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.screens;

namespace Wuzzletop.Tour;

/// <summary>
/// Starts the game on a played save with one value damaged at a time: every key the store holds,
/// in turn emptied, filled with garbage, set to a number out of range, given a field too few or too
/// many, or stored as another kind. Each start must reach the title, and the profile must open.
/// </summary>
public static class DamagedSaves
{
    /// <summary>The played save is the store of the folder given, or one played first: the gate's profile of five full islands, opened and
    /// played through the hub's pages, then left by the title.</summary>
    public static int Run(string? output, string? only, string? from)
    {
        var root = Path.Combine(output ?? Path.GetTempPath(), "damaged-saves");
        if (Directory.Exists(root))
            Directory.Delete(root, true);
        var played = Path.Combine(root, "played");
        Directory.CreateDirectory(played);
        if (from != null)
            File.Copy(Path.Combine(from, DeviceStore.FileName), Path.Combine(played, DeviceStore.FileName));
        else
            Play(played);
        var entries = StoreFormat.TryDecode(File.ReadAllBytes(Path.Combine(played, DeviceStore.FileName)))!;
        Console.WriteLine("the played save holds " + entries.Count + " keys");
        int cases = 0, clean = 0;
        foreach (var (key, value) in entries.OrderBy(e => e.Key, StringComparer.Ordinal))
        {
            if (only != null && !key.StartsWith(only, StringComparison.Ordinal))
                continue;
            foreach (var (name, damaged) in Damages(value))
            {
                cases++;
                var folder = Path.Combine(root, "case");
                if (Directory.Exists(folder))
                    Directory.Delete(folder, true);
                Directory.CreateDirectory(folder);
                var copy = new Dictionary<string, StoreValue>(entries) { [key] = damaged };
                File.WriteAllBytes(Path.Combine(folder, DeviceStore.FileName), StoreFormat.Encode(copy));
                var result = Start(folder);
                if (result == null)
                    clean++;
                Console.WriteLine(key + " " + name + ": " + (result ?? "starts, the profile opens"));
            }
        }
        Console.WriteLine("damaged-saves: " + clean + " of " + cases + " damaged saves start and open the profile");
        return clean == cases ? 0 : 1;
    }

    static void Play(string folder)
    {
        Stops.PrepareGateSave(folder);
        using var robot = Robot.Robot.Start(options: new Robot.RobotOptions { UserFolder = folder });
        Stops.IntoTheFirstProfile(robot).Seconds(1);
        foreach (var tab in new[] { "hub_tab_nav", "hub_tab_map", "hub_tab_storage", "hub_tab_viewer" })
            if (Robot.Robot.Controls(Stops.MonkeyWords(tab)).Count > 0)
                robot.Click(Stops.MonkeyWords(tab)).Seconds(2);
    }

    /// <summary>The ways a value of each kind is damaged.</summary>
    static IEnumerable<(string name, StoreValue value)> Damages(StoreValue value)
    {
        switch (value.Kind)
        {
            case StoreValueKind.Int:
                yield return ("-1", StoreValue.Of(-1));
                yield return ("lowest", StoreValue.Of(int.MinValue));
                yield return ("highest", StoreValue.Of(int.MaxValue));
                yield return ("as text", StoreValue.Of("garbage"));
                break;
            case StoreValueKind.Float:
                yield return ("NaN", StoreValue.Of(float.NaN));
                yield return ("infinite", StoreValue.Of(float.PositiveInfinity));
                yield return ("-1e30", StoreValue.Of(-1e30f));
                yield return ("as text", StoreValue.Of("garbage"));
                break;
            default:
                var text = value.Text ?? "";
                yield return ("empty", StoreValue.Of(""));
                yield return ("garbage", StoreValue.Of("\u00a7x;;@!~,\u0000\ud83d\ude00" + new string('z', 300)));
                yield return ("as a number", StoreValue.Of(7));
                var separator = new[] { ";;", ";", "@", "!", "~", "," }.FirstOrDefault(text.Contains);
                if (separator != null)
                {
                    yield return ("a field too few", StoreValue.Of(text[..text.LastIndexOf(separator, StringComparison.Ordinal)]));
                    yield return ("a field too many", StoreValue.Of(text + separator + "x"));
                }
                var numbers = System.Text.RegularExpressions.Regex.Replace(text, @"-?\d+([.,]\d+)?", "-99999999999");
                if (numbers != text)
                    yield return ("numbers out of range", StoreValue.Of(numbers));
                break;
        }
    }

    /// <summary>Null when the game started, reached the title and opened the first profile.</summary>
    static string? Start(string folder)
    {
        Robot.Robot? robot = null;
        try
        {
            robot = Robot.Robot.Start(options: new Robot.RobotOptions { UserFolder = folder });
            Stops.ToTheTitle(robot).Click(Stops.MonkeyWords("btn_play"))
                .Click(Stops.MonkeyWords("scr_profiles_txt_slot") + " 1")
                .Until(() => scr_huboverlay.instance is { isOpen: true } || Game.story.intro.instance is { isPlaying: true }, 30, "the hub or the story");
            robot.Seconds(2);
            return null;
        }
        catch (Exception e)
        {
            return "FAULT: " + e.GetType().Name + ": " + e.Message.Split('\n')[0]
                + (e is Robot.RobotFailure ? "" : " at " + e.StackTrace?.Split('\n').FirstOrDefault()?.Trim());
        }
        finally
        {
            try
            {
                robot?.Dispose();
            }
            catch (Exception e)
            {
                Console.WriteLine("the game did not end cleanly: " + e.Message);
            }
            Engine.Platform.ProcessState.Reset();
        }
    }
}
