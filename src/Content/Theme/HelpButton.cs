using Wuzzletop.Content.Screens;

namespace Wuzzletop.Content.Theme;

public static partial class Ui
{
    /// <summary>The question mark in the upper right corner of a screen that has a help; it starts
    /// the screen's help (one of the tutorial manager's screen helps), which Pip explains.</summary>
    public static Node HelpButton(Action showHelp) => IconButton("icons/icon_help", showHelp).Sounding().TopRight(36);
}
