using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.ui;

/// <summary>
/// A pop-up above everything; never a master, shown one at a time from the manager's queue. While
/// it shows it takes the pointer and no master does. A click closes it when its preset allows.
/// </summary>
public class uiNotification : uiBase, IPointerClickReceiver
{
    const string TextKey = "notification_{0}_{1}";

    public notificationTypes notificationType;
    public Text? txtNotification;

    /// <summary>When set, used in place of the object's own group for alpha and input.</summary>
    public CanvasGroup? canvasGroup;

    public int notIndex = -1;

    protected override void Awake()
    {
        base.Awake();
        baseType = baseTypes.notification;
        uiManager.receiveNotification(this);
        if (canvasGroup != null)
            intCanvasGroup = canvasGroup;
        closeAfterCreation();
    }

    uiManager.notificationClass? preset =>
        notIndex >= 0 && notIndex < uiManager.notifications.Count ? uiManager.notifications[notIndex] : null;

    public virtual void prepareNotification(int _notIndex)
    {
        notIndex = _notIndex;
        if (txtNotification != null)
            txtNotification.text = getLocaString("message");
        closeCallback = preset?.closeCallback;
        closedCallback = preset?.closedCallback;
    }

    public string getLocaString(string _type) =>
        localization.getLocalizedString(string.Format(TextKey, preset?.name ?? notificationNames.none, _type));

    public virtual void OnPointerClick(PointerEvent e)
    {
        var m = uiManager;
        if (isOpen && m.curNotification == this && preset is { allowClosingByClick: true } && m.notificationTimer >= 0)
            m.closeNotification();
    }
}
