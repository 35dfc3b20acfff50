using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Storage;
using Wuzzletop.Game.core;

namespace Wuzzletop.Robot;

/// <summary>Profiles written with the game's own store into a user folder before a game starts there.</summary>
public static class PreparedSave
{
    /// <summary>Runs <paramref name="write"/> on a headless runtime over the folder, then saves,
    /// flushes and closes the store and resets the process for the game that follows.</summary>
    public static void Write(string userFolder, Action write)
    {
        Runtime.Begin(new Host
        {
            RealSeconds = () => 0,
            DataFolder = Path.Combine(AppContext.BaseDirectory, "data"),
            UserFolder = userFolder,
            PicturesFolder = Path.Combine(userFolder, "Pictures"),
            Headless = true,
        });
        write();
        saveGame.save();
        DeviceStore.Save();
        DeviceStore.Close();
        ProcessState.Reset();
    }
}
