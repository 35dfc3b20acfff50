/*
 * Exercises the measuring screen by passing values straight to its sensorCallback, without a
 * station sending them. The constructor opens the screen and clears the hardware check off it;
 * each test then feeds values, exports or clears, and runs the stage long enough for messages and
 * restyling to appear. Results are read from the histogram, the saved file and the message that is
 * open.
 */
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.Tests.Sensors;

/// <summary>
/// xUnit does not run classes of one collection side by side, which matters because the drawn
/// output is read from the static UiFrame.Lists.
/// </summary>
[Collection("engine")]
public sealed class MeasureScreenTests : IDisposable
{
    readonly StationScreenStage stage = new();
    readonly scr_measure screen;

    public MeasureScreenTests()
    {
        // Seen once already, so the instructions stay closed.
        ZarvoPlayerPrefs.SetInt(scr_instructions.deviceTutorialKey, 2);
        stage.Manager.openScreen(screenNames.measure);
        stage.Run(0.6f);
        // The station link reports its status to the first screen that listens: the check opens
        // above the plot. It is put away here; these tests are about the plot.
        stage.Manager.cancelHintChain();
        stage.Run(0.6f);
        // The check does not close while the guide is still talking, so the hint chain has to be
        // cancelled before this call.
        stage.Manager.closeScreen(screenNames.check);
        stage.Run(0.6f);
        screen = (scr_measure)stage.Manager.getScreen(screenNames.measure)!;
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The time in the name is constant, so a match depends on the clock the stage supplies and not
    /// on the real one.
    /// </summary>
    string ExpectedFile(sensorTypes type) => Path.Combine(stage.Game.UserFolder, "wz_" + type + "_04-05-18_14-05-00.csv");

    /// <summary>
    /// Light is saved in whole numbers with halves going to the even neighbour: 120.5 becomes 120
    /// and 121.5 becomes 122. Acceleration keeps its decimals, written with a comma, which is why a
    /// semicolon separates the values.
    /// </summary>
    [Theory]
    [InlineData(sensorTypes.light, new[] { 120.5f, 121.5f, 118f }, "120;122;118")]
    [InlineData(sensorTypes.acceleration, new[] { 0.98f, 1.2f, 2f }, "0,98;1,2;2")]
    public void Values_are_plotted_and_saved_rounded_as_their_sensor_asks(sensorTypes type, float[] values, string line)
    {
        foreach (var v in values)
            screen.sensorCallback(type, v);
        screen.editorExportValues();
        stage.Run(0.6f);

        Assert.Equal(values.Length, screen.histogram!.getValues().Count);
        Assert.Equal(line, File.ReadAllText(ExpectedFile(type)));
        var message = Assert.IsType<msg_fileSaved>(stage.Manager.getCurrentMessage());
        Assert.Equal(ExpectedFile(type), message.txtPath!.text);
    }

    [Fact]
    public void Saving_right_after_clearing_writes_nothing_and_says_so()
    {
        screen.sensorCallback(sensorTypes.light, 300);
        screen.editorClearValues();
        screen.editorExportValues();
        stage.Run(0.6f);

        Assert.False(File.Exists(ExpectedFile(sensorTypes.light)));
        Assert.Equal("msg_" + messageNames.messageNothingToExport + "_title", TitleKeyOfOpenMessage());
    }

    [Fact]
    public void A_failed_write_gets_its_own_message_and_no_path()
    {
        screen.sensorCallback(sensorTypes.light, 300);
        // A directory with the file's own name makes the write fail, which must lead to a
        // different message than having nothing to export.
        Directory.CreateDirectory(ExpectedFile(sensorTypes.light));
        screen.editorExportValues();
        stage.Run(0.6f);

        Assert.Equal("msg_" + messageNames.messageExportFailed + "_title", TitleKeyOfOpenMessage());
    }

    [Fact]
    public void Another_sensor_restyles_the_screen_and_starts_a_new_plot()
    {
        screen.sensorCallback(sensorTypes.light, 300);
        screen.sensorCallback(sensorTypes.light, 310);
        screen.sensorCallback(sensorTypes.temperature, 21.4f);
        stage.Run(1.2f);

        // The change of sensor drops both light values, and 21.4 is plotted as 21.
        Assert.Equal([21f], screen.histogram!.getValues());
        Assert.Equal("°C", screen.txtUnit!.text);
        Assert.Equal("-50 °C", screen.histogram.minValueText!.text);
        Assert.Equal("Temperature", screen.txtSensorName!.cleanText.Length > 0 ? screen.txtSensorName.cleanText : screen.txtSensorName.text, ignoreCase: true);
        Assert.True(screen.buttons!.activeSelf);
    }

    [Fact]
    public void Thirty_values_saved_make_a_picture()
    {
        for (var i = 0; i < 30; i++)
            screen.sensorCallback(sensorTypes.light, 12000 + 9000 * MathF.Sin(i * 0.45f));
        stage.Run(1.2f);
        Engine.Tests.Ui.DrawListPicture.Save(UiFrame.Lists, Path.Combine(AppContext.BaseDirectory, "measure-thirty.png"));
        screen.editorExportValues();
        stage.Run(0.8f);
        Engine.Tests.Ui.DrawListPicture.Save(UiFrame.Lists, Path.Combine(AppContext.BaseDirectory, "measure-saved.png"));

        // All 30 values reach the file, although the plot shows 25 at a time.
        Assert.Equal(30, File.ReadAllText(ExpectedFile(sensorTypes.light)).Split(';').Length);
        Assert.DoesNotContain(stage.Game.Lines, l => l.level >= Engine.Platform.LogLevel.Error);
    }

    string TitleKeyOfOpenMessage()
    {
        var open = stage.Manager.getCurrentMessage();
        Assert.NotNull(open);
        // A message's own title key wins if it is not empty; otherwise the key is built from its
        // name, the form the tests compare with.
        return stage.Manager.messages[open.msgIndex]!.locakeyTitle is { Length: > 0 } key ? key : "msg_" + stage.Manager.messages[open.msgIndex]!.name + "_title";
    }
}
