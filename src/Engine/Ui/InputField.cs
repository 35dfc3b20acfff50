using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

/// <summary>
/// One line of text the player types. Selecting the field focuses it with all of its text selected;
/// a click focuses it with the caret where it was clicked. Enter ends the editing, and so does a
/// press anywhere else. Characters come from the frame's typed characters, the editing keys from
/// the key presses.
/// </summary>
public sealed partial class InputField : Selectable, ISubmitReceiver
{
    string textStored = "";
    Text? textComponentStored;
    InputCaret? caretGraphic;
    int caret, anchor;
    float blinkStart;
    bool focused, caretShown;

    /// <summary>Asked for each typed character with the text and the place it goes to; returns the
    /// character to insert, or '\0' to refuse it.</summary>
    public Func<string, int, char, char>? onValidateInput;

    /// <summary>Called with the text after every change.</summary>
    public readonly UiAction<string> onValueChanged = new();

    /// <summary>Called with the text whenever editing ends, by Enter or by losing the focus.</summary>
    public readonly UiAction<string> onEndEdit = new();

    /// <summary>Called with the text when Enter ends the editing.</summary>
    public readonly UiAction<string> onSubmit = new();

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;

    /// <summary>The longest text; zero for no limit.</summary>
    public int characterLimit;

    /// <summary>Times a second the caret goes off and on again.</summary>
    public float caretBlinkRate = 0.85f;

    public float caretWidth = 3;

    /// <summary>The caret's colour; the text's own when not set.</summary>
    public Color? caretColor;

    public Color selectionColor = new(0.66f, 0.81f, 1f, 0.6f);

    /// <summary>Shows the text; it draws plain characters only, so a typed "&lt;" stays one.</summary>
    public Text? textComponent
    {
        get => textComponentStored;
        set
        {
            textComponentStored = value;
            if (caretGraphic != null)
            {
                SceneObject.Destroy(caretGraphic.gameObject);
                caretGraphic = null;
            }
            ShowText();
        }
    }

    public string text
    {
        get => textStored;
        set
        {
            value ??= "";
            if (characterLimit > 0 && value.Length > characterLimit)
                value = value[..characterLimit];
            if (value == textStored)
                return;
            textStored = value;
            caret = Math.Min(caret, value.Length);
            anchor = Math.Min(anchor, value.Length);
            Changed();
        }
    }

    public bool isFocused => focused;

    /// <summary>Characters before the caret.</summary>
    public int caretPosition
    {
        get => caret;
        set
        {
            caret = anchor = Math.Clamp(value, 0, textStored.Length);
            CaretMoved();
        }
    }

    /// <summary>The selected characters, as start and length; empty when only the caret shows.</summary>
    public (int start, int length) selection => (Math.Min(caret, anchor), Math.Abs(caret - anchor));

    /// <summary>Whether the caret shows at this moment of its blink.</summary>
    internal bool CaretVisible => focused && caretShown;

    /// <summary>Focuses the field with all of its text selected.</summary>
    public void ActivateInputField()
    {
        if (!isActiveAndEnabled || !IsInteractable())
            return;
        if (EventSystem.current.currentSelectedGameObject != gameObject)
        {
            // Selecting calls back here.
            EventSystem.current.SetSelectedGameObject(gameObject);
            if (focused)
                return;
        }
        focused = true;
        anchor = 0;
        caret = textStored.Length;
        CaretMoved();
    }

    /// <summary>Ends the editing; the field stays selected.</summary>
    public void DeactivateInputField()
    {
        if (!focused)
            return;
        focused = false;
        anchor = caret;
        CaretMoved();
        onEndEdit.Invoke(textStored);
    }

    public override void OnSelect(UiEventData e)
    {
        base.OnSelect(e);
        ActivateInputField();
    }

    public override void OnDeselect(UiEventData e)
    {
        DeactivateInputField();
        base.OnDeselect(e);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.button != PointerButton.Left)
            return;
        // A field still selected after Enter takes the focus again.
        if (!focused)
            ActivateInputField();
        if (!focused || textComponentStored == null)
            return;
        var local = textComponentStored.uiTransform.ToLocal(e.position);
        caretPosition = textComponentStored.CaretIndexAt(local);
    }

    /// <summary>Enter: ends the editing when focused, starts it when only selected.</summary>
    public void OnSubmit(UiEventData e)
    {
        if (!focused)
        {
            ActivateInputField();
            return;
        }
        var submitted = textStored;
        DeactivateInputField();
        onSubmit.Invoke(submitted);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected internal override void OnDisable()
    {
        focused = false;
        base.OnDisable();
        caretGraphic?.SetDirty();
    }

    protected internal override void Update()
    {
        if (!focused)
            return;
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        Edit();
        var shown = caretBlinkRate <= 0 || (GameTime.unscaledTime - blinkStart) * caretBlinkRate % 1 < 0.5f;
        if (shown != caretShown)
        {
            caretShown = shown;
            caretGraphic?.SetDirty();
        }
    }

    void Changed()
    {
        ShowText();
        onValueChanged.Invoke(textStored);
    }

    void CaretMoved()
    {
        blinkStart = GameTime.unscaledTime;
        caretShown = true;
        caretGraphic?.SetDirty();
    }

    void ShowText()
    {
        if (placeholder != null)
            placeholder.enabled = textStored.Length == 0;
        var t = textComponentStored;
        if (t == null)
            return;
        t.supportRichText = false;
        t.text = textStored;
        if (caretGraphic == null || caretGraphic.IsDestroyed)
            caretGraphic = InputCaret.Make(this, t);
        caretGraphic.SetDirty();
    }
}
