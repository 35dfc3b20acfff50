using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.ui;

/// <summary>The reward notice; its sparkle comes on once the dialog has gone.</summary>
public class msg_reward : uiMessage
{
    public Image? icon;
    public Image? fx;

    public void onClosed()
    {
        if (fx != null)
            fx.enabled = true;
    }
}
