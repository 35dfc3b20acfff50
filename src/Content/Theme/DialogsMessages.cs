using System.Numerics;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.ui;
using B = Wuzzletop.Game.ui.btnMessage.buttonTypes;

namespace Wuzzletop.Content.Theme;

// The six dialog layouts. Each has every button its presets may ask for; the preset switches on
// the ones it shows and puts them in its order.
public static partial class Dialogs
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>All six, on the given canvas.</summary>
    public static uiMessage[] Messages(Transform canvas) =>
        [Question(canvas), Fuel(canvas), Reward(canvas), Print(canvas), FileSaved(canvas), Exit(canvas)];

    /// <summary>The night sky dimmed behind a modal dialog; it also catches stray presses.</summary>
    static void Dim(Transform body)
    {
        var dim = Ui.Filling("Dim", body).AddComponent<Image>();
        dim.color = Palette.Night with { a = 0.7f };
        dim.raycastTarget = true;
    }

    static T Dialog<T>(string name, Transform canvas, messageTypes type, Vector2 size, out SceneObject panel) where T : uiMessage, new()
    {
        var dialog = Element<T>(name, canvas);
        dialog.messageType = type;
        dialog.masterIndex = masterIndezes.message;
        dialog.isFullScreenUI = false;
        dialog.useBackground = backgroundNames.none;
        var body = BodyOf(dialog);
        Dim(body);
        panel = Panel("Panel", body, Centre, Vector2.Zero, size);
        dialog.txtTitle = Title(panel.transform, size.Y / 2 - 80, size.X - 80);
        return dialog;
    }

    static btnMessage[] Buttons(Transform panel, float y, float width, params B[] types) =>
        Buttons(panel, y, width, 280, types);

    static btnMessage[] Buttons(Transform panel, float y, float width, float buttonWidth, params B[] types)
    {
        var row = ButtonRow(panel, y, width);
        return [.. types.Select(t => DialogButton(t, row.transform, buttonWidth))];
    }

    /// <summary>A question or a notice: title, one or two short sentences, up to three buttons.</summary>
    public static uiMessage Question(Transform canvas)
    {
        var size = new Vector2(1040, 560);
        var dialog = Dialog<uiMessage>("Message center", canvas, messageTypes.center, size, out var panel);
        dialog.txtMessage = Body(panel.transform, 10, new Vector2(size.X - 120, 220));
        dialog.buttons = Buttons(panel.transform, -size.Y / 2 + 95, size.X - 80, B.yes, B.no, B.okay, B.cancel);
        return dialog;
    }

    /// <summary>How many fruits to pay: the fruit, minus, the count, plus.</summary>
    public static uiMessage Fuel(Transform canvas)
    {
        var size = new Vector2(1040, 640);
        var dialog = Dialog<msg_baseFuel>("Message fuel", canvas, messageTypes.fuel, size, out var panel);
        dialog.txtMessage = Body(panel.transform, 120, new Vector2(size.X - 120, 110));
        var fruit = Ui.Placed("Fruit", panel.transform, Centre, new Vector2(-300, -40), new Vector2(130, 130));
        dialog.fruitImage = Ui.Picture(fruit, "ui/panels/hexagon");
        dialog.numberText = Label("Number", panel.transform, new Vector2(60, -40), new Vector2(220, 110), 64, Fonts.ExtraBold);
        Stepper(panel.transform, dialog, "Minus", "–", new Vector2(-110, -40), -1);
        Stepper(panel.transform, dialog, "Plus", "+", new Vector2(230, -40), 1);
        dialog.buttons = Buttons(panel.transform, -size.Y / 2 + 95, size.X - 80, B.yes, B.no, B.okay, B.cancel);
        return dialog;
    }

    /// <summary>Minus or plus: held down, it keeps counting, faster the longer it is held.</summary>
    static void Stepper(Transform panel, msg_baseFuel dialog, string name, string sign, Vector2 at, int step)
    {
        var o = Ui.Placed(name, panel, Centre, at, new Vector2(100, 100));
        var image = Sliced(o, "panels/button_neutral");
        image.raycastTarget = true;
        var button = o.AddComponent<holdButton>();
        button.targetGraphic = image;
        button.onHold.AddListener(() => dialog.editorChangeNumber(step));
        Label("Sign", o.transform, new Vector2(0, 4), new Vector2(90, 90), 60, Fonts.ExtraBold, color: Palette.Night).text = sign;
    }

    /// <summary>A reward: a big icon, a line, and its sparkle once the dialog has gone.</summary>
    public static uiMessage Reward(Transform canvas)
    {
        var size = new Vector2(900, 680);
        var dialog = Dialog<msg_reward>("Message reward", canvas, messageTypes.reward, size, out var panel);
        var glow = Ui.Placed("Glow", panel.transform, Centre, new Vector2(0, 60), new Vector2(260, 260));
        Ui.Picture(glow, "ui/panels/hexagon").color = Palette.Light with { a = 0.35f };
        var icon = Ui.Placed("Icon", panel.transform, Centre, new Vector2(0, 60), new Vector2(190, 190));
        dialog.icon = Ui.Picture(icon, "ui/panels/hexagon");
        dialog.icon.color = Palette.Light;
        var fx = Ui.Placed("Sparkle", panel.transform, Centre, new Vector2(0, 60), new Vector2(320, 320));
        dialog.fx = Ui.Picture(fx, "ui/panels/hexagon_outline");
        dialog.fx.color = Palette.Light;
        dialog.fx.enabled = false;
        dialog.txtMessage = Body(panel.transform, -140, new Vector2(size.X - 120, 100));
        dialog.buttons = Buttons(panel.transform, -size.Y / 2 + 95, size.X - 80, B.okay);
        return dialog;
    }

    /// <summary>Printing: a longer explanation that scrolls, and the ways to print.</summary>
    public static uiMessage Print(Transform canvas)
    {
        var size = new Vector2(1240, 760);
        var dialog = Dialog<uiMessage>("Message print", canvas, messageTypes.print, size, out var panel);
        var view = Ui.Placed("Viewport", panel.transform, Centre, new Vector2(0, 30), new Vector2(size.X - 120, 400));
        view.AddComponent<RectMask>();
        var hit = view.AddComponent<Image>();
        hit.color = Palette.Night with { a = 0.35f };
        hit.raycastTarget = true;
        var content = SceneObject.Ui("Content", view.transform);
        var t = content.uiTransform;
        t.anchorMin = new Vector2(0, 1);
        t.anchorMax = new Vector2(1, 1);
        t.pivot = new Vector2(0.5f, 1);
        t.sizeDelta = new Vector2(-60, 400);
        t.anchoredPosition = new Vector2(0, -20);
        content.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        var text = content.AddComponent<Text>();
        text.font = Fonts.SemiBold;
        text.fontSize = TextSize;
        text.color = Palette.Cream;
        text.alignment = TextAnchor.UpperLeft;
        text.horizontalOverflow = HorizontalWrap.Wrap;
        text.raycastTarget = false;
        dialog.txtMessage = text;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = t;
        scroll.viewport = view.uiTransform;
        scroll.horizontal = false;
        dialog.rctLayoutUpdate = t;
        dialog.buttons = Buttons(panel.transform, -size.Y / 2 + 95, size.X - 80, 340, B.print_provider, B.print_file, B.okay, B.cancel);
        return dialog;
    }

    /// <summary>Where an exported file went: the path stands out in its own line.</summary>
    public static uiMessage FileSaved(Transform canvas)
    {
        var size = new Vector2(1240, 600);
        var dialog = Dialog<msg_fileSaved>("Message file", canvas, messageTypes.file, size, out var panel);
        // Files are saved from the measuring screen, where the station window keeps the lower right
        // corner: the message stands up and to the left of it.
        panel.uiTransform.anchoredPosition = new Vector2(-200, 80);
        dialog.txtMessage = Body(panel.transform, 80, new Vector2(size.X - 120, 110));
        var strip = Ui.Placed("Path strip", panel.transform, Centre, new Vector2(0, -50), new Vector2(size.X - 120, 110));
        Sliced(strip, "panels/input_field").color = new Color(1, 1, 1, 0.9f);
        dialog.txtPath = Label("Path", strip.transform, Vector2.Zero, new Vector2(size.X - 170, 90), 32, Fonts.Bold, color: Palette.Night);
        // A long path breaks after a folder's separator, never inside a name, and shrinks a little
        // when two lines are not enough.
        dialog.txtPath.breakAfter = "/\\";
        dialog.txtPath.resizeTextForBestFit = true;
        dialog.txtPath.resizeTextMinSize = 20;
        dialog.txtPath.resizeTextMaxSize = 32;
        dialog.buttons = Buttons(panel.transform, -size.Y / 2 + 95, size.X - 80, B.okay);
        return dialog;
    }

    /// <summary>Leaving the tutorial: a warning-coloured question.</summary>
    public static uiMessage Exit(Transform canvas)
    {
        var size = new Vector2(1040, 560);
        var dialog = Dialog<uiMessage>("Message exit", canvas, messageTypes.exit, size, out var panel);
        dialog.txtTitle!.color = Palette.Warning;
        dialog.txtMessage = Body(panel.transform, 10, new Vector2(size.X - 120, 220));
        dialog.buttons = Buttons(panel.transform, -size.Y / 2 + 95, size.X - 80, B.no, B.yes);
        return dialog;
    }
}
