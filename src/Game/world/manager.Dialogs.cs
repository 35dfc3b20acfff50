using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.world;

// Dialogs the manager opens itself; they rest on the message presets.
public partial class manager
{
    /// <summary>Tells the player where an exported file went.</summary>
    public void openPathMessage(string _path)
    {
        if (_path.Length == 0)
            return;
        (getMessagePrefab(messageTypes.file) as msg_fileSaved)?.setPath(_path);
        openMessage(messageNames.messageFilesSaved, null);
    }
}
