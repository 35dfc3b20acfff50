namespace Wuzzletop.Engine.Animation;

public enum ParameterKind
{
    Trigger,
    Bool,
    Int,
    Float,
}

public sealed record Parameter(string Name, ParameterKind Kind, float Default);

public enum ConditionMode
{
    /// <summary>A trigger is set or a bool is true.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equal,
    NotEqual,
}

/// <summary>One test of a parameter that a transition needs.</summary>
public readonly record struct Condition(string Parameter, ConditionMode Mode, float Value = 0)
{
    public static Condition Trigger(string name) => new(name, ConditionMode.If);

    public static Condition If(string name) => new(name, ConditionMode.If);

    public static Condition IfNot(string name) => new(name, ConditionMode.IfNot);

    public static Condition Greater(string name, float value) => new(name, ConditionMode.Greater, value);

    public static Condition Less(string name, float value) => new(name, ConditionMode.Less, value);

    public static Condition Equal(string name, int value) => new(name, ConditionMode.Equal, value);

    public static Condition NotEqual(string name, int value) => new(name, ConditionMode.NotEqual, value);
}

/// <summary>A state: the clip it plays and how fast. With a time parameter, a float parameter
/// gives the clip's normalised time instead of the clock.</summary>
public sealed record AnimatorState(string Name, Clip? Clip, float Speed = 1, string? TimeParameter = null)
{
    /// <summary>Seconds of one pass; an empty state lasts one second, as exit times need a length.</summary>
    public float Length => Clip is { Length: > 0 } c ? c.Length : 1;

    public bool Loop => Clip?.Loop ?? false;
}

/// <summary>A way from one state (or from any) to another, once its conditions hold and, when it
/// has an exit time, once the state's normalised time has reached it.</summary>
public sealed record AnimatorTransition(
    string? From,
    string To,
    Condition[] Conditions,
    float Fade = 0,
    float? ExitTime = null,
    bool CanReenter = false);

/// <summary>
/// An animator's states, parameters and transitions, authored in a few chained lines and shared by
/// every animator that uses it. The first state is the default one. Parameters that transitions
/// test are declared by using them (a bare name in <see cref="On"/> is a trigger); others are
/// declared with <see cref="Bool"/>, <see cref="Int"/>, <see cref="Float"/> and <see cref="Trigger"/>.
/// </summary>
public sealed class AnimatorController(string name = "")
{
    /// <summary>Stands for "from any state" in a transition.</summary>
    public const string Any = "*";

    readonly List<AnimatorState> states = [];
    readonly List<AnimatorTransition> transitions = [];
    readonly List<Parameter> parameters = [];

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public IReadOnlyList<Parameter> Parameters => parameters;

    public string? DefaultState { get; private set; }

    /// <summary>Grows with every change, so animators that use the controller rebuild.</summary>
    public int Version { get; private set; }

    public AnimatorController State(string state, Clip? clip = null, float speed = 1, string? timeFrom = null)
    {
        states.Add(new AnimatorState(state, clip, speed, timeFrom));
        if (timeFrom != null)
            Declare(timeFrom, ParameterKind.Float, 0);
        DefaultState ??= state;
        Version++;
        return this;
    }

    public AnimatorController Default(string state)
    {
        DefaultState = state;
        Version++;
        return this;
    }

    public AnimatorController Trigger(string parameter) => Declare(parameter, ParameterKind.Trigger, 0);

    public AnimatorController Bool(string parameter, bool initial = false) => Declare(parameter, ParameterKind.Bool, initial ? 1 : 0);

    public AnimatorController Int(string parameter, int initial = 0) => Declare(parameter, ParameterKind.Int, initial);

    public AnimatorController Float(string parameter, float initial = 0) => Declare(parameter, ParameterKind.Float, initial);

    /// <summary>When the trigger is set in <paramref name="from"/> (or <see cref="Any"/>), go to <paramref name="to"/>.</summary>
    public AnimatorController On(string trigger, string from, string to, float fade = 0, float? exitTime = null) =>
        When(from, to, [Condition.Trigger(trigger)], fade, exitTime);

    /// <summary>When the trigger is set in any state but <paramref name="to"/> itself, go to <paramref name="to"/>.</summary>
    public AnimatorController OnAny(string trigger, string to, float fade = 0) => On(trigger, Any, to, fade);

    public AnimatorController When(string from, string to, Condition condition, float fade = 0, float? exitTime = null) =>
        When(from, to, [condition], fade, exitTime);

    public AnimatorController When(string from, string to, Condition[] conditions, float fade = 0, float? exitTime = null,
        bool canReenter = false)
    {
        foreach (var c in conditions)
            if (Find(c.Parameter) == null)
                Declare(c.Parameter, c.Mode switch
                {
                    ConditionMode.If or ConditionMode.IfNot => ParameterKind.Trigger,
                    ConditionMode.Equal or ConditionMode.NotEqual => ParameterKind.Int,
                    _ => ParameterKind.Float,
                }, 0);
        transitions.Add(new AnimatorTransition(from == Any ? null : from, to, conditions, fade, exitTime, canReenter));
        Version++;
        return this;
    }

    /// <summary>Once <paramref name="from"/> has played to its exit time (normalised; 1 is its end), go on.</summary>
    public AnimatorController After(string from, string to, float exitTime = 1, float fade = 0) =>
        When(from, to, [], fade, exitTime);

    public Parameter? Find(string parameter)
    {
        foreach (var p in parameters)
            if (p.Name == parameter)
                return p;
        return null;
    }

    AnimatorController Declare(string parameter, ParameterKind kind, float initial)
    {
        var known = parameters.FindIndex(p => p.Name == parameter);
        var entry = new Parameter(parameter, kind, initial);
        if (known >= 0)
            parameters[known] = entry;
        else
            parameters.Add(entry);
        Version++;
        return this;
    }
}
