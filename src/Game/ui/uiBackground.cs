namespace Wuzzletop.Game.ui;

/// <summary>A picture behind the interface; the manager shows at most one, the one the masters wish.</summary>
public class uiBackground : uiBase
{
    public backgroundNames backgroundName = backgroundNames.background;
    public bool ignoreOpenBackground;

    protected override void Awake()
    {
        controllBackgroundState = !ignoreOpenBackground;
        base.Awake();
        baseType = baseTypes.background;
        uiManager.receiveBackground(this);
        closeAfterCreation();
    }
}
