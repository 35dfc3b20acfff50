/*
 * Checks the components that tie interface events to sound: the button sounds, the tutorial
 * arrow's sound and the mute toggle. The world is given the sound names at the start and lists
 * what was played in Played, which the tests compare with the expected names.
 */
using System.Numerics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Effects;

[Collection("engine")]
public sealed class SoundHookTests : IDisposable
{
    readonly WidgetWorld world = new(buttonSound.pressSound, buttonSound.pauseOpenSound,
        buttonSound.pauseCloseSound, arrowSoundEvents.arrowSoundName);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pause_button_sounds_open_then_close_each_with_the_click()
    {
        var at = new Vector2(300, 300);
        var button = world.Control<Button>("Pause", at);
        button.AddComponent<buttonSound>().pauseButton = true;
        world.Frame();

        world.Click(at);
        // Sorted on the played side, so the check does not depend on which of the two sounds
        // starts first within one click.
        Assert.Equal([buttonSound.pressSound, buttonSound.pauseOpenSound], world.Played.Order());

        // Cleared so that the second click is judged alone; the button must remember that it is
        // open and now play the closing sound.
        world.Played.Clear();
        world.Click(at);
        Assert.Equal([buttonSound.pressSound, buttonSound.pauseCloseSound], world.Played.Order());
    }

    [Fact]
    public void The_arrow_sounds_once_for_each_new_id()
    {
        var arrow = WidgetWorld.Box<Image>("Arrow", world.Canvas.transform, Vector2.Zero, Vector2.One).AddComponent<arrowSoundEvents>();
        // The repeated 3 must stay silent, so three calls give two sounds.
        foreach (var id in new[] { 3, 3, 4 })
        {
            arrow.arrowSound(id);
            world.Frame();
        }
        Assert.Equal([arrowSoundEvents.arrowSoundName, arrowSoundEvents.arrowSoundName], world.Played);
    }

    [Fact]
    public void The_mute_toggle_shows_the_stored_state_and_stores_the_choice()
    {
        // Stored before onOpen is called, because that is where the toggle takes over the saved
        // state; 1 means muted.
        ZarvoPlayerPrefs.SetInt(muteButton.muteKey, 1);
        var toggle = world.Control<toggleButton>("Mute", new Vector2(300, 300));
        var mute = toggle.AddComponent<muteButton>();
        // Connects the toggle to the saving code, so that setting isOn below both changes the
        // volume and writes the stored value.
        toggle.onValueChanged.AddListener(_ => mute.editorSetMute());
        world.Frame();

        mute.onOpen();
        Assert.True(toggle.isOn);
        Assert.Equal(0, soundManager.masterVol);

        toggle.isOn = false;
        Assert.Equal(1, soundManager.masterVol);
        Assert.Equal(0, ZarvoPlayerPrefs.GetInt(muteButton.muteKey));
    }
}
