using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Content.Theme;

/// <summary>
/// The wipe between big screens: hexagons pop in across the screen from one corner with a little
/// overshoot until it is covered, and shrink away the same way to reveal the next screen. The
/// ends send the interface elements' animation events, so a screen can wear it as its animation.
/// </summary>
public sealed class HexagonTransition : Component
{
    public const float Radius = 92;
    public float sweepSeconds = 0.45f;
    public float popSeconds = 0.3f;
    public float leaveSeconds = 0.2f;

    readonly List<(UiTransform cell, float delay)> cells = [];
    bool covering;
    bool running;

    /// <summary>Seconds into the current wipe.</summary>
    public float time { get; private set; }

    public bool covered => covering && !running;

    public float coverSeconds => sweepSeconds + popSeconds;

    public float revealSeconds => sweepSeconds + leaveSeconds;

    protected override void Awake()
    {
        if (cells.Count == 0)
            Lay();
        foreach (var (cell, _) in cells)
            cell.LocalScale = new Vector3(0, 0, 1);
    }

    /// <summary>Rows of pointy-topped hexagons, overlapping a little so that no gap shows.</summary>
    void Lay()
    {
        var sprite = resources.sprite("panels/hexagon");
        var width = MathF.Sqrt(3) * Radius;
        var rowStep = 1.5f * Radius;
        var size = 2.6f * Radius;
        var far = 1920 + 1080f;
        var row = 0;
        for (var y = -Radius; y < 1080 + Radius; y += rowStep, row++)
            for (var x = row % 2 == 0 ? 0 : width / 2; x < 1920 + width; x += width)
            {
                var o = SceneObject.Ui("Hexagon", transform);
                var t = o.uiTransform;
                t.anchorMin = t.anchorMax = Vector2.Zero;
                t.sizeDelta = new Vector2(size, size);
                t.anchoredPosition = new Vector2(x, y);
                var image = o.AddComponent<Image>();
                image.sprite = sprite;
                image.raycastTarget = false;
                image.color = (row + (int)(x / width)) % 3 == 0 ? Color.Hex("#3A4190") : Palette.Panel;
                cells.Add((t, MathF.Min(1, (x + (1080 - y)) / far) * sweepSeconds));
            }
    }

    public void Cover() => Begin(covering: true);

    public void Reveal() => Begin(covering: false);

    void Begin(bool covering)
    {
        this.covering = covering;
        running = true;
        time = 0;
        Pose(0);
    }

    protected override void Update()
    {
        if (!running)
            return;
        time += GameTime.deltaTime;
        Pose(time);
        if (time < (covering ? coverSeconds : revealSeconds))
            return;
        running = false;
        gameObject.SendMessage(covering ? Motion.OpenFinished : Motion.CloseFinished, null, false);
    }

    /// <summary>Every hexagon at that moment of the current wipe.</summary>
    public void Pose(float seconds)
    {
        foreach (var (cell, delay) in cells)
        {
            float scale;
            if (covering)
                scale = Easing.Evaluate(Ease.OutBack, (seconds - delay) / popSeconds);
            else
                scale = 1 - Easing.Evaluate(Ease.InBack, (seconds - delay) / leaveSeconds);
            scale = MathF.Max(0, scale);
            cell.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}

public static partial class Ui
{
    /// <summary>The screen-filling hexagon wipe, uncovered until asked.</summary>
    public static Node HexagonWipe() => new Node("Hexagon wipe").Filling().Then<HexagonTransition>();
}
