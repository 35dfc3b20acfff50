/*
 * Turns the live state of the interface into single lines of text for traces and failure messages.
 * Interface and Message are printed by BackToMenu, and OpenScreens goes into the report RunOne
 * builds when a run throws. CanClick is the exception: its answer steers BackToMenu.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Tour;

/// <summary>What a failed run prints of the interface, to tell where it got stuck.</summary>
public static partial class Monkey
{
    /// <summary>What the interface manager holds: the master order, the queues and the retries.</summary>
    static string Interface()
    {
        if (Game.world.manager.instance is not { } m)
            return "no manager";
        // Writes the flags as they stand, so disagreements show: "Shop+shut~" has setOpen true,
        // isOpen false and inChange true. A null entry becomes "-".
        static string State(Game.ui.uiBase? b) => b == null ? "-" : b.gameObject.name + (b.setOpen ? "+" : "-") + (b.isOpen ? "open" : "shut") + (b.inChange ? "~" : "") + (b.gameObject.activeInHierarchy ? "" : "(inactive)");
        return "masters [" + string.Join(", ", m.masterOrder.Select(State)) + "] to open [" + string.Join(", ", m.mastersToOpen.Select(State))
            + "] open retries [" + string.Join(", ", m.openMasterFallback.Select(State)) + "] close retries [" + string.Join(", ", m.closeMasterFallback.Select(State))
            + "] closes " + m.numCloses + " opens " + m.numOpens + " changes " + m.changes + " message " + State(m.currentMessage) + " hint " + State(m.currentHint)
            + " notification " + State(m.curNotification) + " background " + State(m.curBackground)
            + " screens [" + string.Join(", ", Stage.FindAll<Game.ui.uiBase>(includeInactive: true).Where(b => b.setOpen || b.isOpen || b.inChange).Select(State)) + "]";
    }

    /// <summary>
    /// Inactive texts and buttons are listed too, since a hidden one may explain why nothing can be
    /// pressed.
    /// </summary>
    static string Message()
    {
        if (Game.world.manager.instance?.getCurrentMessage() is not { } m)
            return "none";
        var texts = string.Join(" ", m.gameObject.GetComponentsInChildren<Text>(true).Select(t => t.text));
        // Another object's name after "top=" means that something covers the button's centre.
        var buttons = string.Join(", ", m.gameObject.GetComponentsInChildren<Button>(true).Select(b =>
            b.gameObject.name + (b.isActiveAndEnabled ? " on" : " off") + (b.IsInteractable() ? "" : " locked") + " heard by " + b.onClick.Count
            + " top=" + (UiQuery.TopmostAt(UiQuery.CentreOf(b.gameObject))?.name ?? "-") + " at " + UiQuery.CentreOf(b.gameObject) + Groups(b.gameObject)));
        return m.gameObject.name + " open=" + m.isOpen + " active=" + m.gameObject.activeInHierarchy + " \"" + texts + "\" [" + buttons + "]";
    }

    /// <summary>
    /// Walks from the object up to the root, because a CanvasGroup on any ancestor can fade the
    /// button or block its input.
    /// </summary>
    static string Groups(SceneObject o)
    {
        var s = "";
        for (var t = o.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is { } g)
                s += " {" + t.gameObject.name + " a=" + g.alpha + " ray=" + g.blocksRaycasts + " en=" + g.enabled + "}";
        return s;
    }

    static bool CanClick(string text) => Robot.Robot.Controls(text).Count > 0;

    static string OpenScreens()
    {
        // RunOne calls this while handling a failure, so an exception escaping here would hide the
        // one being reported; these two types become "unknown".
        try
        {
            var open = Stage.FindAll<Game.ui.uiBase>().Where(s => s.isOpen).Select(s => s.gameObject.name);
            return (Stage.Active?.Name ?? "none") + ": " + string.Join(", ", open);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            return "unknown";
        }
    }
}
