using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.lab;

namespace Wuzzletop.Content.Story;

/// <summary>The opening and the close of the story, built into the game scene. Their steps may be
/// skipped; while either plays, the ship's own backdrop and camera are out of the picture.</summary>
public static class StoryScenes
{
    public static void Build(Transform canvas, SceneObject backdrop, cutsceneGeneral station)
    {
        SceneObject[] hidden = [backdrop, canvas.Find(Screens.TopBar.ObjectName)!.gameObject];
        var opening = IntroScene.Build(canvas, hidden);
        var close = OutroScene.Build(canvas, hidden);
        foreach (var step in opening.steps.Concat(close.steps))
            station.skippableDirectors.Add(step);
    }
}
