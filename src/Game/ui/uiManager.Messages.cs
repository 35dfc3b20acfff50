/*
 * Opens, closes and looks up dialogs from a list of presets. Callers name a preset or give its
 * position in messages; a name is resolved to a position and then takes the same path. The
 * preset's type picks the dialog object from messageReferences, which fills as dialogs register.
 * currentMessage is the shared gate: openMessage sets it and closeMessage clears it, so a second
 * dialog has to wait for the first to be closed.
 */
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Game.ui;

// Message presets and the one message that is current at a time.
public partial class uiManager
{
    /// <summary>One preset: the layout it uses, its buttons in display order and its texts' keys.</summary>
    public sealed class messageClass
    {
        public string inspectorName = "";
        public messageNames name = messageNames.none;
        public messageTypes type;
        public btnMessage.buttonTypes[] buttons = new btnMessage.buttonTypes[5];
        public string locakeyTitle = "";
        public string locakeyText = "";
        public string voicePath = "";
        public baseCallback? closeCallback;
        public baseCallback? closedCallback;
    }

    public List<messageClass?> messages = [];

    partial void checkMessagePresets()
    {
        // Empty slots do not match the pattern and pass without a log line.
        for (var i = 0; i < messages.Count; i++)
            if (messages[i] is { name: messageNames.none })
                Log.Error("No name specified at index " + i + " in messages[]");
    }

    public void openMessage(messageNames _msgName, uiMessage.messageCallback? _callback)
    {
        // An unknown name gives -1 and ends here with only the warning from presetOf; _callback is
        // not run.
        var at = presetOf(_msgName);
        if (at >= 0)
            openMessage(at, _callback);
    }

    /// <summary>Refused while another message is current; the refused caller's callback never runs.</summary>
    public void openMessage(int _index, uiMessage.messageCallback? _callback)
    {
        if (currentMessage != null)
        {
            Log.Warning("There is allready an open message");
            return;
        }
        // The order matters: the second test dereferences the preset, which messageExists has just
        // shown to be there.
        if (!messageExists(_index) || !messageReferenceExists((int)messages[_index]!.type))
            return;
        var dialog = messageReferences[(int)messages[_index]!.type]!;
        // Set before prepareMessage runs, so an open attempted from inside it is already refused.
        currentMessage = dialog;
        dialog.prepareMessage(_index, _callback);
        openMasterElement(dialog);
    }

    public void closeMessage(messageTypes _type)
    {
        if (currentMessage == null)
        {
            Log.Warning("No Message open");
            return;
        }
        if (getMessagePrefab(_type) is not { } dialog)
            return;
        closeMasterElement(dialog);
        currentMessage = null;
    }

    public uiMessage? getCurrentMessage() => currentMessage;

    /// <summary>
    /// An out-of-range type gives null quietly, without the error messageReferenceExists would log.
    /// </summary>
    public uiMessage? getMessagePrefab(messageTypes _messageType)
    {
        var at = (int)_messageType;
        return at >= 0 && at < messageReferences.Count ? messageReferences[at] : null;
    }

    /// <summary>
    /// Overwrites both callbacks on the preset, so passing null for one removes what was set
    /// before.
    /// </summary>
    public void setCloseCallbacks(messageNames _msgName, baseCallback? _closeCallback, baseCallback? _closedCallback)
    {
        var at = presetOf(_msgName);
        if (at < 0)
            return;
        messages[at]!.closeCallback = _closeCallback;
        messages[at]!.closedCallback = _closedCallback;
    }

    /// <summary>
    /// With three presets, 3 logs an error, while -1 or an empty slot gives false silently.
    /// </summary>
    public bool messageExists(int _index)
    {
        if (_index >= messages.Count)
        {
            Log.Error("Index " + _index + " out of range in messages[]");
            return false;
        }
        return _index >= 0 && messages[_index] != null;
    }

    public bool messageReferenceExists(int _index)
    {
        if (_index >= messageReferences.Count)
        {
            Log.Error("Index " + _index + " out of range in messageReferences[]");
            return false;
        }
        return _index >= 0 && messageReferences[_index] != null;
    }

    /// <summary>
    /// The first preset with the name wins; a later one sharing it can be reached by position only.
    /// </summary>
    int presetOf(messageNames name)
    {
        var at = messages.FindIndex(p => p != null && p.name == name);
        if (at < 0)
            Log.Warning(name + " is not applied to a messagepreset in messages");
        return at;
    }
}
