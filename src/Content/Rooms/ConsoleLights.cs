using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;
using static Wuzzletop.Game.effects.animationSequence.animationStep;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// A row of little lamps along the window sill, above the console, runs a chase: one lamp after
/// another comes on from left to right, they all hold a moment, go out together and the run
/// begins again.
/// </summary>
public static class ConsoleLights
{
    public const string Name = "Console Lights";

    const int Count = 9;
    const float Step = 0.45f, Left = -1.8f, Height = 1.36f, Depth = 2.8f;
    const float Beat = 0.22f, Hold = 1.2f;

    public static animationSequence Add(Transform room)
    {
        var holder = new SceneObject(Name, room);
        holder.SetActive(false);
        var steps = new List<animationSequence.animationStep>();
        for (var i = 0; i < Count; i++)
        {
            var glow = ModelKit.Glow("Console Light " + i, holder.transform, new Vector3(Left + i * Step, Height, Depth),
                Palette.Warning.WithAlpha(0.85f), 0.3f);
            steps.Add(new() { type = animationType.setObjectActive, setObjectActiveTarget = glow.gameObject, playNextIn = Beat });
        }
        // A step with no target only keeps time: the whole row stays lit for the hold.
        steps.Add(new() { type = animationType.setObjectActive, playNextIn = Hold });
        var sequence = holder.AddComponent<animationSequence>();
        sequence.steps = [.. steps];
        sequence.loop = true;
        sequence.resetBeforeLoop = true;
        sequence.startOnEnable = true;
        holder.SetActive(true);
        return sequence;
    }
}
