namespace Wuzzletop.Engine.Scenes;

/// <summary>Components with a lower order run each step before those with a higher one
/// (default 0). The game manager takes the lowest, so it is created before anything reads it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
