using System.Globalization;
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Engine.Ui.Immediate;

namespace Wuzzletop.Game.core;

/// <summary>One segment of a debug drawing, in world space, shown until <see cref="until"/> (game time).</summary>
public readonly record struct debugLine(Vector3 from, Vector3 to, Color color, float until);

/// <summary>
/// Named lines of developer readings in a box at the upper left of the screen, and box casts drawn
/// as debug lines. Anything may add a line; the first use makes the hidden object that draws them.
/// </summary>
public class ZarvoDebug : Component, IGuiDrawer
{
    const float BoxWidth = 200, LineStep = 18;

    static readonly GuiStyle box = GuiSkin.label with { background = "panels/panel", backgroundTint = new Color(0, 0, 0, 0.6f) };
    static readonly GuiStyle line = GuiSkin.label with { fontSize = 16 };

    public readonly Dictionary<string, string> values = [];

    /// <summary>Debug segments not yet expired, for whatever draws world lines.</summary>
    public readonly List<debugLine> lines = [];

    readonly List<string> shown = [];

    public static ZarvoDebug instance => Sole<ZarvoDebug>.Kept("ZarvoDebug");

    public static void Show(string _name, string _value) => instance.Set(_name, _value);

    public static void Show(string _name, bool _value) => Show(_name, _value ? "True" : "False");

    public static void Show(string _name, int _value) => Show(_name, _value.ToString(CultureInfo.InvariantCulture));

    public static void Show(string _name, float _value) => Show(_name, _value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string _name)
    {
        if (instance.values.Remove(_name))
            instance.Relist();
    }

    public static void Clear()
    {
        instance.values.Clear();
        instance.Relist();
    }

    /// <summary>The box cast as lines: the box at its end in the colour, at its start at half the
    /// alpha, and the corners joined at a quarter.</summary>
    public static void DrawBoxCast(Vector3 _center, Vector3 _extents, Vector3 _direction, Quaternion _rotation, float _maxDistance,
        Color? _color = null, float _duration = 0)
    {
        var colour = _color ?? Color.white;
        var until = GameTime.time + _duration;
        var end = _center + _direction * _maxDistance;
        var near = Corners(_center, _extents, _rotation);
        var far = Corners(end, _extents, _rotation);
        var lines = instance.lines;
        lines.RemoveAll(l => l.until < GameTime.time);
        AddBox(lines, far, colour, until);
        AddBox(lines, near, colour.WithAlpha(colour.a / 2), until);
        for (var i = 0; i < 8; i++)
            lines.Add(new debugLine(near[i], far[i], colour.WithAlpha(colour.a / 4), until));
    }

    static Vector3[] Corners(Vector3 centre, Vector3 half, Quaternion rotation)
    {
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            corners[i] = centre + Vector3.Transform(local, rotation);
        }
        return corners;
    }

    static void AddBox(List<debugLine> into, Vector3[] c, Color colour, float until)
    {
        // Edges join corners that differ in one axis bit.
        for (var i = 0; i < 8; i++)
            for (var bit = 1; bit < 8; bit <<= 1)
                if ((i & bit) == 0)
                    into.Add(new debugLine(c[i], c[i | bit], colour, until));
    }

    void Set(string name, string value)
    {
        if (values.TryGetValue(name, out var old) && old == value)
            return;
        values[name] = value;
        Relist();
    }

    void Relist()
    {
        shown.Clear();
        foreach (var (name, value) in values)
            shown.Add(name + ": " + value);
    }

    /// <summary>The lines as drawn, in the order they were first shown.</summary>
    public IReadOnlyList<string> text => shown;

    protected override void OnEnable() => Gui.Register(this);

    protected override void OnDisable() => Gui.Unregister(this);

    public void OnGui()
    {
        if (shown.Count == 0)
            return;
        Gui.Label(new Rect(0, 0, BoxWidth, LineStep * shown.Count + 4), "", box);
        for (var i = 0; i < shown.Count; i++)
            Gui.Label(new Rect(2, LineStep * i, 196, 20), shown[i], line);
    }
}
