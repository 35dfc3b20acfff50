using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

/// <summary>
/// One entry per save slot. Opening it reads every existing profile in turn, so afterwards the
/// active slot is the last existing one; the slot the player picks becomes active only when they
/// pick it.
/// </summary>
public class scr_profiles : uiScreen
{
    public saveSlot[] btnProfile = [];

    /// <summary>Per slot, the creature selfie shown once that profile has one.</summary>
    public SceneObject?[] goProfileIcons = [];

    /// <summary>The egg count shown in the laboratory, if the scene has one.</summary>
    public ITextDisplay? txtEggAmount;

    public override void onOpen()
    {
        base.onOpen();
        world.creatureSelfies.createSelfies();
        for (var i = 0; i < goProfileIcons.Length; i++)
            goProfileIcons[i]?.SetActive(world.creatureSelfies.hasSelfie(i));
        for (var i = 0; i < btnProfile.Length; i++)
            btnProfile[i].setSlot(i, this);
    }
}
