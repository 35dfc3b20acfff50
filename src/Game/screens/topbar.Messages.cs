using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// The question before the way back; only a yes leaves.
public sealed partial class topbar
{
    partial void askReturnToMain() => manager.instance?.openMessage(messageNames.questionReturnToMain, callbackReturnToMain);

    public void callbackReturnToMain(btnMessage.buttonTypes _btnType)
    {
        if (_btnType == btnMessage.buttonTypes.yes)
            manager.instance?.restartScene();
    }
}
