using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

/// <summary>The title screen; its buttons open the other screens through the scene's bindings.</summary>
public class scr_station : uiScreen
{
}

/// <summary>Shows what the player has just earned in its <see cref="icon"/>.</summary>
public class scr_reward : uiScreen
{
    public Engine.Ui.Image? icon;
}

/// <summary>Offered over a cutscene that may be skipped.</summary>
public class scr_skip : uiScreen
{
    public void editorSkip() => lab.cutsceneGeneral.instance?.skipCutscene();
}
