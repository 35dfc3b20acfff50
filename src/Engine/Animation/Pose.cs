using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Animation;

/// <summary>
/// Writes the blended pose of weighted clips onto the objects below one root. Each animated value
/// is one channel: clips add their weighted samples to it, and what weight is left over goes to the
/// value it held when the last blend began. Only values that changed are written.
/// </summary>
public sealed class PoseWriter
{
    sealed class Channel(BoundProperty property, int size, bool inDegrees)
    {
        public readonly BoundProperty Property = property;
        public readonly bool InDegrees = inDegrees;
        public readonly float[] Base = new float[size];
        public readonly float[] Sum = new float[size];
        public readonly float[] Weight = new float[size];
        public readonly float[] Value = new float[size];
        public readonly float[] Written = new float[size];
        public bool HasWritten;
        public int Stamp = -1;
    }

    /// <summary>A clip bound to this writer's objects: the channel and component of every track.</summary>
    public sealed class BoundClip
    {
        internal BoundClip(Clip clip, int[] channels)
        {
            Clip = clip;
            Channels = channels;
        }

        public Clip Clip { get; }

        internal readonly int[] Channels;
    }

    readonly SceneObject root;
    readonly List<Channel> channels = [];
    readonly Dictionary<(SceneObject, string), int> byTarget = [];
    readonly Dictionary<Clip, BoundClip> bound = [];
    readonly List<int> touched = [];
    int stamp;

    public PoseWriter(SceneObject root)
    {
        this.root = root;
    }

    public SceneObject Root => root;

    /// <summary>Finds the objects and values of the clip's tracks, once per clip. Missing ones are
    /// reported and left out.</summary>
    public BoundClip Bind(Clip clip)
    {
        if (bound.TryGetValue(clip, out var known))
            return known;
        var map = new int[clip.Tracks.Count];
        for (var i = 0; i < map.Length; i++)
            map[i] = ChannelOf(clip.Tracks[i]);
        return bound[clip] = new BoundClip(clip, map);
    }

    int ChannelOf(Track track)
    {
        var target = track.Path.Length == 0 ? root.transform : root.transform.Find(track.Path);
        if (target == null)
        {
            Log.UnknownName("animation path", root.name + "/" + track.Path);
            return -1;
        }
        var key = (target.gameObject, track.Binding.Key);
        if (byTarget.TryGetValue(key, out var index))
            return index;
        var property = track.Binding.Bind(target.gameObject);
        if (property == null)
        {
            Log.UnknownName("animated value", root.name + "/" + track.Path + "." + track.Binding.Key);
            return byTarget[key] = -1;
        }
        var channel = new Channel(property, track.Binding.Size, track.Binding.InDegrees);
        property.Read(channel.Base);
        channels.Add(channel);
        return byTarget[key] = channels.Count - 1;
    }

    /// <summary>Starts a new blend: what weight the coming clips leave over goes to the values as
    /// they are now.</summary>
    public void Settle()
    {
        foreach (var c in channels)
            if (c.HasWritten)
                Array.Copy(c.Written, c.Base, c.Base.Length);
    }

    /// <summary>Begins collecting a pose.</summary>
    public void Begin()
    {
        stamp++;
        touched.Clear();
    }

    /// <summary>Adds the clip sampled at a playing time with a weight.</summary>
    public void Add(BoundClip clip, float seconds, float weight)
    {
        if (weight <= 0)
            return;
        var local = clip.Clip.LocalTime(seconds);
        var tracks = clip.Clip.Tracks;
        for (var i = 0; i < clip.Channels.Length; i++)
        {
            var index = clip.Channels[i];
            if (index < 0)
                continue;
            var c = channels[index];
            if (c.Stamp != stamp)
            {
                c.Stamp = stamp;
                Array.Clear(c.Sum);
                Array.Clear(c.Weight);
                touched.Add(index);
            }
            var track = tracks[i];
            var sample = track.Curve.Evaluate(local);
            if (c.InDegrees)
            {
                // An angle is taken the short way from where the blend began: a roll that ends at
                // 360 and a clip at 0 are one pose, and fading between them must not spin back.
                var from = c.Base[track.Component];
                var turn = sample - from;
                sample = from + turn - 360 * MathF.Round(turn / 360);
            }
            c.Sum[track.Component] += weight * sample;
            c.Weight[track.Component] += weight;
        }
    }

    /// <summary>Writes every value that a clip of this pose touched.</summary>
    public void Apply()
    {
        foreach (var index in touched)
        {
            var c = channels[index];
            var changed = !c.HasWritten;
            for (var k = 0; k < c.Value.Length; k++)
            {
                var w = c.Weight[k];
                var v = w >= 1 ? c.Sum[k] / w : c.Sum[k] + (1 - w) * c.Base[k];
                c.Value[k] = v;
                if (v != c.Written[k])
                    changed = true;
            }
            if (!changed)
                continue;
            Array.Copy(c.Value, c.Written, c.Value.Length);
            c.HasWritten = true;
            c.Property.Write(c.Value);
        }
    }
}
