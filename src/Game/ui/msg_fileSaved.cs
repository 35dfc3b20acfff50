using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.ui;

/// <summary>The notice that tells where an exported file was saved.</summary>
public class msg_fileSaved : uiMessage
{
    public Text? txtPath;

    /// <summary>An empty path keeps the one shown before.</summary>
    public void setPath(string _path)
    {
        if (txtPath != null && _path.Length > 0)
            txtPath.text = _path;
    }
}
