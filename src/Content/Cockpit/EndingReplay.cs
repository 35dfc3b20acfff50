using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// Once the closing story has been seen, the sector map offers it again: the button clears the
/// mark that it was seen and shows the sector anew, and the map, finding every island full,
/// plays the story once more.
/// </summary>
public sealed class EndingReplay : Component
{
    public SceneObject? button;

    /// <summary>Sent by the map page whenever it opens.</summary>
    public void onOpen() => follow();

    void follow() => button?.SetActive(saveGame.getBool(outro.playedOutroKey, false));

    public void replay()
    {
        if (outro.instance is not { } story || Game.screens.scr_map.instance is not { } map)
            return;
        story.rewatchOutro();
        map.setSector(map.currentSector);
        follow();
    }
}
