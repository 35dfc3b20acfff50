/*
 * Keeps a shared list of renderers, filled by Add and emptied by Remove, and the first Add
 * registers the Prepare callback that calls Skin on each of them.
 */
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Graphics;

/// <summary>Poses every enabled skinned mesh once a frame, after the late step and before drawing.</summary>
internal static class SkinningSystem
{
    static readonly List<SkinnedMeshRenderer> enabled = [];
    static bool hooked;
    static int lastFrame = -1;

    public static void Add(SkinnedMeshRenderer item)
    {
        Hook();
        // A renderer added twice is still skinned once a frame, and a single Remove takes it out.
        if (!enabled.Contains(item))
            enabled.Add(item);
    }

    public static void Remove(SkinnedMeshRenderer item) => enabled.Remove(item);

    static void Hook()
    {
        if (hooked)
            return;
        hooked = true;
        ProcessState.OnReset(() =>
        {
            enabled.Clear();
            // Lets the next Add register both callbacks again.
            hooked = false;
            lastFrame = -1;
        });
        Runtime.AddSystem(FramePhase.Prepare, static _ =>
        {
            // A repeated Prepare under the same frame number does nothing, so a renderer added in
            // between waits for the next frame.
            if (GameTime.frameCount == lastFrame)
                return;
            lastFrame = GameTime.frameCount;
            // Runs backwards so that a renderer removing itself inside Skin makes the loop skip
            // none: with four listed, removing index 2 only shifts index 3, already done.
            for (var i = enabled.Count - 1; i >= 0; i--)
            {
                // Caught per renderer, so one that throws does not keep the rest from being posed.
                try
                {
                    enabled[i].Skin();
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }
        });
    }
}
