using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.story;

/// <summary>The story a new profile opens with, in four steps; its end hands back to the
/// profile slot that started it.</summary>
public class intro : StoryPlayer<intro>
{
    public void playStep2() => playStep(1);

    public void playStep3() => playStep(2);

    public void playStep4() => playStep(3);

    /// <summary>The callback runs once, before the story leaves the screen a moment later.</summary>
    public void done()
    {
        handBack();
        CallLater(nameof(done2), 0.1f);
    }

    public void done2() => finish();
}

/// <summary>A marker on story objects that a fast-forward may pass; it has no behaviour.</summary>
public class fastforward : Component
{
}
