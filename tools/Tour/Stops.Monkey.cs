namespace Wuzzletop.Tour;

/// <summary>Where a random run begins: a prepared save, if any, and the way there by play.</summary>
public sealed record MonkeyStart(string Name, Action<Robot.Robot> GetThere, Action<string>? PrepareSave = null);

public static partial class Stops
{
    /// <summary>The places random play starts from: a new profile and the prepared saves of the tour.</summary>
    public static MonkeyStart[] MonkeyStarts =>
    [
        new("new-profile", robot => AtTheProfiles(robot).Click(Words("scr_profiles_txt_slot") + " 1")),
        new("title", robot => AtTheTitle(robot)),
        new("island", robot => InTheCockpit(robot), WriteIslandSave),
        new("lab", robot => InTheCockpit(robot), WriteLabSave),
        new("lab-run", robot => InTheLab(robot), WriteLabSave),
        new("fruit-room", robot => InTheFruitRoom(robot), WriteFruitRoomSave),
        new("fruit-room-first", robot => InTheFruitRoom(robot), WriteFirstFruitRoomSave),
        new("fuel", robot => InTheCockpit(robot), WriteFuelSave),
        new("gate", robot => InTheCockpit(robot), WriteGateSave),
        new("album", robot => InTheCockpit(robot), WriteAlbumSave),
    ];

    /// <summary>Words of a text key, for the random player.</summary>
    internal static string MonkeyWords(string key) => Words(key);
}
