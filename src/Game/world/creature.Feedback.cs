using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.world;

/// <summary>The sparkle round a creature: "on" while it is stroked or fed, "happy" while it cheers.</summary>
public class creatureFeedback : Component
{
    public bool happy, on;
}

public partial class creature
{
    /// <summary>The needs bubble above the creature.</summary>
    public needsbubble? bubble;

    public creatureFeedback? feedbackEffect;

    public bool feedbackOn => feedbackEffect?.on ?? false;

    /// <summary>Sets both bools of the creature's sparkle.</summary>
    public void feedback(bool _happy, bool _on)
    {
        if (feedbackEffect == null)
            return;
        feedbackEffect.happy = _happy;
        feedbackEffect.on = _on;
    }
}
