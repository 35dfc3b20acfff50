namespace Wuzzletop.Tour;

public static partial class Stops
{
    static Stop[] Island =>
    [
        new("island", robot => OnTheIsland(AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1")), WriteIslandSave),
    ];
}
