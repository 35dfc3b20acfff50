/*
 * Ties a dialog button to one of a fixed set of types and derives its localized caption from that
 * type's name.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.ui;

/// <summary>One button of a dialog layout; the preset decides which are shown and in what order.</summary>
public class btnMessage : Component
{
    public enum buttonTypes
    {
        none = 0,
        okay = 1,
        yes = 2,
        no = 3,
        cancel = 4,
        print_provider = 5,
        print_file = 6,
    }

    const string LabelKey = "btn_{0}";

    public buttonTypes type;
    public Button? buttonScript;
    public Text? txtBtn;

    protected override void Awake() => buttonScript ??= GetComponent<Button>();

    protected override void Start() => buttonScript ??= GetComponent<Button>();

    public void extRefreshButton(buttonTypes _type)
    {
        type = _type;
        // For none the type is still stored, but the caption shown before stays.
        if (txtBtn != null && _type != buttonTypes.none)
            txtBtn.text = getLocaString();
    }

    /// <summary>
    /// The enum member's own name fills the key, so print_file looks up "btn_print_file"; renaming
    /// a member changes its key.
    /// </summary>
    public string getLocaString() => localization.getLocalizedString(string.Format(LabelKey, type));
}
