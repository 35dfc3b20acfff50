using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.Tests.Ui;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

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
        Assert.Equal(300, bar.barMask!.sizeDelta.X, 1);

        bar.setSensor(sensorTypes.light, 0.4f);
        Assert.Equal(risen, bar.breeding);
        ui.Seconds(0.05f);
        Assert.Equal(risen, bar.breeding);
        ui.Seconds(0.2f);
        Assert.True(bar.breeding < risen);

        // A drained sensor on display clears the bar; another sensor's value does not touch it.
        bar.setSensorNoDisplay(sensorTypes.volume, 0.9f);
        Assert.Equal(240, bar.barMask.sizeDelta.X, 1);
        bar.setSensorNoDisplay(sensorTypes.light, 0.0005f);
        Assert.Equal(sensorTypes.unknown, bar.lastSensor);
        Assert.Equal(0, bar.barMask.sizeDelta.X, 1);
    }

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
}
