using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.lab;

// The player's name, asked for while the first visit's hub timeline waits.
public partial class cutsceneLabor
{
    public const string userNameKey = "UserName";
    public const string tutNameKey = "tut_name";
    public const int chainAskName = 47, chainNameGiven = 48;

    static Director? hubTimeline => cutsceneGeneral.instance?.allDirectors.ElementAtOrDefault(cutsceneGeneral.openProfileFirstTime);

    public void pauseHubTutorial()
    {
        hubTimeline?.Pause();
        dialogueStep(chainAskName, () => gameManager?.openScreen(screenNames.input));
    }

    public void enterName(string _name)
    {
        saveGame.setString(userNameKey, _name);
        saveGame.setInt(tutNameKey, 2);
        saveGame.save();
        gameManager?.closeScreen(screenNames.input);
        // The timeline goes on into the cockpit. The lab's wide shot keeps its priority: raised
        // here it would outrank the views of the other rooms for the rest of the game.
        dialogueStep(chainNameGiven, () => hubTimeline?.Resume());
    }

    /// <summary>Shares its name with the station controller's step, which opens the hub itself.</summary>
    public void openHub() => hubTimeline?.Stop();
}
