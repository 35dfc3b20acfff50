namespace Wuzzletop.Game.world;

// The hardware check screen and the station's cutscenes are driven from here but are built
// elsewhere; each sets its hook when it is created, and until then the call does nothing.
public partial class manager
{
    /// <summary>The hardware check screen's state: 0 no link, 1 link without station, 2 station ready.</summary>
    public Action<int>? setCheckScreenState;

    /// <summary>Plays a director of the station's director table by its fixed number.</summary>
    public Action<int>? playStationDirector;

    /// <summary>Gives up a lab run that is under way, as its own cancel does; set by the laboratory.</summary>
    public Action? abortLabRun;
}
