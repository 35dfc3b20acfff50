/*
 * Measures frame rate in Update and draws it in OnGui. Measure builds an average in nextFps and
 * copies it to currentFps once the interval has passed; text formats that figure for drawing.
 * Place works out the rectangle on start and on each enable, so a later change of alignment or
 * screen size shows only after Place runs again.
 */
using System.Globalization;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;

namespace Wuzzletop.Game.core.Zarvo;

/// <summary>A frame-rate readout in a corner of the screen, averaged over about half a second of
/// real time so that it stays readable.</summary>
public class fps : Component, IGuiDrawer
{
    public enum align
    {
        upperLeft = 0,
        upperRight = 1,
        lowerLeft = 2,
        lowerRight = 3,
    }

    const float Width = 75, Height = 30, Margin = 5;

    static readonly GuiStyle shadow = GuiSkin.label with { font = Engine.Assets.Fonts.BoldName, fontSize = 20, textColor = Color.black };
    /// <summary>
    /// Copies shadow, so it must stay declared after it: static fields are set in written order.
    /// </summary>
    static readonly GuiStyle face = shadow with { textColor = new Color(1, 0.92f, 0.016f) };

    public align alignment = align.upperRight;
    public float interval = 0.5f;
    public float currentFps, nextFps, updateTimer;
    public Rect pos;

    /// <summary>
    /// NaN equals nothing, so the first read of text always formats; a start of 0 would match
    /// currentFps and skip it.
    /// </summary>
    float shownFps = float.NaN;
    string shown = "";

    protected override void Start() => Place();

    protected override void OnEnable()
    {
        Place();
        Gui.Register(this);
    }

    protected override void OnDisable() => Gui.Unregister(this);

    void Place()
    {
        var w = Engine.Input.Input.ScreenWidth;
        var h = Engine.Input.Input.ScreenHeight;
        var right = alignment is align.upperRight or align.lowerRight;
        var lower = alignment is align.lowerLeft or align.lowerRight;
        // On a 1280 by 720 screen, the lower right corner gives x = 1280 - 75 - 5 = 1200 and y =
        // 720 - 30 - 5 = 685.
        pos = new Rect(right ? w - Width - Margin : Margin, lower ? h - Height - Margin : Margin, Width, Height);
    }

    /// <summary>
    /// Unscaled time keeps the reading true when the game's time is slowed or sped up.
    /// </summary>
    protected override void Update() => Measure(GameTime.unscaledDeltaTime);

    /// <summary>Folds one frame's length into the running average.</summary>
    public void Measure(float dt)
    {
        // A frame without length would divide by zero.
        if (dt <= 0)
            return;
        if (updateTimer <= interval)
        {
            // The newest frame weighs half and older ones fade by halves: an average of 60 and a
            // frame of 0.02 s give (50 + 60) / 2 = 55.
            nextFps = (1 / dt + nextFps) / 2;
            updateTimer += dt;
        }
        else
        {
            // The frame that finds the timer past the interval publishes the average and seeds the
            // next one, without being counted in either timer.
            currentFps = nextFps;
            nextFps = 1 / dt;
            updateTimer = 0;
        }
    }

    /// <summary>The readout's words, formatted only when the figure changes.</summary>
    public string text
    {
        get
        {
            if (currentFps != shownFps)
            {
                shownFps = currentFps;
                shown = currentFps.ToString("#0.00", CultureInfo.InvariantCulture);
            }
            return shown;
        }
    }

    public void OnGui()
    {
        var words = text;
        // Four dark copies, each one unit off, form an outline; the coloured text must come last
        // to lie on top.
        Gui.Label(pos with { x = pos.x - 1 }, words, shadow);
        Gui.Label(pos with { x = pos.x + 1 }, words, shadow);
        Gui.Label(pos with { y = pos.y - 1 }, words, shadow);
        Gui.Label(pos with { y = pos.y + 1 }, words, shadow);
        Gui.Label(pos, words, face);
    }
}
