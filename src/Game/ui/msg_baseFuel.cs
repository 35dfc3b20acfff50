using System.Text;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.ui;

/// <summary>The dialog that asks how many fruits of a kind to pay: minus and plus between 1 and all.</summary>
public class msg_baseFuel : uiMessage
{
    public const char separator = '/';

    public Text? numberText;
    public Image? fruitImage;
    public int maxNumber;
    readonly StringBuilder strBuilder = new();

    public int currentNumber { get; private set; }

    public void setup(int _max, Sprite? _fruit)
    {
        currentNumber = maxNumber = _max;
        updateText();
        if (fruitImage != null)
            fruitImage.sprite = _fruit;
    }

    /// <summary>Bound to the dialog's minus (−1) and plus (+1) buttons.</summary>
    public void editorChangeNumber(int _dir)
    {
        var next = currentNumber + _dir;
        currentNumber = next < 1 ? 1 : next > maxNumber ? maxNumber : next;
        updateText();
    }

    public void updateText()
    {
        if (numberText == null)
            return;
        strBuilder.Clear();
        strBuilder.Append(currentNumber).Append(separator).Append(maxNumber);
        numberText.text = strBuilder.ToString();
    }
}
