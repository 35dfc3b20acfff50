/*
 * Turns measured numbers into a list of text lines and a picture built from quads and triangles.
 * addValue and clearValues change the list and then call updateValues, which wipes the graph
 * object, rewrites the range labels and emits the window that firstShown picks. Update calls it
 * too, but only once the scroll position has moved. Heights are fractions of the range, so
 * setMaximum has to give a range other than zero before values are drawn, or normalize divides by
 * zero.
 */
using System.Globalization;
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The measuring screen's scrolling graph. Every value goes into a list (newest line on top) and
/// the <see cref="maxValues"/> values around the list's scroll position are drawn as a line with
/// an area fill toward the middle line. The range is symmetric around 0, so the middle of the
/// graph is 0. The graph is drawn anew only when a value arrives, the list is cleared or scrolled.
/// </summary>
public class valueHistogram : Component
{
    public const string labelFormat = "#0.##";

    /// <summary>Heights are scaled by this so that a dot at the maximum still shows whole.</summary>
    const float HeightScale = 0.995f;
    /// <summary>
    /// Where 0 falls before scaling: in a range of -m to m, normalize gives m / 2m = 0.5.
    /// </summary>
    const float MiddleLine = 0.5f;

    /// <summary>
    /// Both the size of the window and the divisor of x, so at 25 neighbouring points stand 1 / 25
    /// = 0.04 apart.
    /// </summary>
    public int maxValues = 25;
    public Color color = Color.white;
    /// <summary>
    /// Used for the area fill alone; the line and its dots keep the alpha of their own colour.
    /// </summary>
    public float alpha = 0.5f;
    public float lineThickness = 0.5f;
    public float dotSize = 0.0075f;
    public Text? textDisplay;
    public ScrollRect? scrollView;
    public Text? maxValueText;
    public Text? middleValueText;
    public Text? minValueText;
    public histogramGraph? rt;
    public string unit = "";
    public float middle;
    public readonly List<float> values = [];
    /// <summary>
    /// Holds the copied lines only. The first value sits in textDisplay itself, so three values
    /// leave two entries here.
    /// </summary>
    public readonly List<SceneObject> texts = [];
    public float lastScrollPos = 1;
    public float minimum;
    public float maximum;
    public bool showMin;

    /// <summary>
    /// Stores the range without redrawing, so graph and labels show it from the next updateValues
    /// on.
    /// </summary>
    public void setMaximum(float _maximum, bool _showMinimum)
    {
        minimum = -_maximum;
        maximum = _maximum;
        showMin = _showMinimum;
    }

    public void addValue(float _value)
    {
        values.Add(_value);
        var label = format(_value);
        // The first value is written into the template line and later ones into copies of it, so
        // clearValues can destroy the lines in texts and still keep the template.
        if (values.Count == 1 || textDisplay == null)
        {
            if (textDisplay != null)
                textDisplay.text = label;
        }
        else
        {
            var line = copyLine(textDisplay);
            line.text = label;
            line.transform.SetAsFirstSibling();
            texts.Add(line.gameObject);
        }
        if (scrollView != null)
            scrollView.verticalNormalizedPosition = 1;
        // Matches the scroll position just set, so that Update sees no movement and does not draw
        // the same graph again.
        lastScrollPos = 1;
        updateValues();
    }

    public void clearValues()
    {
        values.Clear();
        foreach (var line in texts)
            SceneObject.Destroy(line);
        texts.Clear();
        updateValues();
    }

    /// <summary>
    /// Hands out the live list: a change made through it is not drawn until updateValues runs.
    /// </summary>
    public List<float> getValues() => values;

    /// <summary>
    /// Linear and not clamped: in a range of -50 to 50, 25 gives 75 / 100 = 0.75 and 60 gives 1.1.
    /// </summary>
    public static float normalize(float _value, float _minimum, float _maximum) =>
        (_value - _minimum) / (_maximum - _minimum);

    /// <summary>Index of the first value the graph shows; the list's top (1) shows the newest.</summary>
    public int firstShown()
    {
        var position = scrollView?.verticalNormalizedPosition ?? 1;
        // With 65 values and a window of 25, position 1 gives 40 and position 0.5 gives 20. With
        // 10 values, position 1 gives -15, which Math.Max lifts to 0.
        return Math.Max((int)MathF.Round(position * (values.Count - maxValues)), 0);
    }

