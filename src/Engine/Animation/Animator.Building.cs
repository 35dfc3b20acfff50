/*
 * Turns the shared controller into arrays that playback indexes by state number: states, bound
 * clips, time parameter slots and transitions grouped by source state. Evaluation, parameter
 * access and state lookups call Prepare first, which returns at once while the built version
 * matches the controller's. Parameters are built before states because time parameters resolve
 * through parameterIndex, and all state names are indexed before transitions look them up.
 */
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Animation;

public sealed partial class Animator
{
    PoseWriter pose = null!;
    AnimatorState[] states = [];
    PoseWriter.BoundClip?[] clips = [];
    int[] timeParameters = [];
    readonly Dictionary<string, int> stateIndex = [];
    readonly List<(AnimatorTransition t, int to)> anyTransitions = [];
    List<(AnimatorTransition t, int to)>[] transitionsFrom = [];

    /// <summary>Builds the runtime form of the controller when it is new or has changed. A fresh
    /// build (on enable) also binds anew and puts parameters back to their defaults.</summary>
    void Prepare()
    {
        var c = controllerAsset;
        if (c == null || c.Version == builtVersion)
            return;
        // After a mere version change, the current state, its clock and any fade carry on over the
        // rebuilt arrays.
        var restart = builtVersion == -1 || current < 0;
        builtVersion = c.Version;
        if (restart)
            pose = new PoseWriter(gameObject);
        BuildParameters(c, restart);
        states = [.. c.States];
        clips = new PoseWriter.BoundClip?[states.Length];
        timeParameters = new int[states.Length];
        stateIndex.Clear();
        for (var i = 0; i < states.Length; i++)
        {
            // With duplicate names the first state wins; a later one cannot be reached by name.
            stateIndex.TryAdd(states[i].Name, i);
            clips[i] = states[i].Clip is { } clip ? pose.Bind(clip) : null;
            // -1 makes the state run on its clock.
            timeParameters[i] = states[i].TimeParameter is { } p && parameterIndex.TryGetValue(p, out var pi) ? pi : -1;
        }
        anyTransitions.Clear();
        transitionsFrom = new List<(AnimatorTransition, int)>[states.Length];
        for (var i = 0; i < states.Length; i++)
            transitionsFrom[i] = [];
        foreach (var t in c.Transitions)
        {
            if (!stateIndex.TryGetValue(t.To, out var to))
            {
                Log.UnknownName("animator state", gameObject.name + "." + t.To);
                continue;
            }
            if (t.From == null)
                anyTransitions.Add((t, to));
            else if (stateIndex.TryGetValue(t.From, out var from))
                transitionsFrom[from].Add((t, to));
            else
                Log.UnknownName("animator state", gameObject.name + "." + t.From);
        }
        if (restart || current >= states.Length)
        {
            current = -1;
            // An unset or unknown default name falls back to state 0.
            if (states.Length > 0)
                Enter(c.DefaultState != null && stateIndex.TryGetValue(c.DefaultState, out var d) ? d : 0, 0);
        }
    }
}
