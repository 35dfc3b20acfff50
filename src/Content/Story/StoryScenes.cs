using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Story;

/// <summary>The opening and the close of the story, built into the game scene. While either plays,
/// the ship's own backdrop and camera are out of the picture.</summary>
public static class StoryScenes
{
    public static void Build(Transform canvas, SceneObject backdrop)
    {
        SceneObject[] hidden = [backdrop, canvas.Find(Screens.TopBar.ObjectName)!.gameObject];
        IntroScene.Build(canvas, hidden);
        OutroScene.Build(canvas, hidden);
    }
}
