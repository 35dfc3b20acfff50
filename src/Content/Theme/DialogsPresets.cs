/*
 * Supplies the tables of messages, notifications and hint chains as uiManager records; nothing is
 * shown from here. A message's type picks the dialog layout with the same messageType, and its
 * button list picks among the buttons that layout has made. The three table methods build new
 * objects on each call, so a caller that changes its copy does not affect another's.
 */
using Wuzzletop.Game.ui;
using B = Wuzzletop.Game.ui.btnMessage.buttonTypes;
using M = Wuzzletop.Game.ui.messageNames;
using T = Wuzzletop.Game.ui.messageTypes;

namespace Wuzzletop.Content.Theme;

/// <summary>Every message of the game: its layout and buttons. The texts stand in the language
/// files under "msg_" + name + "_title" and "_text".</summary>
public static class MessagePresets
{
    /// <summary>
    /// Ask only for buttons the layout of this type creates: a reward dialog, for instance, has
    /// just okay. The order given here is the order shown, so messageAbortTut puts yes first
    /// although its layout makes no first. The enum member's name also goes into the text keys, as
    /// in msg_messageReward_title, so renaming one means renaming its keys in the language files.
    /// </summary>
    static uiManager.messageClass Preset(M name, T type, params B[] buttons) =>
        new() { inspectorName = name.ToString(), name = name, type = type, buttons = buttons };

    /// <summary>
    /// A new entry needs a name from messageNames, a type that has a layout in Dialogs, and a title
    /// and text in the language files.
    /// </summary>
    public static List<uiManager.messageClass?> All() =>
    [
        Preset(M.questionDeleteSensorInput, T.center, B.yes, B.no),
        Preset(M.messageRegisterSensor, T.center, B.cancel),
        Preset(M.questionDeactivateSensor, T.center, B.yes, B.no),
        Preset(M.messageNotEnoughSensors, T.center, B.okay),
        Preset(M.questionCreateNewSave, T.center, B.yes, B.no),
        Preset(M.questionDeleteSave, T.center, B.yes, B.no),
        Preset(M.popupFuelAmount, T.fuel, B.yes, B.no),
        Preset(M.messageWrongSensor, T.center, B.okay),
        Preset(M.questionAbortBreeding, T.center, B.yes, B.no),
        Preset(M.questionGoToFruitGenerator, T.center, B.yes, B.no),
        Preset(M.messageGateNotUnlocked, T.center, B.okay),
        Preset(M.questionReturnToMain, T.center, B.yes, B.no),
        Preset(M.messageReward, T.reward, B.okay),
        Preset(M.messageGoToFruitGenerator, T.center, B.okay),
        Preset(M.messageOpenBrowser, T.center, B.okay, B.cancel),
        Preset(M.messageNotEnoughEggs, T.center, B.okay),
        Preset(M.messageIslandFull, T.center, B.okay),
        Preset(M.messagePrintSelect, T.print, B.print_provider, B.print_file, B.cancel),
        Preset(M.messageFilesSaved, T.file, B.okay),
        Preset(M.messagePrintExp, T.print, B.print_file, B.cancel),
        Preset(M.messageAbortTut, T.exit, B.yes, B.no),
        Preset(M.messageIosBT, T.center, B.okay),
        Preset(M.messageNothingToExport, T.center, B.okay),
        Preset(M.messageExportFailed, T.center, B.okay),
        Preset(M.messagePhotoFailed, T.center, B.okay),
        Preset(M.messagePrintFailed, T.center, B.okay),
    ];
}

/// <summary>The notifications, by position, with their display times. Texts: "notification_" + name + "_message".</summary>
public static class NotificationPresets
{
    /// <summary>
    /// Position counts here, so a new entry belongs at the end. Only the measured value sets a
    /// type, because it needs the card that has value and colour fields; the others keep the
    /// default type.
    /// </summary>
    public static List<uiManager.notificationClass?> All() =>
    [
        new() { inspectorName = "station ready", name = notificationNames.bleOkay, closeAfter = 2, allowClosingByClick = true },
        new() { inspectorName = "station lost", name = notificationNames.bleFail, closeAfter = 3, allowClosingByClick = true },
        new() { inspectorName = "measured value", name = notificationNames.measureNotification, type = notificationTypes.measurePopup, closeAfter = 2.5f },
    ];
}

/// <summary>The guide's explanations of the shaper, by chain number; texts under "hint_" + name.</summary>
public static class HintPresets
{
    /// <summary>
    /// These numbers are the keys of the dictionary in Chains, so refer to a chain by its constant
    /// and keep the numbers distinct.
    /// </summary>
    public const int shaperOneSensor = 6;
    public const int shaperMoreSensors = 7;

    /// <summary>
    /// The name given here completes the text key: shaper_one_1 reads hint_shaper_one_1. A line
    /// stands at bottom3D unless told otherwise.
    /// </summary>
    static uiManager.hintClass Line(string name, hintTypes type = hintTypes.bottom3D) =>
        new() { inspectorName = name, type = type };

    public static Dictionary<int, uiManager.hintChainClass> Chains() => new()
    {
        [shaperOneSensor] = new()
        {
            inspectorName = "shaper, one sensor",
            hints = [Line("shaper_one_1"), Line("shaper_one_2")],
            showTimes = 2,
            alternativeChain = -1,
        },
        [shaperMoreSensors] = new()
        {
            inspectorName = "shaper, more sensors",
            hints = [Line("shaper_more_1"), Line("shaper_more_2", hintTypes.upper3D)],
            showTimes = 2,
        },
    };
}
