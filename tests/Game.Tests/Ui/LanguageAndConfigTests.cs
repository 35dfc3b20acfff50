/*
 * Checks how languages are listed, chosen and remembered, how texts get fonts by tag, and how the
 * configuration turns sectors and passed gates into costs, colours and growing times. The language
 * and font tests run a UI stage whose data folder is filled during setup; the configuration tests
 * use a bare TestGame. In those, files go into the data folder before the first call to config,
 * and the count of passed gates comes from saveGame.
 */
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.Tests.Ui;

public class LanguageAndConfigTests
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "data");

    /// <summary>
    /// Sets up three languages, of which two have names in the written language file and French has
    /// none. The optional author callback adds scene objects. Fonts are copied only on request,
    /// together with the switch that makes the manager apply them.
    /// </summary>
    static UiStage LanguageStage(bool fonts, Action<UiStage>? author = null) => UiStage.Start(
        s => author?.Invoke(s),
        m =>
        {
            File.WriteAllText(Path.Combine(Runtime.Host.DataFolder, "lang", "English.lang"),
                "lang_German;Deutsch\nlang_English;English\n");
            if (fonts)
                CopyFolder(Path.Combine(Shipped, "fonts"), Path.Combine(Runtime.Host.DataFolder, "fonts"));
            m.useFontChanger = fonts;
            m.language =
            [
                uiManager.languageClass.withGameFonts("English"),
                uiManager.languageClass.withGameFonts("German"),
                new uiManager.languageClass { languageName = "French" },
            ];
        });

    /// <summary>
    /// Copies the files directly inside the folder and overwrites existing ones; subfolders are
    /// left out.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
    }

    [Fact]
    public void Languages_are_offered_sorted_by_their_own_names_and_map_back_to_the_list()
    {
        using var ui = LanguageStage(fonts: false);
        var m = ui.Manager;

        // Sorting uses the displayed names, so German comes first as Deutsch. French has no entry
        // in the language file and shows its languageName.
        Assert.Equal(["Deutsch", "English", "French"], Enumerable.Range(0, 3).Select(m.getLanguageName));
        // Maps a sorted position to the index in m.language: position 0 is Deutsch, which is entry
        // 1 of the list. The current language, English, is reported as sorted position 1 although
        // it is entry 0.
        Assert.Equal([1, 0, 2], Enumerable.Range(0, 3).Select(m.getLanguageIndex));
        Assert.Equal(1, m.getCurrentLanguageIndex());

        // Positions outside the list give an empty name or -1 instead of throwing, and setting one
        // is logged as both an error and a warning.
        Assert.Equal("", m.getLanguageName(3));
        Assert.Equal(-1, m.getLanguageIndex(-1));
        m.setLanguage(3);
        Assert.Equal(["No language exits at index: 3"], ui.Errors);
        Assert.Contains("No valid language at index: 3", ui.Warnings);
    }

    [Fact]
    public void A_chosen_language_is_kept_for_the_next_start()
    {
        using var ui = LanguageStage(fonts: false);
        // Position 0 is a sorted one, so this picks German and not the first entry, English.
        ui.Manager.setLanguage(0);
        ui.Frame();
        Assert.Equal("German", ZarvoPlayerPrefs.GetString("language"));
        // The restart drops what is in memory, so German can only come back from the stored
        // preference.
        ui.Game.Restart();
        Assert.Equal("German", localization.getCurrentLanguage());
    }

    [Fact]
    public void Texts_get_the_font_of_their_tag_with_both_spellings_of_the_numbers_tag()
    {
        var texts = new Dictionary<string, Text>();
        using var ui = LanguageStage(fonts: true, s =>
        {
            foreach (var tag in new[] { "titleText", "numbersText", "numberText", "" })
            {
                var o = SceneObject.Ui("Text " + tag, s.Canvas.transform);
                o.tag = tag;
                // One text is inactive, so the check also covers objects that a search limited to
                // active ones would miss.
                o.SetActive(tag != "numberText");
                texts[tag] = o.AddComponent<Text>();
            }
        });

        Assert.Same(Fonts.ExtraBold, texts["titleText"].font);
        Assert.Same(Fonts.Bold, texts["numbersText"].font);
        Assert.Same(Fonts.Bold, texts["numberText"].font);
        Assert.Same(Fonts.SemiBold, texts[""].font);

        // Texts created after the start are handled by passing their root to changeFont, which
        // reaches the tagged child below it. The child first gets another font so that the change
        // can be seen.
        var later = SceneObject.Ui("Later", ui.Canvas.transform);
        var number = SceneObject.Ui("Number", later.transform);
        number.tag = "numbersText";
        var text = number.AddComponent<Text>();
        text.font = Fonts.ExtraBold;
        ui.Manager.changeFont(later);
        Assert.Same(Fonts.Bold, text.font);
    }

    /// <summary>
    /// The expected costs belong to the copied configuration files, so changing the numbers there
    /// means changing them here. The first steps rise by 11, 11, 13 and 13, while the last one
    /// rises by 589.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 21)]
    [InlineData(2, 32)]
    [InlineData(3, 45)]
    [InlineData(4, 58)]
    [InlineData(8, 154)]
    [InlineData(13, 980)]
    [InlineData(14, 1569)]
    public void Gate_costs_grow_with_the_sector(int sector, int cost)
    {
        using var game = new TestGame();
        CopyFolder(Path.Combine(Shipped, "config"), Path.Combine(game.DataFolder, "config"));
        Assert.Equal(cost, config.sectorCost(sector));
    }

    [Fact]
    public void Colours_open_with_the_gates_passed_and_fruit_grows_slower_far_from_them()
    {
        using var game = new TestGame();
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "config"));
        File.WriteAllText(Path.Combine(game.DataFolder, "config", "config.json"),
            """{ "extraBodyColorsFromSector": [0, 2, 5], "extraEyeColorsFromSector": [2], "growTimeAdd": 50 }""");

        // With no gates passed, the threshold 0 is already met and adds one body colour. At two
        // gates the threshold 2 counts as well, giving 6 body colours and 4 eye colours.
        Assert.Equal(5, config.unlockedBodyColors());
        Assert.Equal(3, config.unlockedEyeColors());
        Assert.Null(config.getRewardSprite(0));
        // The times fit a band from the gates passed to two above, measured on the thousands of
        // each number. With 0 passed, 3004 is one step outside (300 + 50) and 4001 two (300 +
        // 100); with 2 passed, only 1002 is outside, by one step below.
        Assert.Equal([300, 300, 350, 400], new[] { 1002, 2000, 3004, 4001 }.Select(config.getFruitGrowTime));

        saveGame.setInt("gatesPassed", 2);
        Assert.Equal(6, config.unlockedBodyColors());
        Assert.Equal(4, config.unlockedEyeColors());
        Assert.Equal([350, 300, 300, 300], new[] { 1002, 2000, 3004, 4001 }.Select(config.getFruitGrowTime));
        // The written file has no petSpeed, so keys left out keep their default values.
        Assert.Equal(30, config.instance.petSpeed);
    }

    /// <summary>A damaged count of gates passed reads as none passed or all passed.</summary>
    [Theory]
    [InlineData(int.MinValue, 300)]
    [InlineData(-5, 300)]
    [InlineData(int.MaxValue, 950)]
    public void A_count_of_gates_passed_out_of_range_grows_fruit_as_at_its_nearest_end(int passed, int seconds)
    {
        using var game = new TestGame();
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "config"));
        File.WriteAllText(Path.Combine(game.DataFolder, "config", "config.json"), """{ "growTimeAdd": 50 }""");
        saveGame.setInt("gatesPassed", passed);

        Assert.Equal(seconds, config.getFruitGrowTime(1002));
        Assert.InRange(config.unlockedBodyColors(), 0, 100);
    }
}
