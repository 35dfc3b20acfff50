/*
 * Keeps at most one running fade per graphic: Start replaces an earlier one, and Step adds the
 * frame's time, writes the blended colour to the graphic and drops fades that are finished or
 * whose graphic is destroyed.
 */
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

/// <summary>The tint fades of selectables, advanced once a frame before the canvases are prepared.</summary>
internal static class Tweens
{
    struct Fade
    {
        public Graphic graphic;
        public Graphics.Color from, to;
        public float duration, elapsed;
        public bool unscaled;
    }

    static readonly List<Fade> fades = [];

    public static void Start(Graphic g, Graphics.Color from, Graphics.Color to, float duration, bool unscaled)
    {
        Stop(g);
        fades.Add(new Fade { graphic = g, from = from, to = to, duration = duration, unscaled = unscaled });
    }

    public static void Stop(Graphic g)
    {
        for (var i = fades.Count - 1; i >= 0; i--)
            if (fades[i].graphic == g)
                fades.RemoveAt(i);
    }

    public static void Step()
    {
        // Runs backwards, so RemoveAt shifts only entries already visited.
        for (var i = fades.Count - 1; i >= 0; i--)
        {
            // Fade is a struct, so f is a copy and its new elapsed time must be written back
            // below.
            var f = fades[i];
            f.elapsed += f.unscaled ? GameTime.unscaledDeltaTime : GameTime.deltaTime;
            // With duration 0.2 and elapsed 0.05, t is 0.25.
            var t = Math.Clamp(f.elapsed / f.duration, 0, 1);
            f.graphic.SetTint(Graphics.Color.Lerp(f.from, f.to, t));
            if (t >= 1 || f.graphic.IsDestroyed)
                fades.RemoveAt(i);
            else
                fades[i] = f;
        }
    }

    public static void Clear() => fades.Clear();
}
