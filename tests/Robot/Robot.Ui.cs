using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Robot;

// The interface as a player meets it: controls found by the words they show.
public sealed partial class Robot
{
    /// <summary>Seconds a player's press is given to take effect (a screen to close, the next to open).</summary>
    public const float SettleSeconds = 1.5f;

    /// <summary>Waits until a control showing the text can be reached, moves the pointer to it and
    /// presses it, then lets the game answer. Where several controls show the text, <paramref name="nth"/>
    /// counts them from the left; fails when there is no such control within the time.</summary>
    public Robot Click(string text, int nth = 0, float timeoutSeconds = 15)
    {
        Until(() => Controls(text).Count > nth, timeoutSeconds, "a control showing \"" + text + "\" that can be pressed");
        var control = Controls(text).OrderBy(c => UiQuery.CentreOf(c.gameObject).X).ElementAt(nth);
        ClickAt(UiQuery.CentreOf(control.gameObject));
        return Seconds(SettleSeconds);
    }

    /// <summary>The reachable controls that carry the words themselves: a card holding a button with
    /// them does not count as a second one.</summary>
    public static List<Selectable> Controls(string text) =>
        [.. UiQuery.Controls(text).Where(c => c.gameObject.GetComponentsInChildren<Text>()
            .Any(t => t.text == text && t.gameObject.GetComponentInParent<Selectable>() == c))];

    /// <summary>Presses a control that shows no words (an icon button), once the pointer can reach it.</summary>
    public Robot Click(Wuzzletop.Engine.Scenes.SceneObject control, float timeoutSeconds = 15)
    {
        Until(() => control.activeInHierarchy && UiQuery.Reachable(control), timeoutSeconds, control.name + " to be reachable");
        ClickAt(UiQuery.CentreOf(control));
        return Seconds(SettleSeconds);
    }

    /// <summary>Texts shown on screen that read exactly so.</summary>
    public IReadOnlyList<Text> Visible(string text) => UiQuery.Visible(text);

    /// <summary>Plays on until the text shows.</summary>
    public Robot WaitFor(string text, float timeoutSeconds = 15) =>
        Until(() => Visible(text).Count > 0, timeoutSeconds, "\"" + text + "\" to show");

    /// <summary>Whether a control showing the text could be pressed now.</summary>
    public bool CanClick(string text) => Controls(text).Count > 0;
}
