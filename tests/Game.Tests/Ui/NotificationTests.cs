/*
 * Tests the notification queue of the ui manager above an open station screen; presets are opened
 * by their index in the manager's list. They share one standard element, so waiting ones appear on
 * it in turn. The screen takes no raycasts until the queue has run empty. Times are sums of 0.5 s
 * for opening, closeAfter for showing and 0.5 s for closing.
 */
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.Tests.Ui;

public class NotificationTests
{
    static uiManager.notificationClass Preset(notificationNames name, float closeAfter, bool byClick = false) =>
        new() { name = name, type = notificationTypes.standard, closeAfter = closeAfter, allowClosingByClick = byClick };

    static UiStage Stage(params uiManager.notificationClass[] presets) => UiStage.Start(s =>
    {
        s.Screen(screenNames.station);
        s.Notification(notificationTypes.standard);
    }, m =>
    {
        m.notifications = [.. presets];
        m.startScreens = [screenNames.station];
    });

    [Fact]
    public void Queued_notifications_show_one_after_another_each_once_and_hold_the_screen_input_meanwhile()
    {
        var heard = new List<string>();
        var okay = Preset(notificationNames.bleOkay, 1);
        okay.closedCallback = () => heard.Add("okay closed");
        var fail = Preset(notificationNames.bleFail, 2);
        fail.closedCallback = () => heard.Add("fail closed");
        using var ui = Stage(okay, fail);
        var m = ui.Manager;
        // The start screen needs this time to open and take input, otherwise the later block could
        // not be told from its initial state.
        ui.Seconds(1);
        var screen = m.getScreen(screenNames.station)!;
        Assert.True(screen.intCanvasGroup!.blocksRaycasts);

        m.openNotification(0);
        m.openNotification(1);
        m.openNotification(0);
        // The third call asks for index 0, which is still in the queue because it is being shown,
        // so it is not added again.
        Assert.Equal([0, 1], m.notificationsToOpen);
        var shown = m.getCurrentNotification()!;
        Assert.Equal("notification_bleOkay_message", shown.txtNotification!.text);
        Assert.False(screen.intCanvasGroup.blocksRaycasts);

        // Opening, 1 s of showing and closing make 2 s; the extra 0.05 s lets the second
        // notification take over the element.
        ui.Seconds(0.5f + 1 + 0.5f + 0.05f);
        Assert.Equal(["okay closed"], heard);
        Assert.Equal("notification_bleFail_message", shown.txtNotification.text);
        Assert.False(screen.intCanvasGroup.blocksRaycasts);

        // Stops just short of the end of the second one's 2 s; the next 0.7 s cover the rest and
        // its closing.
        ui.Seconds(0.5f + 1.9f);
        Assert.NotNull(m.getCurrentNotification());
        ui.Seconds(0.2f + 0.5f);
        Assert.Equal(["okay closed", "fail closed"], heard);
        Assert.Empty(m.notificationsToOpen);
        Assert.True(screen.intCanvasGroup.blocksRaycasts);
    }

    /// <summary>
    /// With closeAfter 0 a click decides, if the preset allows it; with -1 the notification is held
    /// and even an allowed click does nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(0f, false, false)]
    [InlineData(-1f, true, false)]
    public void A_click_closes_only_a_notification_that_allows_it_and_is_not_held(float closeAfter, bool byClick, bool closes)
    {
        using var ui = Stage(Preset(notificationNames.measureNotification, closeAfter, byClick));
        var m = ui.Manager;
        m.openNotification(0);
        var shown = m.getCurrentNotification()!;
        // This click comes before the opening has run, so it is ignored in all three cases.
        shown.OnPointerClick(new PointerEvent());
        Assert.NotNull(m.getCurrentNotification());
        // Neither 0 nor -1 closes by time, so the same notification is still there after 5 s.
        ui.Seconds(5);
        Assert.Same(shown, m.getCurrentNotification());

        shown.OnPointerClick(new PointerEvent());
        Assert.Equal(closes, m.getCurrentNotification() == null);
        // A call from code closes also the held one, and does no harm when the click has already
        // closed it.
        m.closeNotification();
        Assert.Null(m.getCurrentNotification());
    }
}
