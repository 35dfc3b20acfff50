/*
 * Drives the message dialogs of the ui manager through real frames: presets go into the manager's
 * list, a message is opened by name or by index, and a button is pressed on the dialog that shows
 * it. The scene made by Stage has one center dialog, so a preset of another type finds no dialog
 * there. Opening and closing take game time, which is why seconds are run between an open, a press
 * and the checks on isOpen. Refused calls are recognised by the warnings and errors they log.
 */
using Wuzzletop.Engine.Audio;
using Wuzzletop.Game.ui;
using Buttons = Wuzzletop.Game.ui.btnMessage.buttonTypes;

namespace Wuzzletop.Game.Tests.Ui;

public class MessageTests
{
    static uiManager.messageClass Preset(messageNames name, messageTypes type, params Buttons[] buttons) =>
        new() { name = name, type = type, buttons = buttons };

    /// <summary>
    /// The scene dialog carries its buttons as no, okay, yes, so a preset's own order can be told
    /// from the authored one. The presets are set on the manager before the dialog is made. Keys
    /// with no line in this language text show up as the key itself.
    /// </summary>
    static UiStage Stage(params uiManager.messageClass[] presets) => UiStage.Start(s =>
    {
        s.Message(messageTypes.center, Buttons.no, Buttons.okay, Buttons.yes);
        s.Game.WriteLang("English", "btn_yes;Yes\nbtn_no;No\nmsg_questionDeleteSave_title;Delete?\n");
    }, m => m.messages = [.. presets]);

    [Fact]
    public void A_preset_shows_its_buttons_in_its_own_order_with_texts_from_keys_built_of_its_name()
    {
        using var ui = Stage(Preset(messageNames.questionDeleteSave, messageTypes.center, Buttons.yes, Buttons.no));
        ui.Manager.openMessage(messageNames.questionDeleteSave, null);
        var dialog = ui.Manager.getCurrentMessage()!;

        // The order is the preset's, the reverse of the scene's, and okay is left out because the
        // preset does not ask for it.
        Assert.Equal([Buttons.yes, Buttons.no], dialog.Shown());
        Assert.Equal("Yes", dialog.buttons.First(b => b.type == Buttons.yes).txtBtn!.text);
        Assert.Equal("Delete?", dialog.txtTitle!.text);
        // The key is msg_, the preset's name and _text; it has no line in the language text, so
        // the key is what the player would see.
        Assert.Equal("msg_questionDeleteSave_text", dialog.txtMessage!.text);
    }

    [Fact]
    public void A_press_closes_the_dialog_then_tells_the_callback_which_may_open_the_next_message()
    {
        var heard = new List<string>();
        var first = Preset(messageNames.questionAbortBreeding, messageTypes.center, Buttons.yes, Buttons.no);
        first.closeCallback = () => heard.Add("close");
        using var ui = Stage(first, Preset(messageNames.messageWrongSensor, messageTypes.center, Buttons.okay));
        var m = ui.Manager;
        // The callback opens the next message from inside the press, so the manager must already
        // have let go of the first one when it calls.
        m.openMessage(messageNames.questionAbortBreeding, b =>
        {
            heard.Add("pressed " + b + ", current " + (m.getCurrentMessage() == null ? "none" : "set"));
            m.openMessage(messageNames.messageWrongSensor, next => heard.Add("second " + next));
        });
        // The first message is still open, so this call only logs a warning. Its callback is
        // dropped, which is why "refused" is missing from the lists below.
        m.openMessage(messageNames.messageWrongSensor, _ => heard.Add("refused"));
        Assert.Contains("There is allready an open message", ui.Warnings);
        ui.Seconds(0.6f);
        var dialog = m.getCurrentMessage()!;
        Assert.True(dialog.isOpen);

        dialog.Press(Buttons.no);
        // The preset's closeCallback comes first, then the callback given to openMessage, which
        // already finds no current message.
        Assert.Equal(["close", "pressed no, current none"], heard);
        // Both messages share the one center dialog: it is on its way to closed for the first, yet
        // already current again for the second.
        Assert.False(dialog.setOpen);
        Assert.Same(dialog, m.getCurrentMessage());

        // Long enough for the closing of the first message and the opening of the second, which
        // follow each other on the same dialog.
        ui.Seconds(1.2f);
        Assert.True(dialog.isOpen);
        Assert.Equal([Buttons.okay], dialog.Shown());
        dialog.Press(Buttons.okay);
        // No second "close" is heard, since the second preset has no closeCallback.
        Assert.Equal(["close", "pressed no, current none", "second okay"], heard);
    }

