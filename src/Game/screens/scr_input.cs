using System.Text.RegularExpressions;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Game.screens;

/// <summary>The player types their own name during the first play; the laboratory takes it and
/// closes the screen. Names follow the same rule as a creature's.</summary>
public sealed class scr_input : uiScreen
{
    public InputField? textfield;
    public Button? nameConfirmButton;
    public int maxNameLength = nameFilter.maxNameLength;
    public Regex nameRegex = nameFilter.nameRegex();
    public int lastLength;

    /// <summary>Where the typed name goes: the laboratory's name step.</summary>
    public Action<string>? enterName;

    public override void onOpen()
    {
        base.onOpen();
        // A field already filled makes no typing sound when the screen opens.
        lastLength = textfield?.text.Length ?? 0;
    }

    protected override void Update()
    {
        base.Update();
        if (textfield == null || !gameObject.activeInHierarchy)
            return;
        var kept = nameFilter.clean(textfield.text, nameRegex, maxNameLength);
        if (kept != textfield.text)
            textfield.text = kept;
        if (nameConfirmButton != null)
            nameConfirmButton.interactable = nameFilter.acceptable(kept);
        if (kept.Length != lastLength)
        {
            soundManager.play("3-typing-" + Rng.Range(1, 5));
            lastLength = kept.Length;
        }
    }

    public void editorConfirmName()
    {
        var name = textfield?.text ?? "";
        if (nameFilter.acceptable(name))
            enterName?.Invoke(name);
    }
}
