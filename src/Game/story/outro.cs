using Wuzzletop.Game.core;

namespace Wuzzletop.Game.story;

/// <summary>The story of the islands alive again, played once when every sector is complete.</summary>
public class outro : StoryPlayer<outro>
{
    public const string playedOutroKey = "playedOutro";

    public void done()
    {
        handBack();
        finish();
    }

    /// <summary>Lets the outro play again the next time the map finds every sector complete.</summary>
    public void rewatchOutro() => saveGame.setBool(playedOutroKey, false);
}
