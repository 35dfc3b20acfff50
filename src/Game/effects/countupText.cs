using System.Globalization;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>
/// A number that glides toward its target, closing a fixed share of the gap each second and never
/// overshooting, shown with a fixed number of decimals and a suffix such as a unit.
/// </summary>
public class countupText : Component
{
    public const string noTextError = "Countup Text has no Text.";

    public float startValue;

    /// <summary>Share of the remaining gap closed per second.</summary>
    public float countSpeed = 2;

    public int decimals;
    public string appendText = "";
    public float targetNumber;
    public float currentNumber;
    public Text? text;
    public string numberFormat = "";
    public float roundMult;
    public int lastDecimals = -1;

    // What the text shows now, so that a number is formatted only when its shown form changes.
    float shownValue = float.NaN;
    string shownFormat = "", shownAppend = "";

    protected override void Start()
    {
        text = GetComponent<Text>();
        if (text == null)
        {
            Log.Error(noTextError);
            SceneObject.Destroy(this);
            return;
        }
        setDecimals();
        targetNumber = currentNumber = startValue;
        shownValue = float.NaN;
        displayNumber();
    }

    protected override void Update()
    {
        if (text == null)
            return;
        if (decimals != lastDecimals)
            setDecimals();
        if (currentNumber == targetNumber)
            return;
        var t = Math.Clamp(countSpeed * GameTime.deltaTime, 0, 1);
        currentNumber += (targetNumber - currentNumber) * t;
        displayNumber();
    }

    public void setNumber(float _target) => targetNumber = _target;

    public void setDisplayedValue(float _set)
    {
        if (decimals != lastDecimals)
            setDecimals();
        startValue = targetNumber = currentNumber = _set;
        shownValue = float.NaN;
        if (text != null)
            displayNumber();
    }

    public void setDecimals()
    {
        numberFormat = decimals <= 0 ? "#0" : "#0." + new string('0', decimals);
        roundMult = MathF.Pow(10, decimals);
        lastDecimals = decimals;
    }

    public void displayNumber()
    {
        if (text == null)
            return;
        var value = MathF.Round(currentNumber * roundMult, MidpointRounding.ToEven) / roundMult;
        if (value == shownValue && numberFormat == shownFormat && appendText == shownAppend)
            return;
        shownValue = value;
        shownFormat = numberFormat;
        shownAppend = appendText;
        text.text = value.ToString(numberFormat, CultureInfo.CurrentCulture) + appendText;
    }
}
