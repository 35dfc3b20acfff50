namespace Wuzzletop.Game.ui;

/// <summary>What a message preset is called; game code opens messages by these.</summary>
public enum messageNames
{
    none = -1,
    questionDeleteSensorInput = 0,
    messageRegisterSensor = 1,
    questionDeactivateSensor = 2,
    messageNotEnoughSensors = 3,
    questionCreateNewSave = 4,
    questionDeleteSave = 5,
    popupFuelAmount = 6,
    messageWrongSensor = 7,
    questionAbortBreeding = 8,
    questionGoToFruitGenerator = 9,
    messageGateNotUnlocked = 10,
    questionReturnToMain = 11,
    messageReward = 12,
    messageGoToFruitGenerator = 13,
    messageOpenBrowser = 14,
    messageNotEnoughEggs = 15,
    messageIslandFull = 16,
    messagePrintSelect = 17,
    messageFilesSaved = 18,
    messagePrintExp = 19,
    messageAbortTut = 20,
    messageIosBT = 21,
    messageNothingToExport = 22,
    messageExportFailed = 23,
    messagePhotoFailed = 40,
    messagePrintFailed = 24,
}

/// <summary>What a notification preset is called; its text key is built from it.</summary>
public enum notificationNames
{
    none = -1,
    bleOkay = 0,
    bleFail = 1,
    measureNotification = 2,
}
