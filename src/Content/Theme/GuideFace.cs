using System.Numerics;
using Wuzzletop.Content.Sounds;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Theme;

/// <summary>
/// Pip's screen face in a hint bubble: two eyes that blink now and then, and a mouth that opens
/// with the loudness of the voice line playing, so the guide is seen to say its words.
/// </summary>
public sealed class GuideFace : Component
{
    public const float ClosedHeight = 6, OpenHeight = 22, MouthWidth = 30;
    const float BlinkEvery = 3.2f, BlinkFor = 0.12f, EyeSize = 24;

    public UiTransform? leftEye, rightEye, mouth;

    /// <summary>Where the voice plays; the game manager's player unless a test says otherwise.</summary>
    public Func<SoundSource?> voice = static () => manager.instance?.audiosource;

    float open, sinceBlink;

    /// <summary>How far the mouth is open, 0..1.</summary>
    public float Openness => open;

    protected override void Update()
    {
        var target = voice() is { isPlaying: true, clip: { IsReady: true } clip } source ? LevelAt(clip, source.time) : 0;
        // Opens quickly and closes a little slower, as a mouth does between syllables.
        var rate = target > open ? 30 : 14;
        open += (target - open) * MathF.Min(1, rate * GameTime.unscaledDeltaTime);
        if (open < 0.01f)
            open = 0;
        Shape(mouth, new Vector2(MouthWidth + 8 * open, ClosedHeight + (OpenHeight - ClosedHeight) * open));

        sinceBlink += GameTime.unscaledDeltaTime;
        if (sinceBlink > BlinkEvery)
            sinceBlink = 0;
        var eye = new Vector2(EyeSize, sinceBlink < BlinkFor ? 4 : EyeSize);
        Shape(leftEye, eye);
        Shape(rightEye, eye);
    }

    /// <summary>Loudness at a point of a mono or stereo clip, scaled so the line's loudest part opens
    /// the mouth wide.</summary>
    static float LevelAt(SoundClip clip, float seconds)
    {
        const int half = 512;
        var centre = (int)(seconds * SoundClip.SampleRate) * clip.Channels;
        var rms = clip.Rms(centre - half, 2 * half);
        return Math.Clamp(rms / GuideVoice.Level, 0, 1);
    }

    /// <summary>Changes a size only when it moved visibly, so a still face lays nothing out.</summary>
    static void Shape(UiTransform? part, Vector2 size)
    {
        if (part != null && Vector2.DistanceSquared(part.sizeDelta, size) > 0.25f)
            part.sizeDelta = size;
    }
}
