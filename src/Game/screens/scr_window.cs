using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

/// <summary>An empty window frame over the station.</summary>
public class scr_window : uiScreen
{
}

/// <summary>A white flash over everything.</summary>
public class scr_blendwhite : uiScreen
{
}

/// <summary>A window whose background dissolves in and out, switched by events of its animation.</summary>
public class scr_dissolveWindow : uiScreen
{
    public const string onParameter = "On";

    public Animator? bgAnimator;

    public void setBGOn() => bgAnimator?.SetBool(onParameter, true);

    public void setBGOff() => bgAnimator?.SetBool(onParameter, false);
}

/// <summary>A headline over the 3D scene whose bar folds in and out.</summary>
public class scr_headline3D : uiScreen
{
    public Text? txt_headline;
    public Animator? anim_headline;

    public void editorToggleBar() => anim_headline?.SetTrigger(smoothTrigger);
}
