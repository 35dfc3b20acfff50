/*
 * Builds small dialogs, hint windows and notifications on a UiStage, and gives tests short ways to
 * press buttons and to describe hint chains. Each builder fills the fields of its component inside
 * the callback passed to Add, making child objects for the texts and buttons. Line and Chain make
 * plain data, which tests put into the manager's hintChain.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.ui;
using Buttons = Wuzzletop.Game.ui.btnMessage.buttonTypes;

namespace Wuzzletop.Game.Tests.Ui;

/// <summary>Dialogs, hint windows and notifications for the test scene, with just the parts the rules touch.</summary>
public static class DialogParts
{
    /// <summary>A dialog whose buttons stand in the given order in the layout.</summary>
    public static uiMessage Message(this UiStage s, messageTypes type, params Buttons[] layout) =>
        s.Add<uiMessage>("Message " + type, m =>
        {
            m.messageType = type;
            m.masterIndex = masterIndezes.message;
            m.txtTitle = Text("Title", m.transform);
            m.txtMessage = Text("Text", m.transform);
            var row = SceneObject.Ui("Buttons", m.transform);
            // Select runs in layout order, so the buttons array and the siblings under the row
            // begin in the same order. Shown reads the siblings, so it also sees a later
            // reordering.
            m.buttons = layout.Select(b => Button(b, row.transform)).ToArray();
        });

    static btnMessage Button(Buttons type, Transform row)
    {
        var o = SceneObject.Ui(type.ToString(), row);
        o.AddComponent<Image>();
        var b = o.AddComponent<btnMessage>();
        b.type = type;
        b.buttonScript = o.AddComponent<Button>();
        b.txtBtn = Text("Label", o.transform);
        return b;
    }

    static Text Text(string name, Transform parent) => SceneObject.Ui(name, parent).AddComponent<Text>();

    public static uiHint Hint(this UiStage s, hintTypes type, bool typer = false) =>
        s.Add<uiHint>("Hint " + type, h =>
        {
            h.hintType = type;
            h.masterIndex = masterIndezes.hint;
            h.txtHint = Text("Words", h.transform);
            // The typer sits on the text's own object. Without it the hint has no textTyper, so
            // clicks have no typing to complete.
            if (typer)
                h.txtHint.AddComponent<textTyper>();
            var bubble = SceneObject.Ui("Bubble", h.transform);
            bubble.AddComponent<Image>();
            h.btnCloseOnClick = bubble.AddComponent<Button>();
        });

    public static uiNotification Notification(this UiStage s, notificationTypes type) =>
        s.Add<uiNotification>("Notification " + type, n =>
        {
            n.notificationType = type;
            n.txtNotification = Text("Words", n.transform);
        });

    /// <summary>
    /// Invokes onClick directly, so neither the pointer nor the raycast blocking of an opening
    /// dialog plays a part. First throws when the dialog has no button of that type.
    /// </summary>
    public static void Press(this uiMessage m, Buttons type) =>
        m.buttons.First(b => b.type == type).buttonScript!.onClick.Invoke();

    /// <summary>Order of the shown buttons as they stand among their siblings.</summary>
    public static Buttons[] Shown(this uiMessage m) =>
        m.buttons.Where(b => b.gameObject.activeSelf).OrderBy(b => b.transform.GetSiblingIndex()).Select(b => b.type).ToArray();

    /// <summary>
    /// The defaults describe an unnamed line in the bottom window that isn't skipped and has no
    /// closing time.
    /// </summary>
    public static uiManager.hintClass Line(hintTypes type = hintTypes.bottom2D, string name = "", bool skip = false, float closeAfter = 0) =>
        new() { type = type, inspectorName = name, skip = skip, closeAfter = closeAfter };

    public static uiManager.hintChainClass Chain(params uiManager.hintClass[] hints) => new() { hints = hints };
}
