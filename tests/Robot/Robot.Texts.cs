using System.Text.RegularExpressions;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Robot;

public sealed partial class Robot
{
    /// <summary>A text key shown as it is ("btn_ok", "head_profiles"): a text the language files lack.</summary>
    static readonly Regex RawKey = new(@"^[a-z][A-Za-z0-9]*(_[A-Za-z0-9]+)+$", RegexOptions.Compiled);

    /// <summary>How often, in frames, the robot reads every shown text for raw keys.</summary>
    const int TextCheckInterval = 15;

    /// <summary>Fails when the screen shows a text key in place of its text.</summary>
    public void AssertNoRawKeys()
    {
        foreach (var text in Stage.FindAll<Text>())
        {
            var shown = text.text?.Trim() ?? "";
            if (shown.Length > 0 && text.color.a > 0.01f && RawKey.IsMatch(shown))
                throw new RobotFailure("The screen shows the raw text key \"" + shown + "\" at frame " + Frame);
        }
    }

    void CheckTextsNow()
    {
        // Not while the tour measures: reading every text allocates.
        if (!Drawing && Frame % TextCheckInterval == 0)
            AssertNoRawKeys();
    }
}
