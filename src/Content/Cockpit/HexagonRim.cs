using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The cockpit window's frame: two columns of hexagons down the sides of the screen and a few in
/// the lower corners, leaving the view in the middle free. They pop in one after the other from
/// the bottom when the frame opens and shrink away when it closes.
/// </summary>
public sealed class HexagonRim : Component
{
    public const float ArriveSeconds = 0.55f, LeaveSeconds = 0.35f;
    const float Radius = 70, Pop = 0.25f;

    readonly List<(UiTransform cell, float delay)> cells = [];
    bool opening;
    float time = -1;

    protected override void Awake()
    {
        var sprite = resources.sprite("panels/hexagon");
        var outline = resources.sprite("panels/hexagon_outline");
        var width = MathF.Sqrt(3) * Radius;
        var step = 1.5f * Radius;
        for (var row = 0; row * step < 1080 + Radius; row++)
        {
            var y = row * step;
            foreach (var side in new[] { 0, 1 })
            {
                // Two cells deep at the foot of the window, one further up.
                var depth = y < 320 ? 2 : 1;
                for (var k = 0; k < depth; k++)
                {
                    var x = (row % 2 == 0 ? 0 : width / 2) + k * width;
                    Add(side == 0 ? x - width * 0.35f : 1920 - x + width * 0.35f, y, (row % 3 + k) % 2 == 0 ? sprite : outline, y / 1080 * (ArriveSeconds - Pop));
                }
            }
        }
        Pose(0);
    }

    void Add(float x, float y, Sprite? sprite, float delay)
    {
        var o = SceneObject.Ui("Hexagon", transform);
        var t = o.uiTransform;
        t.anchorMin = t.anchorMax = Vector2.Zero;
        t.sizeDelta = new Vector2(2.1f * Radius, 2.1f * Radius);
        t.anchoredPosition = new Vector2(x, y);
        var image = o.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        image.color = sprite?.name?.Contains("outline") == true ? Palette.Loudness.WithAlpha(0.8f) : Palette.Panel;
        cells.Add((t, delay));
    }

    public void onOpen() => Begin(true);

    public void onClose() => Begin(false);

    void Begin(bool open)
    {
        opening = open;
        time = 0;
        Pose(0);
    }

    protected override void Update()
    {
        if (time < 0)
            return;
        time += GameTime.deltaTime;
        Pose(time);
        if (time >= (opening ? ArriveSeconds : LeaveSeconds))
            time = -1;
    }

    void Pose(float seconds)
    {
        foreach (var (cell, delay) in cells)
        {
            var scale = opening
                ? Easing.Evaluate(Ease.OutBack, (seconds - delay) / Pop)
                : 1 - Easing.Evaluate(Ease.InBack, seconds / LeaveSeconds);
            scale = MathF.Max(0, scale);
            if (cell.LocalScale.X != scale)
                cell.LocalScale = new Vector3(scale, scale, 1);
        }
    }
}
