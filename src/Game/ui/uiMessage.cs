using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.ui;

/// <summary>
/// A modal dialog layout, registered under its <see cref="messageType"/>. A preset fills it each
/// time it is shown: title, text, which buttons stand in what order, and the caller's callback,
/// which hears the pressed button after the dialog has begun to close.
/// </summary>
public class uiMessage : uiMaster
{
    public delegate void messageCallback(btnMessage.buttonTypes _btnType);

    public const string openSound = "5.1-message-open";
    public const string closeSound = "5.1-message-close";
    public const string pressSound = "1-button-press";

    public messageTypes messageType;
    public Text? txtTitle;
    public Text? txtMessage;
    public btnMessage[] buttons = [];
    public int msgIndex = -1;
    public messageCallback? callback;

    protected override void Awake()
    {
        base.Awake();
        uiManager.receiveMessage(this);
        baseType = baseTypes.message;
        closeAfterCreation();
    }

    uiManager.messageClass? preset =>
        msgIndex >= 0 && msgIndex < uiManager.messages.Count ? uiManager.messages[msgIndex] : null;

    public virtual void prepareMessage(int _msgIndex, messageCallback? _callback)
    {
        msgIndex = _msgIndex;
        callback = _callback;
        var p = preset;
        closeCallback = p?.closeCallback;
        closedCallback = p?.closedCallback;
        if (txtTitle != null)
            txtTitle.text = getLocaString(0);
        if (txtMessage != null)
            txtMessage.text = getLocaString(1);
        foreach (var b in buttons)
            b.gameObject.SetActive(false);
        if (p != null)
            foreach (var wanted in p.buttons)
                showButton(wanted);
        if (p != null)
            voiceover.play(p.voicePath);
        if (rctLayoutUpdate != null)
            Canvas.ForceUpdateCanvases();
    }

    /// <summary>Every button of that type comes on, after those shown before it.</summary>
    void showButton(btnMessage.buttonTypes wanted)
    {
        if (wanted == btnMessage.buttonTypes.none)
            return;
        foreach (var b in buttons)
        {
            if (b.type != wanted)
                continue;
            b.gameObject.SetActive(true);
            b.transform.SetAsLastSibling();
            b.extRefreshButton(wanted);
            if (b.buttonScript == null)
                continue;
            if (b.buttonScript.onClick.Count > 0)
                b.buttonScript.onClick.RemoveAllListeners();
            b.buttonScript.onClick.AddListener(() => clickButton(wanted));
        }
    }

    /// <summary>0 the title, 1 the text; an empty key in the preset is built from its name.</summary>
    public string getLocaString(int _type)
    {
        if (preset is not { } p || _type is not (0 or 1))
            return "";
        var key = _type == 0 ? p.locakeyTitle : p.locakeyText;
        if (string.IsNullOrEmpty(key))
            key = uiManager.typeMessage + "_" + p.name + "_" + (_type == 0 ? uiManager.messageTitle : uiManager.messageText);
        return localization.getLocalizedString(key);
    }

    /// <summary>The dialog closes first, so the callback may open the next message at once.</summary>
    public void clickButton(btnMessage.buttonTypes _btnType)
    {
        soundManager.play(pressSound);
        editorCloseThis();
        uiManager.currentMessage = null;
        callback?.Invoke(_btnType);
    }

    public override void onOpen()
    {
        base.onOpen();
        soundManager.play(openSound);
    }

    public virtual void onClose() => soundManager.play(closeSound);
}
