using Wuzzletop.Engine.Platform;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.story;

/// <summary>The story of the islands alive again, played once when every sector is complete.</summary>
public class outro : StoryPlayer
{
    public const string playedOutroKey = "playedOutro";

    public delegate void doneCallbacks();

    public doneCallbacks? doneCallback;

    public static outro? instance { get; private set; }

    static outro() => ProcessState.OnReset(static () => instance = null);

    protected override bool claimInstance()
    {
        if (instance != null && Alive(instance))
            return false;
        instance = this;
        return true;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void play(doneCallbacks? callback)
    {
        doneCallback = callback;
        begin();
    }

    public void done()
    {
        var callback = doneCallback;
        doneCallback = null;
        callback?.Invoke();
        finish();
    }

    /// <summary>Lets the outro play again the next time the map finds every sector complete.</summary>
    public void rewatchOutro() => saveGame.setBool(playedOutroKey, false);
}
