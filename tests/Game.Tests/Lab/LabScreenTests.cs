/*
 * Tests three screens, each on a stage of its own: the imprint bar, the egg choice and the shaper
 * with its instructions. Each test adds the screens it needs inside UiStage.Start, then sets their
 * state through direct calls or the save game and reads public fields. Dispose closes whichever
 * stage the test started. Profile values are written after save slot 0 is selected, and before the
 * screen that reads them opens.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.Tests.Ui;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.Tests.Lab;

/// <summary>The imprint bar and the egg choice on a bare stage.</summary>
public sealed class LabScreenTests : IDisposable
{
    UiStage? ui;

    public void Dispose() => ui?.Dispose();

    [Fact]
    public void The_imprint_glow_swells_only_while_progress_rises_and_fades_a_tenth_of_a_second_after()
    {
        scr_foehn bar = null!;
        ui = UiStage.Start(s =>
        {
            bar = s.Add<scr_foehn>(nameof(screenNames.foehn), f => f.screenName = screenNames.foehn);
            var mask = SceneObject.Ui("Mask", bar.transform);
            bar.barMask = mask.uiTransform;
        }, m => m.AddComponent<sensorManager>().useStandardRows());
        ui.Manager.openScreen(screenNames.foehn);
        ui.Seconds(1);

        bar.setSensor(sensorTypes.light, 0.5f);
        var risen = bar.breeding;
        Assert.True(risen > 0);
        // Full progress is 600 wide: 0.5 gives 300 here, and 0.4 gives 240 further down.
        Assert.Equal(300, bar.barMask!.sizeDelta.X, 1);

        // A falling value moves the bar at once but leaves the glow alone. It is unchanged after
        // 0.05 s and lower after 0.25 s, which puts the start of the fade between those checks.
        bar.setSensor(sensorTypes.light, 0.4f);
        Assert.Equal(risen, bar.breeding);
        ui.Seconds(0.05f);
        Assert.Equal(risen, bar.breeding);
        ui.Seconds(0.2f);
        Assert.True(bar.breeding < risen);

        // A drained sensor on display clears the bar; another sensor's value does not touch it.
        bar.setSensorNoDisplay(sensorTypes.volume, 0.9f);
        Assert.Equal(240, bar.barMask.sizeDelta.X, 1);
        // 0.0005 of 600 would still be 0.3 wide, so a width of 0.0 shows that the bar was cleared
        // and not just scaled down.
        bar.setSensorNoDisplay(sensorTypes.light, 0.0005f);
        Assert.Equal(sensorTypes.unknown, bar.lastSensor);
        Assert.Equal(0, bar.barMask.sizeDelta.X, 1);
    }

    /// <summary>
    /// The rows close in on the prices from both sides. Egg -1 is refused with no eggs and allowed
    /// with one; a chosen egg is refused with two and allowed with three.
    /// </summary>
    [Theory]
    [InlineData(0, -1, false)]
    [InlineData(1, -1, true)]
    [InlineData(2, 0, false)]
    [InlineData(3, 2, true)]
    public void An_egg_can_be_taken_only_when_the_profile_has_its_price(int eggs, int egg, bool takes)
    {
        scr_eggSelection choice = null!;
        ui = UiStage.Start(s =>
        {
            choice = s.Add<scr_eggSelection>(nameof(screenNames.eggSelection), e => e.screenName = screenNames.eggSelection);
            choice.confirmButton = SceneObject.Ui("Confirm", choice.transform).AddComponent<Button>();
        });
        saveGame.setSaveSlot(0);
        saveGame.setInt(scr_eggSelection.eggsKey, eggs);
        choice.onOpen();
        choice.editorClickOnEgg(egg);
        Assert.Equal(takes, choice.confirmButton!.interactable);
    }

    /// <summary>
    /// Stored values 0 and 1 still open the instructions, and 2 is the first that does not. The
    /// shaper itself stays open in each case.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_first_shaping_lesson_opens_the_instructions_until_this_profile_has_been_through_them(int instructed, bool opens)
    {
        scr_shaper shaper = null!;
        scr_instructions instructions = null!;
        ui = UiStage.Start(s =>
        {
            new SceneObject("simulator").AddComponent<BLEInterface>();
            shaper = s.Add<scr_shaper>(nameof(screenNames.shaper), e => e.screenName = screenNames.shaper);
            instructions = s.Add<scr_instructions>(nameof(screenNames.instructions), e => e.screenName = screenNames.instructions);
        }, m => m.AddComponent<sensorManager>().useStandardRows());
        // Kept in a variable so that the same delegate is handed to the wait and to the call that
        // ends it. The ten seconds between them give the simulator time to connect, which is
        // asserted before the shaper opens.
        BLEManager.dataCallback nobody = static (_, _) => { };
        BLEManager.waitForNextData(nobody);
        ui.Seconds(10);
        BLEManager.stopWaitForNextData(nobody);
        Assert.True(BLEManager.isBluetoothConnected());
        saveGame.setSaveSlot(0);
        saveGame.setInt("tut_breeding1", 1);
        saveGame.setInt(scr_instructions.profileTutorialKey, instructed);
        // A device that has been through the instructions from the measuring screen says nothing of this profile.
        ZarvoPlayerPrefs.SetInt(scr_instructions.profileTutorialKey, 2);

        ui.Manager.openScreen(screenNames.shaper);
        ui.Seconds(1);

        Assert.True(shaper.isOpen);
        Assert.Equal(opens, instructions.setOpen);
    }
}
