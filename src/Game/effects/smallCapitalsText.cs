using System.Globalization;
using System.Text;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>
/// A text whose lower-case letters are drawn as capitals a few points smaller: "Light" shows as a
/// large L and small IGHT. It keeps what it was given as <see cref="cleanText"/> and converts again
/// from it on every enable, so a changed font size is honoured.
/// </summary>
public class smallCapitalsText : Text
{
    /// <summary>How many points smaller the capitals of lower-case letters are.</summary>
    public int fontSizeDiff = 8;

    /// <summary>The text as last given, before conversion.</summary>
    public string cleanText = "";

    /// <summary>A text has been given at least once.</summary>
    public bool hasText;

    readonly StringBuilder builder = new();

    /// <summary>Reads the converted text, with its size tags.</summary>
    public override string text
    {
        get => base.text;
        set
        {
            if (string.IsNullOrEmpty(value))
            {
                if (string.IsNullOrEmpty(base.text))
                    return;
                base.text = "";
                cleanText = "";
            }
            else
            {
                base.text = doCapitals(value);
                cleanText = value;
            }
            hasText = true;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        supportRichText = true;
        text = hasText ? cleanText : base.text;
    }

    public string doCapitals(string _text)
    {
        builder.Clear();
        var inRun = false;
        foreach (var c in _text)
        {
            if (IsSmall(c))
            {
                if (!inRun)
                {
                    var size = (int)MathF.Round(fontSize) - fontSizeDiff;
                    builder.Append("<size=").Append(size.ToString(CultureInfo.InvariantCulture)).Append('>');
                    inRun = true;
                }
                builder.Append((char)(c - 32));
            }
            else
            {
                if (inRun)
                {
                    builder.Append("</size>");
                    inRun = false;
                }
                builder.Append(c);
            }
        }
        if (inRun)
            builder.Append("</size>");
        return builder.ToString();
    }

    /// <summary>Only a to z and the German umlauts have a capital exactly 32 codes below.</summary>
    static bool IsSmall(char c) => c is >= 'a' and <= 'z' or 'ä' or 'ö' or 'ü';
}
