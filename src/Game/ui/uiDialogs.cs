namespace Wuzzletop.Game.ui;

/// <summary>A modal dialog layout, registered under its <see cref="messageType"/>.</summary>
public class uiMessage : uiMaster
{
    public messageTypes messageType;

    protected override void Awake()
    {
        base.Awake();
        uiManager.receiveMessage(this);
        baseType = baseTypes.message;
        closeAfterCreation();
    }
}

/// <summary>A hint window layout, registered under its <see cref="hintType"/>.</summary>
public class uiHint : uiMaster
{
    public hintTypes hintType;

    protected override void Awake()
    {
        base.Awake();
        baseType = baseTypes.hint;
        uiManager.receiveHint(this);
        closeAfterCreation();
    }
}

/// <summary>A pop-up above everything; never a master, shown one at a time from a queue.</summary>
public class uiNotification : uiBase
{
    public notificationTypes notificationType;

    protected override void Awake()
    {
        base.Awake();
        baseType = baseTypes.notification;
        uiManager.receiveNotification(this);
        closeAfterCreation();
    }
}
