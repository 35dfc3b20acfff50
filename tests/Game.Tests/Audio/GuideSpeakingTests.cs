/*
 * Plays the guide's synthesized speech through a test audio host and follows what comes of it on
 * the face and in the output. The first test steps frame by frame through a line and samples the
 * height of the mouth; the second mutes and unmutes the master volume while one line runs on.
 * Lines must be ready before they are played, since their length and samples are used.
 */
using Wuzzletop.Content.Sounds;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Audio;
using Wuzzletop.Engine.Audio.Synth;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Tests.Audio;

namespace Wuzzletop.Game.Tests.Audio;

public sealed class GuideSpeakingTests : IDisposable
{
    readonly AudioHost host = new();

    [Fact]
    public void The_mouth_moves_with_the_syllables_while_the_line_plays_and_shuts_when_it_stops()
    {
        var line = ChirpSpeech.Render("line", "Hello, Pip is here. Shall we measure?", SoundBank.Key, GuideVoice.Level);
        line.WaitUntilReady();
        var speaker = new SceneObject("voice").AddComponent<SoundSource>();
        speaker.clip = line;
        var face = new SceneObject("face").AddComponent<GuideFace>();
        face.mouth = SceneObject.Ui("mouth").uiTransform;
        // The face asks for its speaker through a function, so it can be given before anything
        // plays.
        face.voice = () => speaker;

        host.Seconds(0.3f);
        Assert.Equal(0, face.Openness);
        Assert.Equal(GuideFace.ClosedHeight, face.mouth.sizeDelta.Y, 0.5f);

        speaker.Play();
        var heights = new List<float>();
        for (var t = 0f; t < line.length - 0.2f; t += 1 / 30f)
        {
            host.Frames(1);
            heights.Add(face.mouth.sizeDelta.Y);
        }
        Assert.True(heights.Max() > GuideFace.ClosedHeight + 0.6f * (GuideFace.OpenHeight - GuideFace.ClosedHeight));
        // Between words and at the full stop it closes again, rather than hanging open.
        Assert.True(heights.Skip(3).Min() < GuideFace.ClosedHeight + 0.3f * (GuideFace.OpenHeight - GuideFace.ClosedHeight));

        speaker.Stop();
        host.Seconds(0.5f);
        Assert.Equal(0, face.Openness);
    }

    [Fact]
    public void A_muted_game_plays_the_guide_in_true_silence_and_is_heard_again_once_unmuted()
    {
        var line = ChirpSpeech.Render("line", "Pip is measuring!", SoundBank.Key, GuideVoice.Level);
        line.WaitUntilReady();
        // The music is kept from starting by itself, so whatever the host hears comes from the
        // voice.
        Stage.Register(1, "game", _ =>
        {
            new SceneObject("sounds").AddComponent<Game.core.soundManager>().autoPlayMusic = false;
            new SceneObject("UI").AddComponent<Game.world.manager>();
            return [];
        });
        Stage.Load(1);
        host.Frames(2);
        Game.core.soundManager.setMasterVolume(0);

        Game.world.manager.instance!.playVoiceover(line);
        host.Seconds(0.5f);
        Assert.All(host.Heard, s => Assert.Equal(0, s));

        // The line is not played again: sound now proves that it ran on while muted. Everything
        // heard before was zero, so the maximum comes from this half second.
        Game.core.soundManager.setMasterVolume(1);
        host.Seconds(0.5f);
        Assert.True(host.Heard.Max() > 0.05f);
    }

    public void Dispose() => host.Dispose();
}