    [Fact]
    public void Unknown_names_and_positions_open_nothing_and_call_nobody()
    {
        var called = false;
        // The only preset is of type fuel, while the scene has a center dialog alone, so even a
        // known name can't be shown.
        using var ui = Stage(Preset(messageNames.messageIslandFull, messageTypes.fuel, Buttons.okay));
        // No preset bears this name, which gives a warning and not an error.
        ui.Manager.openMessage(messageNames.messageIosBT, _ => called = true);
        // The list holds one preset, so 0 is its only valid index and 5 is refused with an error.
        ui.Manager.openMessage(5, _ => called = true);
        // The preset is found this time; the lookup of a dialog for its type is what fails.
        ui.Manager.openMessage(messageNames.messageIslandFull, _ => called = true);
        ui.Manager.closeMessage(messageTypes.center);

        Assert.Null(ui.Manager.getCurrentMessage());
        Assert.False(called);
        // The whole list is compared, so the two failing opens log these errors in call order and
        // nothing else does.
        Assert.Equal(["Index 5 out of range in messages[]", "Index 1 out of range in messageReferences[]"], ui.Errors);
        Assert.Contains("messageIosBT is not applied to a messagepreset in messages", ui.Warnings);
        Assert.Contains("No Message open", ui.Warnings);
    }

    [Fact]
    public void A_voice_line_plays_each_time_its_message_is_prepared_and_a_missing_one_is_silent()
    {
        var spoken = Preset(messageNames.messageOpenBrowser, messageTypes.center, Buttons.okay);
        spoken.voicePath = "browser";
        var mute = Preset(messageNames.messageGateNotUnlocked, messageTypes.center, Buttons.okay);
        mute.voicePath = "not-recorded";
        using var ui = Stage(spoken, mute);
        var clip = new SoundClip("browser", new float[SoundClip.SampleRate], 1);
        // The clip's key is voiceover/, the current language and the preset's voicePath, so the
        // file name alone would not be found.
        voiceover.add("voiceover/English/browser", clip);

        ui.Manager.openMessage(messageNames.messageGateNotUnlocked, null);
        // With no clip for the path the message still opens, and the manager has no audio source
        // yet.
        Assert.Null(ui.Manager.audiosource);
        // The first message is let in, pressed away and closed before the second opens. A null
        // callback is accepted by the press.
        ui.Seconds(0.6f);
        ui.Manager.getCurrentMessage()!.Press(Buttons.okay);
        ui.Seconds(0.6f);
        ui.Manager.openMessage(messageNames.messageOpenBrowser, null);

        Assert.Same(clip, ui.Manager.audiosource!.clip);
        Assert.True(ui.Manager.audiosource.isPlaying);
        Assert.Empty(ui.Errors);
    }

    [Fact]
    public void The_fruit_count_stays_between_one_and_all()
    {
        // Stage has only a center dialog, so this test makes its own fuel element and gives it the
        // text that shows the count.
        using var ui = UiStage.Start(s => s.Add<msg_baseFuel>("Fuel", f =>
        {
            f.messageType = messageTypes.fuel;
            f.numberText = Engine.Scenes.SceneObject.Ui("Number", f.transform).AddComponent<Engine.Ui.Text>();
        }));
        // Fetches the element registered for the type without opening a message, so the counter
        // can be tried alone.
        var fuel = (msg_baseFuel)ui.Manager.getMessagePrefab(messageTypes.fuel)!;
        fuel.setup(3, null);
        fuel.editorChangeNumber(1);
        // The 3 handed to setup is the upper end: a step up leads to 3/3 and no further.
        Assert.Equal("3/3", fuel.numberText!.text);
        fuel.editorChangeNumber(-1);
        fuel.editorChangeNumber(-1);
        fuel.editorChangeNumber(-1);
        // From 3 the three steps down give 2, 1 and 1 again, because the count does not fall to 0.
        Assert.Equal(1, fuel.currentNumber);
        Assert.Equal("1/3", fuel.numberText.text);
    }
}
