/*
 * Shows notifications one after another from notificationsToOpen, which holds positions in the
 * preset list. openNotification queues a position, and showNotification activates the object
 * registered for the preset's type. Once that object is open, notificationReachedOpen loads
 * notificationTimer, which the manager's Update counts down until notificationTimeUp closes it.
 * When the close has finished, notificationReachedClosed drops the head of the queue and shows the
 * next.
 */
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.ui;

// Notifications: a queue of preset positions, the head is the one shown.
public partial class uiManager
{
    /// <summary>One preset: the object it uses, how long it stays and whether a click closes it.</summary>
    public sealed class notificationClass
    {
        public string inspectorName = "";
        public notificationNames name = notificationNames.none;
        public notificationTypes type;
        public bool allowClosingByClick;

        /// <summary>Seconds once open; 0 stays until clicked or closed, below 0 a click does not close it either.</summary>
        public float closeAfter = 1.5f;

        public baseCallback? closeCallback;
        public baseCallback? closedCallback;
    }

    public List<notificationClass?> notifications = [];

    /// <summary>Queues the preset once; it shows at once when nothing else does.</summary>
    public void openNotification(int _index)
    {
        if (!notificationExists(_index) || !notificationReferenceExists((int)notifications[_index]!.type))
            return;
        // A position stays queued until its close has finished, so the same preset is also refused
        // while it is showing or closing.
        if (notificationsToOpen.Contains(_index))
            return;
        notificationsToOpen.Add(_index);
        if (curNotification == null)
            showNotification(_index);
    }

    /// <summary>
    /// Does no checks of its own: the position must already have passed the two tests in
    /// openNotification, as queued ones have.
    /// </summary>
    public void showNotification(int _index)
    {
        var shown = notificationReferences[(int)notifications[_index]!.type]!;
        curNotification = shown;
        shown.gameObject.SetActive(true);
        shown.setOpen = true;
        shown.transform.SetAsLastSibling();
        shown.prepareNotification(_index);
        manageRaycasts();
    }

    public void closeNotification()
    {
        if (curNotification == null)
        {
            Log.Warning("Ther is no notification to close");
            return;
        }
        // Update acts only on a timer above 0, so clearing it keeps an early close from being
        // followed by a second one when the time would have run out.
        notificationTimer = 0;
        curNotification.setOpen = false;
        curNotification = null;
    }

    public uiNotification? getCurrentNotification() => curNotification;

    public SceneObject? getGONotification(int _index)
    {
        if (_index < 0 || _index >= notifications.Count || notifications[_index] is not { } preset)
            return null;
        var type = (int)preset.type;
        return type < notificationReferences.Count ? notificationReferences[type]?.gameObject : null;
    }

    public void setCloseCallbacks(int _index, baseCallback? _closeCallback, baseCallback? _closedCallback)
    {
        // Needs both the preset and a registered object for its type; otherwise the callbacks are
        // dropped without a log line.
        if (getGONotification(_index) == null)
            return;
        notifications[_index]!.closeCallback = _closeCallback;
        notifications[_index]!.closedCallback = _closedCallback;
    }

    public bool notificationExists(int _index)
    {
        if (_index >= notifications.Count)
        {
            Log.Error("Index " + _index + " out of range in notifications[]");
            return false;
        }
        return _index >= 0 && notifications[_index] != null;
    }

    /// <summary>
    /// _index is a notification type here, not a position in the presets.
    /// </summary>
    public bool notificationReferenceExists(int _index)
    {
        if (_index >= notificationReferences.Count)
        {
            Log.Error("Index " + _index + " out of range in notificationReferences[]");
            return false;
        }
        return _index >= 0 && notificationReferences[_index] != null;
    }

    partial void notificationTimeUp() => closeNotification();

    partial void notificationReachedOpen(uiNotification notification)
    {
        var at = notification.notIndex;
        // A closeAfter of 1.5 starts a 1.5 second countdown. Zero, a negative value or a missing
        // preset leaves Update nothing to count, so no timed close follows.
        notificationTimer = at >= 0 && at < notifications.Count ? notifications[at]?.closeAfter ?? 0 : 0;
    }

    partial void notificationReachedClosed(uiNotification notification)
    {
        // The head is the notification that just closed, so it goes first: with 4 and 2 queued, 4
        // is removed and 2 is shown.
        if (notificationsToOpen.Count > 0)
            notificationsToOpen.RemoveAt(0);
        if (notificationsToOpen.Count > 0)
            showNotification(notificationsToOpen[0]);
    }
}
