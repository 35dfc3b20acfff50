using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.sensors;

public partial class BLEInterface : IGuiDrawer
{
    public const int windowId = 0;

    /// <summary>Space between the window's panel and the screen's corner.</summary>
    const float CornerMargin = 16 + Gui.WindowMargin;

    public GuiStyle? labelStyle, inputStyle, buttonStyle;
    GuiStyle? rollStyle;
    GuiWindowContents? contents;
    readonly string[] shownText = new string[rows.Length];
    readonly float[] shownValue = new float[rows.Length];

    public void OnGui()
    {
        if (!windowVisible)
            return;
        if (labelStyle == null)
            firstDraw(scale(In.ScreenWidth));
        if (inCorner)
            windowPos = cornerSpot(windowPos, runnerRunning);
        var moved = Gui.Window(windowId, windowPos, contents ??= showWindow, windowTitle);
        // Once the player has dragged the window it stays where they put it.
        if (moved.x != windowPos.x || moved.y != windowPos.y)
            inCorner = false;
        windowPos = moved;
    }

    /// <summary>The window keeps to the corner the game chose until the player drags it.</summary>
    bool inCorner = true;

    /// <summary>The breeder's runner brings its nodes in along the bottom from the right edge.</summary>
    static bool runnerRunning => screens.scr_breeder.instance is { isOpen: true, gameState: > 0 and < 3 };

    /// <summary>The lower right corner, or, while the runner runs, the upper right one below the
    /// top bar, so that the nodes coming in are never hidden behind the window.</summary>
    public static Rect cornerSpot(Rect _window, bool _keepLowerEdgeFree) => _window with
    {
        x = In.ScreenWidth - _window.width - CornerMargin,
        y = _keepLowerEdgeFree ? In.ScreenHeight * upperSpot : In.ScreenHeight - _window.height - CornerMargin,
    };

    /// <summary>Below the top bar and the runner's own buttons, as a share of the screen's height.</summary>
    const float upperSpot = 0.27f;

    /// <summary>Sizes the window for the screen, puts it in the corner the screens keep free, and
    /// makes the styles at the matching font size.</summary>
    void firstDraw(float _a)
    {
        var size = new Rect(0, 0, _a * 160 + 10, _a * 130 + 30);
        windowPos = windowPos == new Rect(10, 10, 150, 160)
            ? size with { x = In.ScreenWidth - size.width - CornerMargin, y = In.ScreenHeight - size.height - CornerMargin }
            : windowPos with { width = size.width, height = size.height };
        var fontSize = MathF.Round(_a * 12);
        labelStyle = GuiSkin.label with { fontSize = fontSize, font = Engine.Assets.Fonts.BoldName };
        inputStyle = GuiSkin.textField with { fontSize = fontSize, padding = 4 * _a };
        buttonStyle = GuiSkin.button with { fontSize = fontSize };
        rollStyle = GuiSkin.neutralButton with { fontSize = fontSize };
        for (var i = 0; i < rows.Length; i++)
            shownValue[i] = float.NaN;
    }

    /// <summary>One row a sensor: its badge and unit, the value, "Go" and "R".</summary>
    public void showWindow(int _windowId)
    {
        var a = scale(In.ScreenWidth);
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var y = 25 + 35 * a * i;
            var height = 20 * a;
            var side = 16 * a;
            var badge = new Rect(5, y + 2 * a, side, side);
            Gui.Picture(badge, "panels/hexagon", row.color);
            var inset = side * 0.16f;
            Gui.Picture(new Rect(badge.x + inset, badge.y + inset, side - inset * 2, side - inset * 2), row.icon, Color.white);
            Gui.Label(new Rect(5 + side + a, y, 40 * a - side - a, height), row.unit, labelStyle!);

            var shown = textOf(i);
            var edited = Gui.TextField(new Rect(40 * a + 5, y, 55 * a, height), shown, inputStyle!);
            if (edited != shown)
                editField(row.type, edited);
            if (Gui.Button(new Rect(100 * a + 5, y, 40 * a, height), "Go", buttonStyle!))
                go(row.type);
            if (Gui.Button(new Rect(140 * a + 5, y, height, height), "R", rollStyle!))
                randomize(row.type);
        }
    }

    /// <summary>The row's field text, formatted again only when its value changed.</summary>
    string textOf(int _row)
    {
        var value = valueOf(rows[_row].type);
        if (shownText[_row] == null || !value.Equals(shownValue[_row]))
        {
            shownValue[_row] = value;
            shownText[_row] = fieldText(rows[_row].type);
        }
        return shownText[_row];
    }
}
