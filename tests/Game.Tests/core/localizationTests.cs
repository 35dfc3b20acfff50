/*
 * Tests how language files are parsed, chosen and looked up, using files written into the test
 * game, and then checks the shipped German and English files against each other. A lookup loads a
 * language by itself if none is loaded; loadLanguage forces a load, needed after the nested switch
 * changes. The last two tests read the data folder of the source tree and need no game.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.Tests.core;

public class localizationTests
{
    /// <summary>
    /// The least a text element can be, so the localization component has something to write to.
    /// </summary>
    sealed class Label : Component, ITextDisplay
    {
        public string text { get; set; } = "";
    }

    [Fact]
    public void Lines_are_parsed_with_comments_escapes_and_first_key_winning()
    {
        using var game = new TestGame();
        // The second line holds two backslashes before its first inner semicolon, which makes that
        // semicolon part of the value; the next plain one ends it, so b is x;y and z is dropped.
        game.WriteLang("English", string.Join("\n",
            "# a comment", "a; Hello ", "b;x\\\\;y;z", "a;Other", "x", "onlykey", "empty;", "two;Line1\\nLine2\r", ""));

        Assert.Equal("Hello", localization.getLocalizedString("a"));
        Assert.Equal("x;y", localization.getLocalizedString("b"));
        // The key exists with an empty value, and that wins over the default.
        Assert.Equal("", localization.getLocalizedString("empty", "default"));
        // The written backslash and n become a line break, and the trailing carriage return is cut
        // off.
        Assert.Equal("Line1\nLine2", localization.getLocalizedString("two"));
        // A line without a semicolon makes no entry; a lookup of a missing key gives back the key.
        Assert.False(localization.containsKey("onlykey"));
        Assert.Equal("missing", localization.getLocalizedString("missing"));
    }

    [Fact]
    public void Nested_references_resolve_only_when_switched_on()
    {
        using var game = new TestGame();
        game.WriteLang("English", "n;Hi #name#!\nname;Blip\ngone;#missing#\n");

        localization.loadLanguage("English");
        Assert.Equal("Hi #name#!", localization.getLocalizedString("n"));

        localization.useNestedLocalization = true;
        // References are resolved while loading, so the switch has no effect on texts until the
        // language is loaded again.
        localization.loadLanguage("English");
        Assert.Equal("Hi Blip!", localization.getLocalizedString("n"));
        // A reference to a missing key loses its marks and leaves the bare key name.
        Assert.Equal("missing", localization.getLocalizedString("gone"));
    }

    [Fact]
    public void A_reference_cycle_ends_with_the_reference_left_in_place()
    {
        using var game = new TestGame();
        game.WriteLang("English", "a;A #b#\nb;B #a#\nself;me #self#\n");
        localization.useNestedLocalization = true;

        localization.loadLanguage("English");

        // While a is resolved, b is put in, and its #a# points back to the text in progress. It
        // stays as written, which ends the loop.
        Assert.Equal("A B #a#", localization.getLocalizedString("a"));
        Assert.Equal("me #self#", localization.getLocalizedString("self"));
    }

    [Fact]
    public void A_missing_language_falls_back_to_the_trimmed_default_name()
    {
        using var game = new TestGame();
        // The default file holds only a language name. Its line end has to be trimmed, or no file
        // of that name would be found.
        game.WriteLang("default", "German\r\n");
        game.WriteLang("German", "lang_German;Deutsch\n");

        localization.loadLanguage("Klingon");

        Assert.Equal("Deutsch", localization.getLocalizedString("lang_German"));
        // The language really loaded is stored, not the one that was asked for.
        Assert.Equal("German", ZarvoPlayerPrefs.GetString("language"));
        Assert.Equal("de", localization.getCurrentLanguageCode());
    }

    [Fact]
    public void With_no_files_nothing_loads_and_each_lookup_tries_again()
    {
        using var game = new TestGame();
        Assert.Equal("fallback", localization.getLocalizedString("key", "fallback"));

        // The failed load was not remembered as final, so the file written now is picked up by the
        // next lookup.
        game.WriteLang("English", "key;Text\n");
        Assert.Equal("Text", localization.getLocalizedString("key"));
    }

    [Fact]
    public void A_device_with_no_stored_language_uses_and_stores_the_system_language()
    {
        // No language is stored here, so the system language picks the file and is then written to
        // the prefs.
        using var game = new TestGame(systemLanguage: "German");
        game.WriteLang("German", "btn_ok;OK\n");

        Assert.Equal("OK", localization.getLocalizedString("btn_ok"));
        Assert.Equal("German", ZarvoPlayerPrefs.GetString("language"));
    }

    [Fact]
    public void The_component_sets_its_text_and_removes_itself()
    {
        using var game = new TestGame();
        game.WriteLang("English", "head_profiles;Profiles\n");
        // The component asks this function and passes the answer on to the nested switch, as the
        // last check shows.
        localization.nestedSwitchSource = () => true;
        var holder = new SceneObject("title");
        var label = holder.AddComponent<Label>();
        // The holder is inactive while the component is added, so the key is in place before the
        // component does its work on activation.
        holder.SetActive(false);
        holder.AddComponent<localization>().textKey = "head_profiles";

        holder.SetActive(true);
        // The frame lets the component's removal of itself take effect; the text remains on the
        // label.
        game.Frame();

        Assert.Equal("Profiles", label.text);
        Assert.Null(holder.GetComponent<localization>());
        Assert.True(localization.useNestedLocalization);
    }

    [Fact]
    public void The_shipped_language_files_name_both_languages()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one that holds the solution file, so the
        // tests must run from somewhere below it.
        while (!File.Exists(Path.Combine(root.FullName, "Wuzzletop.slnx")))
            root = root.Parent!;
        var data = Path.Combine(root.FullName, "data", "lang");
        Assert.Equal("English", File.ReadAllText(Path.Combine(data, "default.lang")).Trim());
        Assert.Contains("lang_German;Deutsch", File.ReadAllText(Path.Combine(data, "German.lang")));
        Assert.Contains("lang_English;English", File.ReadAllText(Path.Combine(data, "English.lang")));
    }

    [Fact]
    public void The_shipped_language_files_hold_the_same_keys_each_once()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Wuzzletop.slnx")))
            root = root.Parent!;
        // Picks the keys as the parser would: comments and lines without a semicolon are passed
        // over, and the key is the trimmed text before the first semicolon.
        string[] Keys(string language) =>
        [
            .. File.ReadAllLines(Path.Combine(root.FullName, "data", "lang", language + ".lang"))
                .Where(l => l.Length > 1 && l[0] != '#' && l.Contains(';'))
                .Select(l => l[..l.IndexOf(';')].Trim()),
        ];
        // Only the first of two lines with one key is read, so a second one silently shows nothing.
        var english = Keys("English");
        var german = Keys("German");
        Assert.Empty(english.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key));
        Assert.Empty(german.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key));
        // Checked in both directions, because Except only finds keys that the second list lacks.
        // The order of the lines doesn't matter.
        Assert.Empty(english.Except(german));
        Assert.Empty(german.Except(english));
    }
}
