using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>The star map of the fifteen sectors: those behind passed gates can be chosen.</summary>
public class scr_navmap : uiContent
{
    public const string tutorialKey = "tut_navmap";

    public sector[] btnSectors = [];
    public UiTransform? goCurrentSector;

    public override void onOpen()
    {
        base.onOpen();
        for (var i = 0; i < btnSectors.Length; i++)
            btnSectors[i].setSector(i, this);
    }

    public void onOpened()
    {
        tutorialManager.screenNavMapTutorial();
    }

    public void clickHelp()
    {
        if (saveGame.getInt(tutorialKey, 0) != 0)
            return;
        tutorialManager.screenNavMapTutorial();
    }

    /// <summary>Shows the chosen sector on the sector map, from its first island.</summary>
    public void editorClickSector(int _index)
    {
        saveGame.setInt(scr_map.currentSectorKey, _index);
        saveGame.setInt(scr_map.currentIslandKey, 1000 * _index + 1000);
        toggleContent(contentNames.map);
        soundManager.play(scr_map.selectSectorSound);
    }
}