    public void updateValues()
    {
        rt?.clear();
        if (values.Count == 0)
        {
            if (textDisplay != null)
                textDisplay.text = "";
            return;
        }
        writeLabels();
        if (values.Count == 1)
        {
            // One value makes no segment, so it is shown as a dot close to the left edge.
            drawDot(new Vector2(0.005f, height(values[0])), color);
            return;
        }
        var first = firstShown();
        var end = Math.Min(first + maxValues, values.Count);
        for (var i = first; i < end; i++)
        {
            // A segment joins a value to the one before it, which index 0 lacks. In a scrolled
            // window the value before first is used as well, at x = -1 / 25 = -0.04, so the line
            // comes in from the left.
            if (i == 0)
                continue;
            var from = new Vector2((float)(i - 1 - first) / maxValues, height(values[i - 1]));
            var to = new Vector2((float)(i - first) / maxValues, height(values[i]));
            drawLine(from, to, lineThickness / 100, color);
        }
    }

    /// <summary>The unscaled height of a value in the graph, 0 at the minimum and 1 at the maximum.</summary>
    public float height(float _value) => normalize(_value, minimum, maximum);

    public void drawLine(Vector2 _from, Vector2 _to, float _halfWidth, Color _colour)
    {
        _from.Y *= HeightScale;
        _to.Y *= HeightScale;
        if (rt != null)
        {
            var fill = _colour with { a = alpha };
            // A single quad would fold over itself where the segment crosses the middle, so that
            // fill is split into two triangles. The strict comparisons send an end lying exactly
            // on the line to the quad, and keep the divisor below from being zero.
            var crosses = (_from.Y < MiddleLine && _to.Y > MiddleLine) || (_from.Y > MiddleLine && _to.Y < MiddleLine);
            if (crosses)
            {
                var t = (MiddleLine - _from.Y) / (_to.Y - _from.Y);
                // From (0.20, 0.3) to (0.24, 0.7), t is 0.2 / 0.4 = 0.5 and the triangles meet at
                // x = 0.22.
                var xc = _from.X + (_to.X - _from.X) * Math.Clamp(t, 0, 1);
                rt.triangle(_from, new Vector2(_from.X, MiddleLine), new Vector2(xc, MiddleLine), fill);
                rt.triangle(_to, new Vector2(xc, MiddleLine), new Vector2(_to.X, MiddleLine), fill);
            }
            else
                rt.quad(_from, new Vector2(_from.X, MiddleLine), new Vector2(_to.X, MiddleLine), _to, fill);
            var along = _to - _from;
            // Two equal points have no direction and normalizing a zero vector gives NaN, so a
            // fixed upward normal is used.
            var normal = along == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(new Vector2(-along.Y, along.X));
            var n = normal * _halfWidth;
            rt.quad(_from + n, _from - n, _to - n, _to + n, _colour);
        }
        drawDot(_from, _colour);
        drawDot(_to, _colour);
    }

    public void drawDot(Vector2 _position, Color _colour)
    {
        var s = dotSize;
        rt?.quad(new Vector2(_position.X - s, _position.Y - s), new Vector2(_position.X - s, _position.Y + s),
            new Vector2(_position.X + s, _position.Y + s), new Vector2(_position.X + s, _position.Y - s), _colour);
    }

    protected override void Update()
    {
        // Up to maxValues entries, firstShown gives 0 at scroll positions from 0 to 1, so
        // scrolling would not change the picture.
        if (values.Count <= maxValues || scrollView == null)
            return;
        var position = scrollView.verticalNormalizedPosition;
        if (position == lastScrollPos)
            return;
        lastScrollPos = position;
        updateValues();
    }

    void writeLabels()
    {
        if (maxValueText != null)
            maxValueText.text = format(maximum);
        // Worked out from the range, not read from the middle field.
        if (middleValueText != null)
            middleValueText.text = format(minimum + (maximum - minimum) * 0.5f);
        if (minValueText != null)
            minValueText.text = showMin ? format(minimum) : "";
    }

    string format(float value) => value.ToString(labelFormat, CultureInfo.CurrentCulture) + " " + unit;

    /// <summary>A new line of the value list, dressed as the template line.</summary>
    static Text copyLine(Text template)
    {
        var o = SceneObject.Ui(template.name, template.transform.parent);
        var shape = o.uiTransform;
        var from = template.uiTransform;
        shape.anchorMin = from.anchorMin;
        shape.anchorMax = from.anchorMax;
        shape.pivot = from.pivot;
        shape.sizeDelta = from.sizeDelta;
        var line = o.AddComponent<Text>();
        line.font = template.font;
        line.fontSize = template.fontSize;
        line.color = template.color;
        line.alignment = template.alignment;
        line.raycastTarget = false;
        // The layout sizes are copied only if the template has them; otherwise the new line gets
        // no layout element.
        if (template.gameObject.GetComponent<LayoutElement>() is { } size)
        {
            var copy = o.AddComponent<LayoutElement>();
            copy.preferredHeight = size.preferredHeight;
            copy.preferredWidth = size.preferredWidth;
        }
        return line;
    }
}
