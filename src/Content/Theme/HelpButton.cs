using Wuzzletop.Content.Screens;

namespace Wuzzletop.Content.Theme;

public static partial class Ui
{
    /// <summary>The question mark of a screen that has a help; it starts the screen's help (one of the
    /// tutorial manager's screen helps), which Pip explains. Beside the headline, as on the hub.</summary>
    public static Node HelpButton(Action showHelp) => IconButton("icons/icon_help", showHelp).Sounding().Top(154).Shifted(350, 0);
}
