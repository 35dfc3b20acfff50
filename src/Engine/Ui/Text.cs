using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Ui;

public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public enum HorizontalWrap
{
    Wrap,
    Overflow,
}

/// <summary>
/// A text in the rectangle, in the game's faces. Rich tags: &lt;size=N&gt;, &lt;color=#RRGGBB&gt;
/// and &lt;b&gt; (the bold face), each closed by its end tag. Layout runs only when the text, its
/// settings or its rectangle change.
/// </summary>
public partial class Text : Graphic, ITextDisplay, ILayoutSource
{
    string textValue = "";
    Font? fontValue, boldValue;
    float fontSizeValue = 36, lineSpacingValue = 1;
    int minSize = 10, maxSize = 120;
    TextAnchor alignmentValue = TextAnchor.UpperLeft;
    HorizontalWrap horizontalValue = HorizontalWrap.Wrap;
    bool bestFit, rich = true;
    string breakAfterValue = "";

    /// <summary>Virtual so that a text can show what it is given in a form of its own.</summary>
    public virtual string text
    {
        get => textValue;
        set
        {
            value ??= "";
            if (textValue == value)
                return;
            textValue = value;
            parsed = false;
            SetDirty();
        }
    }

    /// <summary>The face; the semi-bold one when none is set.</summary>
    public Font? font
    {
        get => fontValue ??= Fonts.SemiBold;
        set { fontValue = value; SetDirty(); }
    }

    /// <summary>The face of &lt;b&gt; runs; the bold one when none is set.</summary>
    public Font? boldFont
    {
        get => boldValue ??= Fonts.Bold;
        set { boldValue = value; SetDirty(); }
    }

    public float fontSize
    {
        get => fontSizeValue;
        set { if (fontSizeValue != value) { fontSizeValue = value; parsed = false; SetDirty(); } }
    }

    /// <summary>Distance between baselines as a multiple of the face's line height.</summary>
    public float lineSpacing
    {
        get => lineSpacingValue;
        set { if (lineSpacingValue != value) { lineSpacingValue = value; SetDirty(); } }
    }

    public TextAnchor alignment
    {
        get => alignmentValue;
        set { if (alignmentValue != value) { alignmentValue = value; SetDirty(); } }
    }

    public HorizontalWrap horizontalOverflow
    {
        get => horizontalValue;
        set { if (horizontalValue != value) { horizontalValue = value; SetDirty(); } }
    }

    /// <summary>Characters after which a line may break as it may at a space, the character staying
    /// at the end of its line: the separators of a file path, say. None by default.</summary>
    public string breakAfter
    {
        get => breakAfterValue;
        set { value ??= ""; if (breakAfterValue != value) { breakAfterValue = value; SetDirty(); } }
    }

    /// <summary>Shrinks or grows the text to the largest size between the two limits that fits.</summary>
    public bool resizeTextForBestFit
    {
        get => bestFit;
        set { if (bestFit != value) { bestFit = value; SetDirty(); } }
    }

    public int resizeTextMinSize
    {
        get => minSize;
        set { if (minSize != value) { minSize = value; SetDirty(); } }
    }

    public int resizeTextMaxSize
    {
        get => maxSize;
        set { if (maxSize != value) { maxSize = value; SetDirty(); } }
    }

    public bool supportRichText
    {
        get => rich;
        set { if (rich != value) { rich = value; parsed = false; SetDirty(); } }
    }

    public override Texture mainTexture => font?.atlas ?? WhiteTexture;

    /// <summary>The size the text was last drawn at (differs from <see cref="fontSize"/> with best fit).</summary>
    public float fontSizeUsed { get; private set; }

    /// <summary>Width of the text on one line per paragraph, at its set size.</summary>
    public float preferredWidth
    {
        get
        {
            Parse();
            Measure(float.PositiveInfinity, 1);
            return measuredWidth;
        }
    }

    /// <summary>Height of the text wrapped to the rectangle's width, at its set size.</summary>
    public float preferredHeight
    {
        get
        {
            Parse();
            Measure(horizontalValue == HorizontalWrap.Wrap ? uiTransform.rect.width : float.PositiveInfinity, 1);
            return measuredHeight;
        }
    }

    /// <summary>Lines as last drawn.</summary>
    public int lineCount => lines.Count;

    float ILayoutSource.PreferredWidth => preferredWidth;

    float ILayoutSource.PreferredHeight => preferredHeight;

    protected override void OnPopulateMesh(UiMesh into, Rect r)
    {
        Parse();
        var f = font;
        if (f == null || chars.Count == 0)
        {
            fontSizeUsed = fontSizeValue;
            lines.Clear();
            caret.Clear();
            caret.Add(EmptyCaret(r));
            return;
        }
        var scale = bestFit ? BestFitScale(r) : 1;
        fontSizeUsed = fontSizeValue * scale;
        var width = horizontalValue == HorizontalWrap.Wrap ? r.width : float.PositiveInfinity;
        Measure(width, scale);
        Emit(into, r, scale);
    }

    float BestFitScale(Rect r)
    {
        if (fontSizeValue <= 0)
            return 1;
        var width = horizontalValue == HorizontalWrap.Wrap ? r.width : float.PositiveInfinity;
        int lo = minSize, hi = Math.Max(minSize, maxSize);
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Fits(width, r, mid / fontSizeValue))
                lo = mid;
            else
                hi = mid - 1;
        }
        return lo / fontSizeValue;
    }

    bool Fits(float width, Rect r, float scale)
    {
        Measure(width, scale);
        return measuredHeight <= r.height + 0.01f && measuredWidth <= r.width + 0.01f && !brokeWord;
    }
}
