using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// A name field that is the only thing to type into: it takes the keys as soon as it shows, so a
/// player who starts typing is heard without first clicking into it, and Enter presses the
/// confirm button beside it once the name may be taken.
/// </summary>
public sealed class TypedAtOnce : Component
{
    public Button? confirm;
    InputField? field;
    bool toFocus;

    protected override void Awake()
    {
        field = GetComponent<InputField>();
        field?.onSubmit.AddListener(_ =>
        {
            if (confirm is { } b && b.isActiveAndEnabled && b.IsInteractable())
                b.onClick.Invoke();
        });
    }

    protected override void OnEnable() => toFocus = true;

    protected override void Update()
    {
        // Waits until the screen lets the field be used: a tablet on its way in still refuses it.
        if (!toFocus || field is not { } f || !f.isActiveAndEnabled || !f.IsInteractable())
            return;
        toFocus = false;
        if (!f.isFocused)
            f.ActivateInputField();
    }
}
