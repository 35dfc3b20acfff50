namespace Wuzzletop.Game.ui;

/// <summary>Registry key of screens and hubs.</summary>
public enum screenNames
{
    none = -1,
    shaper = 0,
    breeder = 1,
    smallStorage = 2,
    storage = 3,
    eggSelection = 4,
    splash = 5,
    fruitgeneratorstorage = 6,
    station = 7,
    blend = 8,
    bars = 9,
    measure = 10,
    foehn = 11,
    check = 12,
    island = 13,
    blendWhite = 14,
    profiles = 15,
    fruitgenerator = 16,
    customization = 17,
    map = 18,
    sensorregister = 19,
    overlay = 20,
    window = 21,
    stats = 22,
    feed = 23,
    cam = 24,
    navmap = 25,
    needs = 26,
    reward = 27,
    dissolveWindow = 28,
    headline3D = 29,
    options = 30,
    input = 31,
    instructions = 32,
    credits = 33,
    loadingscreen = 34,
    skip = 35,
    gdpr = 36,
}

/// <summary>Registry key of the tab contents shown inside hubs.</summary>
public enum contentNames
{
    none = -1,
    nav = 0,
    map = 1,
    storage = 2,
    feed = 3,
    pet = 4,
    stats = 5,
    cam = 6,
    viewer = 7,
}

/// <summary>Registry key of backgrounds; <see cref="standard"/> stands for the manager's standard one.</summary>
public enum backgroundNames
{
    none = -2,
    standard = -1,
    background = 0,
    window = 1,
    splash = 2,
}

/// <summary>Decorations that follow the topmost master asking for them.</summary>
public enum slaveNames
{
    blend = 0,
    headline = 1,
    blendExitTut = 2,
}

/// <summary>Stacking levels of the master order; a higher level is drawn above and takes the input.</summary>
public enum masterIndezes
{
    screen = 1,
    message = 2,
    hint = 3,
    notification = 4,
    bluetooth = 5,
    overlay = 6,
}

/// <summary>Dialog layouts; registry key of the message dialogs.</summary>
public enum messageTypes
{
    center = 0,
    fuel = 1,
    reward = 2,
    print = 3,
    file = 4,
    exit = 5,
}

/// <summary>Hint window layouts; registry key of the hint windows.</summary>
public enum hintTypes
{
    bottom3D = 0,
    bottom2D = 1,
    intro = 2,
    upper3D = 3,
    upper2D = 4,
    btcheck = 5,
}

/// <summary>Notification objects; registry key of the notifications.</summary>
public enum notificationTypes
{
    standard = 0,
    measurePopup = 1,
}
