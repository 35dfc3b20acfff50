using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.ui;

/// <summary>
/// A decoration (a headline bar, a blend) that follows the topmost master asking for it. Below 0
/// <see cref="orderIndex"/> stacks it under its master, above 0 over it.
/// </summary>
public class uiSlave : uiBase
{
    public slaveNames slaveName;
    public int orderIndex = 1;
    public uiMaster? currentMaster;

    protected override void Awake()
    {
        base.Awake();
        uiManager.receiveSlave(this);
        closeAfterCreation();
        if (orderIndex == 0)
        {
            orderIndex = 1;
            Log.Warning("OrderIndex 0 of " + slaveName + " (" + gameObject.name + ") is not allowed. It is temporary set to " + 1);
        }
    }
}

/// <summary>The headline bar of the tablet screens.</summary>
public class slv_headlineTablet : uiSlave
{
    public Text? txt_headline;
    public Animator? anim_headline;

    public void editorToggleBar() => anim_headline?.SetTrigger(smoothTrigger);
}

public class scr_blend : uiSlave
{
}

public class scr_blendExitTut : uiSlave
{
}
