using Wuzzletop.Engine.Assets;

namespace Wuzzletop.Game.ui;

public partial class uiManager
{
    /// <summary>One language the game offers, with the fonts its texts use.</summary>
    public sealed class languageClass
    {
        public string inspectorName = "";

        /// <summary>The language's name as the language files and the "language" setting write it.</summary>
        public string languageName = "";

        public string locaKey = "";
        public Font? titleFont;
        public Font? textFont;
        public Font? numbersFont;
        public string localized = "";

        /// <summary>A language in the game's own faces: extra bold titles, semi-bold text, bold numbers.</summary>
        public static languageClass withGameFonts(string _languageName) => new()
        {
            inspectorName = _languageName,
            languageName = _languageName,
            titleFont = Fonts.ExtraBold,
            textFont = Fonts.SemiBold,
            numbersFont = Fonts.Bold,
        };
    }
}
