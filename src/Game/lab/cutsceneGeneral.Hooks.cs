using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.lab;

// Reaches into screens that are built elsewhere: the scene sets these when it makes them.
public partial class cutsceneGeneral
{
    /// <summary>Shows the sprite in the reward message's icon and opens the reward message
    /// (message 12) without a callback.</summary>
    public Action<Sprite>? showRewardMessage;

    /// <summary>Ends the unlocking of a sector on the hub overlay screen.</summary>
    public Action? finishUnlockSectorOnHub;

    /// <summary>The skip screen when the scene has one; asked quietly, since a scene without it
    /// is no fault.</summary>
    static uiScreen? skipScreen()
    {
        var screens = manager.instance?.screenReferences;
        var index = (int)screenNames.skip;
        return screens != null && index < screens.Count ? screens[index] : null;
    }
}
