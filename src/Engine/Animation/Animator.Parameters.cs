/*
 * Stores every parameter as a float in values, with its kind in the same slot of kinds and its
 * name mapped to that slot by parameterIndex. The public accessors go through Index, which
 * rebuilds a changed controller first and demands that both name and kind match; on a miss it
 * logs, a write is dropped and a read gives 0. Transitions test values through Holds, by name
 * alone.
 */
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Animation;

public sealed partial class Animator
{
    readonly Dictionary<string, int> parameterIndex = [];
    float[] values = [];
    ParameterKind[] kinds = [];

    void BuildParameters(AnimatorController c, bool toDefaults)
    {
        // Old values are saved by name, not by slot, so that they survive a rebuild; a parameter
        // that is new to the controller takes its default.
        var old = toDefaults ? null : new Dictionary<string, float>(parameterIndex.Count);
        if (old != null)
            foreach (var (name, i) in parameterIndex)
                old[name] = values[i];
        parameterIndex.Clear();
        values = new float[c.Parameters.Count];
        kinds = new ParameterKind[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var p = c.Parameters[i];
            parameterIndex[p.Name] = i;
            kinds[i] = p.Kind;
            values[i] = old != null && old.TryGetValue(p.Name, out var v) ? v : p.Default;
        }
    }

    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1);

    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0);

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);

    /// <summary>
    /// Whole numbers beyond 16777216 lose exactness as floats: 16777217 reads back as 16777216.
    /// </summary>
    public void SetInteger(string name, int value) => Set(name, ParameterKind.Int, value);

    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    /// <summary>Whether the trigger is set and waiting for a transition to take it.</summary>
    public bool GetTrigger(string name) => Get(name, ParameterKind.Trigger) != 0;

    public bool GetBool(string name) => Get(name, ParameterKind.Bool) != 0;

    public int GetInteger(string name) => (int)Get(name, ParameterKind.Int);

    public float GetFloat(string name) => Get(name, ParameterKind.Float);

    void Set(string name, ParameterKind kind, float value)
    {
        if (Index(name, kind) is var i and >= 0)
            values[i] = value;
    }

    float Get(string name, ParameterKind kind) => Index(name, kind) is var i and >= 0 ? values[i] : 0;

    int Index(string name, ParameterKind kind)
    {
        Prepare();
        if (parameterIndex.TryGetValue(name, out var i) && kinds[i] == kind)
            return i;
        Log.UnknownName("animator parameter", gameObject.name + "." + name + " (" + kind.ToString().ToLowerInvariant() + ")");
        return -1;
    }

    bool Holds(Condition c)
    {
        // An unknown parameter fails every mode, IfNot included, so its transition is not taken.
        if (!parameterIndex.TryGetValue(c.Parameter, out var i))
            return false;
        var v = values[i];
        // Equal and NotEqual drop fractions, so 2.9 equals 2, while Greater and Less compare the
        // full floats.
        return c.Mode switch
        {
            ConditionMode.If => v != 0,
            ConditionMode.IfNot => v == 0,
            ConditionMode.Greater => v > c.Value,
            ConditionMode.Less => v < c.Value,
            ConditionMode.Equal => (int)v == (int)c.Value,
            ConditionMode.NotEqual => (int)v != (int)c.Value,
            _ => false,
        };
    }
}
