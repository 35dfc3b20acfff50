using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.lab;

// Giving up a run: everything the run set going is stopped and put back, so the next run starts
// as the first did.
public partial class cutsceneLabor
{
    public const float cancelEggHeight = 6.09f;

    /// <summary>A lab run is under way, from its start until it is given up or its creature has landed.</summary>
    public bool running;

    void abortRun()
    {
        if (running)
            cancelProgress();
    }

    public void cancelProgress()
    {
        running = false;
        resetSomeThings();
        bigEgg?.reset();
        checkTabletClick = false;
        stopBreeding();
        // Nothing measured in a run given up is carried into the next.
        gameManager?.sManager?.delSensorValue(Wuzzletop.Game.core.sensorTypes.unknown);
        gameManager?.setCurrentPhase(Wuzzletop.Game.sensors.phases.tabEgg);
        closeTabletSound();
        CancelAllCalls();
        stopSucking();
        putPropsAway();
        // The imprint bar is up only while props are held to the egg; most runs are given up elsewhere.
        if (gameManager?.getScreen(screenNames.foehn) is { setOpen: true })
            gameManager.closeScreen(screenNames.foehn);
        Wuzzletop.Game.sensors.BLEManager.pause(false);
        CallLater(nameof(cancelProgressDelay), 5);
        foreach (var director in labDirectors)
            if (Component.Alive(director))
                director!.Stop();
    }

    /// <summary>Lifts the big egg's holder out of sight above the cradle, where the next run's
    /// timeline lowers it from.</summary>
    public void cancelProgressDelay()
    {
        var holder = bigEgg?.transform.parent;
        if (holder == null)
            return;
        var p = holder.Position;
        holder.Position = p with { Y = cancelEggHeight };
    }
}
