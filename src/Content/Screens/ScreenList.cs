using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// What the game scene's main canvas holds, bottom first: later entries are drawn above earlier
/// ones and take the pointer first. Screens go before the top bar; dialogs, the consent, the white
/// flash and the skip button lie above it.
/// </summary>
public static class ScreenList
{
    public static readonly Action<Transform>[] All =
    [
        SplashScreen.Build,
        StationScreen.Build,
        CreditsScreen.Build,
        ProfilesScreen.Build,
        OptionsScreen.Build,
        canvas => MeasureScreen.Build(canvas),
        canvas => RegisterScreen.Build(canvas),
        canvas => FruitStorageScreen.Build(canvas),
        canvas => FruitGeneratorScreen.Build(canvas),
        canvas => CheckScreen.Build(canvas),
        canvas => InstructionsScreen.Build(canvas),
        Cockpit.HubScreen.BuildWindow,
        Cockpit.NavMapScreen.Build,
        Cockpit.SectorMapScreen.Build,
        Cockpit.GateStorageScreen.Build,
        canvas => ViewerScreen.Build(canvas),
        Cockpit.HubScreen.Build,
        SmallScreens.BuildReward,
        SmallScreens.BuildWindow,
        SmallScreens.BuildDissolveWindow,
        SmallScreens.BuildHeadline3D,
        IslandScreen.Build,
        IslandPages.BuildFeed,
        IslandPages.BuildStats,
        IslandPages.BuildPhoto,
        ShaperScreen.Build,
        EggSelectionScreen.Build,
        FoehnScreen.Build,
        canvas => BreederScreen.Build(canvas),
        canvas => CustomizeScreen.Build(canvas),
        canvas => CustomizeScreen.BuildPlayerName(canvas),
        TopBar.Build,
        Story.PointerOverlay.Build,
        canvas => Dialogs.Messages(canvas),
        canvas => Dialogs.Hints(canvas),
        canvas => Dialogs.Notifications(canvas),
        ConsentScreen.Build,
        SmallScreens.BuildBlendWhite,
        SmallScreens.BuildSkip,
    ];

    public static void Build(Transform canvas)
    {
        foreach (var build in All)
            build(canvas);
    }
}
