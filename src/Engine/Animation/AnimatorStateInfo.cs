namespace Wuzzletop.Engine.Animation;

/// <summary>Where an animator stands in one of its states.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    public bool IsName(string state) => name == state;
}
