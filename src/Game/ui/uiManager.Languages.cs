/*
 * Offers the configured languages in a sorted display order and applies the fonts of the one in
 * use. prepareLanguage fills languageIndices, whose slots are display positions and whose values
 * are indices into language, so it has to run before the lookups. currentLanguage is a display
 * position too and must go through languageIndices to reach its entry. setLanguage takes such a
 * position, while changeFont reuses the prepared state for texts created later.
 */
using System.Globalization;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.ui;

// The languages on offer, sorted by their own names, and the fonts of the one in use.
public partial class uiManager
{
    const string LanguageSetting = "language";
    const string TitleTag = "titleText";

    // Scenes were tagged with both spellings; both mean the numbers font.
    const string NumbersTag = "numbersText";
    const string NumberTag = "numberText";

    public void prepareLanguage()
    {
        // Returning here leaves languageIndices and currentLanguage as they were.
        if (language.Length == 0)
        {
            Log.Warning("No languages specified in the UI Manager");
            return;
        }
        languageIndices = new int[language.Length];
        for (var i = 0; i < language.Length; i++)
        {
            var entry = language[i];
            // Without a locaKey the key is built from typeLanguage and the name, joined by an
            // underscore.
            var key = entry.locaKey.Length > 0 ? entry.locaKey : string.Format("{0}_{1}", typeLanguage, entry.languageName);
            entry.localized = localization.getLocalizedString(key, entry.languageName);
            languageIndices[i] = i;
        }
        var culture = CultureInfo.CurrentCulture;
        // Only the indices are sorted; language keeps its order. Localized names Deutsch, English,
        // Català at 0, 1, 2 give languageIndices 2, 0, 1.
        Array.Sort(languageIndices, (a, b) => string.Compare(language[a].localized, language[b].localized, culture, CompareOptions.None));
        var inUse = localization.getCurrentLanguage();
        // Searching the sorted array yields a display position: with 2, 0, 1 and entry 1 in use
        // the result is 2. No match gives -1, which the font code checks for.
        currentLanguage = Array.FindIndex(languageIndices, i => language[i].languageName == inUse);
        if (!useFontChanger)
            return;
        if (currentLanguage < 0)
        {
            Log.Warning("No language definded");
            return;
        }
        var current = language[languageIndices[currentLanguage]];
        // One missing font skips the whole pass here, whereas changeFont still applies those that
        // exist.
        if (current.titleFont == null || current.textFont == null || current.numbersFont == null)
        {
            Log.Warning("One ore more fonts are missing in language: " + current.languageName);
            return;
        }
        foreach (var text in Stage.FindAll<Text>(includeInactive: true))
            applyFont(text, current);
    }

    public int getNumberLanguages() => language.Length;

    public int getCurrentLanguageIndex() => currentLanguage;

    public string getLanguageName(int _sortedIndex)
    {
        if (!sortedPositionExists(_sortedIndex))
            return "";
        return language[languageIndices[_sortedIndex]].localized;
    }

    public int getLanguageIndex(int _sortedIndex) => sortedPositionExists(_sortedIndex) ? languageIndices[_sortedIndex] : -1;

    /// <summary>
    /// A negative position is refused silently; only one past the end is logged.
    /// </summary>
    bool sortedPositionExists(int position)
    {
        if (position < 0)
            return false;
        if (position < languageIndices.Length)
            return true;
        Log.Error("No language exits at index: " + position);
        return false;
    }

    /// <summary>Loads the language at that display position, keeps it for the next start and
    /// reloads the scene in it.</summary>
    public void setLanguage(int _sortIndex)
    {
        if (_sortIndex < 0 || _sortIndex >= language.Length || _sortIndex >= languageIndices.Length)
        {
            Log.Warning("No valid language at index: " + _sortIndex);
            return;
        }
        // The name is stored, not the position, because positions shift with the localized names.
        var name = language[languageIndices[_sortIndex]].languageName;
        localization.loadLanguage(name);
        ZarvoPlayerPrefs.SetString(LanguageSetting, name);
        restartScene();
        currentLanguage = _sortIndex;
    }

    /// <summary>Gives the texts under an object (one made later, say) the fonts of the language in use.</summary>
    public void changeFont(SceneObject _object)
    {
        if (!useFontChanger)
            return;
        if (currentLanguage < 0)
        {
            Log.Error("No font (or not both) defined");
            return;
        }
        var current = language[languageIndices[currentLanguage]];
        foreach (var text in _object.GetComponentsInChildren<Text>(includeInactive: true))
            applyFont(text, current);
    }

    static void applyFont(Text text, languageClass entry)
    {
        // Any other tag falls through to the text font.
        var font = text.gameObject.tag switch
        {
            TitleTag => entry.titleFont,
            NumbersTag or NumberTag => entry.numbersFont,
            _ => entry.textFont,
        };
        // A text whose font is missing from the entry keeps its present one.
        if (font != null)
            text.font = font;
    }
}
