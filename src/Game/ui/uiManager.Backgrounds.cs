namespace Wuzzletop.Game.ui;

// One background at most: the wish of the latest master that has one. A change of wish closes
// the shown background first; the next one opens when that close has been reached.
public partial class uiManager
{
    public void backgroundSituationChanged(uiBase _uiBase, bool add)
    {
        var at = backgroundsOrder.IndexOf(_uiBase);
        if (add && at < 0)
            backgroundsOrder.Add(_uiBase);
        else if (!add && at >= 0)
            backgroundsOrder.RemoveAt(at);
        backgroundSituationChanged();
    }

    public void backgroundSituationChanged()
    {
        nxtBackground = wantedBackground();
        if (curBackground != null)
        {
            if (curBackground.backgroundName != nxtBackground)
                curBackground.setOpen = false;
            return;
        }
        if (nxtBackground < 0 || !backgroundExists((int)nxtBackground))
            return;
        curBackground = backgroundReferences[(int)nxtBackground]!;
        curBackground.gameObject.SetActive(true);
        curBackground.transform.SetAsFirstSibling();
        curBackground.setOpen = true;
    }

    backgroundNames wantedBackground()
    {
        if (noBackgroundNeeded != 0)
            return backgroundNames.none;
        for (var i = backgroundsOrder.Count - 1; i >= 0; i--)
        {
            var wish = backgroundsOrder[i].background;
            if (wish != backgroundNames.none)
                return wish == backgroundNames.standard ? standardBackground : wish;
        }
        return backgroundNames.none;
    }
}
