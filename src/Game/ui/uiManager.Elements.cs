namespace Wuzzletop.Game.ui;

// What the elements report back when they reach a state, and who takes the pointer.
public partial class uiManager
{
    public void uiElementOpend(uiBase _element)
    {
        if (_element is uiNotification notification && notification == curNotification)
            notificationReachedOpen(notification);
        manageRaycasts();
    }

    public void uiElementClosed(uiBase _element)
    {
        if (_element is uiBackground closedBackground)
        {
            if (closedBackground == curBackground)
                curBackground = null;
            backgroundSituationChanged();
        }
        else if (_element is uiNotification notification)
        {
            notificationReachedClosed(notification);
            manageRaycasts();
        }
        else
            manageRaycasts();
        backgroundSituationChanged(_element, false);
    }

    /// <summary>The top master takes the pointer unless a notification shows; the one below it
    /// only when it is a content (of the hub on top) or a question below a bubble.</summary>
    public void manageRaycasts()
    {
        for (var i = masterOrder.Count - 1; i >= 0; i--)
        {
            var m = masterOrder[i];
            m.SetInput(m.isOpen && takesInputAt(i));
        }
    }

    bool takesInputAt(int position)
    {
        var top = masterOrder.Count - 1;
        if (position == top)
            return curNotification == null;
        return position == top - 1 && curNotification == null
            && (masterOrder[position].baseType == uiBase.baseTypes.content || questionBelowHint(position));
    }

    /// <summary>A question opened while a bubble explains something sits below the bubble; it
    /// still takes the pointer, or it could never be answered and no other question could open.</summary>
    bool questionBelowHint(int position) =>
        masterOrder[position].masterIndex == masterIndezes.message && masterOrder[position + 1].masterIndex == masterIndezes.hint;

    /// <summary>Whether an element that has just opened may take the pointer: masters only where
    /// the order lets them, everything else always.</summary>
    public bool mayTakeInput(uiBase _element)
    {
        if (_element is not uiMaster master)
            return true;
        var at = masterOrder.IndexOf(master);
        return at < 0 || takesInputAt(at);
    }
}
