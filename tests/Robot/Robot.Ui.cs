using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Robot;

// The interface as a player meets it: controls found by the words they show.
public sealed partial class Robot
{
    /// <summary>Waits until a control showing the text can be reached, moves the pointer there and
    /// presses it; fails when none can be within the time.</summary>
    public Robot Click(string text, float timeoutSeconds = 15)
    {
        Until(() => UiQuery.Controls(text).Count > 0, timeoutSeconds, "a control showing \"" + text + "\" that can be pressed");
        var controls = UiQuery.Controls(text);
        if (controls.Count > 1)
            throw new RobotFailure(controls.Count + " controls show \"" + text + "\"");
        ClickAt(UiQuery.CentreOf(controls[0].gameObject));
        return Frames(2);
    }

    /// <summary>Presses a control that shows no words (an icon button), once the pointer can reach it.</summary>
    public Robot Click(Wuzzletop.Engine.Scenes.SceneObject control, float timeoutSeconds = 15)
    {
        Until(() => control.activeInHierarchy && UiQuery.Reachable(control), timeoutSeconds, control.name + " to be reachable");
        ClickAt(UiQuery.CentreOf(control));
        return Frames(2);
    }

    /// <summary>Texts shown on screen that read exactly so.</summary>
    public IReadOnlyList<Text> Visible(string text) => UiQuery.Visible(text);

    /// <summary>Plays on until the text shows.</summary>
    public Robot WaitFor(string text, float timeoutSeconds = 15) =>
        Until(() => Visible(text).Count > 0, timeoutSeconds, "\"" + text + "\" to show");

    /// <summary>Whether a control showing the text could be pressed now.</summary>
    public bool CanClick(string text) => UiQuery.Controls(text).Count > 0;
}
