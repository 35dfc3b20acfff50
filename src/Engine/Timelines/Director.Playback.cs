/*
 * Advances a playing director's clock in Tick and evaluates its tracks, then its markers, at the
 * new time. On reaching the end, it evaluates exactly there before the wrap mode stops, loops or
 * holds. Clips and markers may stop or restart the director, so each pass carries the generation
 * it began with and quits once that has changed.
 */
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Timelines;

// The frame's step: the clock moves on, the tracks are evaluated and the markers passed fire.
public sealed partial class Director
{
    internal void Tick(float deltaTime)
    {
        if (state != PlayState.Playing || playback == null)
            return;
        // After a play or a set time, the first tick evaluates that very time; a negative speed
        // holds the clock still.
        if (exact)
            exact = false;
        else
            currentTime += MathF.Max(0, deltaTime * speed);
        var end = duration;
        if (currentTime < end)
        {
            EvaluateAt(currentTime);
            return;
        }
        var g = generation;
        var over = currentTime - end;
        currentTime = end;
        EvaluateAt(end);
        if (g != generation)
            return;
        switch (wrapMode)
        {
            case WrapMode.None:
                Stop();
                break;
            // With length 2, reaching 2.2 evaluates 2, rewinds, then evaluates 0.2. A zero length
            // is kept out because the remainder would be NaN.
            case WrapMode.Loop when end > 0:
                currentTime = over % end;
                playback?.Rewind();
                EvaluateAt(currentTime);
                break;
        }
    }

    void EvaluateAt(float t) => playback?.Evaluate(t, duration, generation);

    internal bool Current(int g) => g == generation;

    sealed class Playback
    {
        readonly Director director;
        readonly IReadOnlyList<Marker> markers;
        readonly float[] lastTime;
        readonly TrackPlayback[] tracks;

        public Playback(Timeline timeline, Director director)
        {
            this.director = director;
            markers = timeline.Markers;
            lastTime = new float[markers.Count];
            // Below zero, so a marker at time 0 fires on the first evaluation.
            Array.Fill(lastTime, -1);
            tracks = new TrackPlayback[timeline.Tracks.Count];
            for (var i = 0; i < tracks.Length; i++)
                tracks[i] = timeline.Tracks[i].Start(director);
        }

        public void Evaluate(float t, float end, int g)
        {
            foreach (var track in tracks)
            {
                track.Evaluate(t, end);
                if (!director.Current(g))
                    return;
            }
            for (var i = 0; i < markers.Count; i++)
            {
                var s = markers[i].Time;
                var last = lastTime[i];
                // Stored before firing, so a marker that calls Evaluate at the same time does not
                // fire itself again.
                lastTime[i] = t;
                if ((t >= s && last < s) || (t == s && t < last))
                {
                    try
                    {
                        markers[i].Fire(director);
                    }
                    catch (Exception e)
                    {
                        Log.Exception(e);
                    }
                    if (!director.Current(g))
                        return;
                }
            }
        }

        public void Rewind()
        {
            Array.Fill(lastTime, -1);
            foreach (var track in tracks)
                track.Rewind();
        }

        public void Stop()
        {
            foreach (var track in tracks)
                track.Stop();
        }
    }
}
