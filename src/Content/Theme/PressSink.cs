using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Content.Theme;

/// <summary>Sinks a control's face while it is pressed, as the sprite's face sinks onto its base,
/// and fades the words and icons on it while it is disabled.</summary>
public sealed class PressSink : Component
{
    public float depth = 6;
    public float disabledAlpha = 0.55f;
    Selectable? control;
    UiTransform? face;
    Graphic[] marks = [];
    Vector2 rest;
    SelectionState shown = SelectionState.Normal;

    protected override void Awake()
    {
        control = GetComponent<Selectable>();
        face = transform.Find("Face") as UiTransform;
        if (face != null)
        {
            rest = face.anchoredPosition;
            marks = face.gameObject.GetComponentsInChildren<Graphic>();
        }
    }

    protected override void LateUpdate()
    {
        var state = control?.currentSelectionState ?? SelectionState.Normal;
        if (state == shown)
            return;
        shown = state;
        if (face != null)
            face.anchoredPosition = rest - new Vector2(0, state == SelectionState.Pressed ? depth : 0);
        foreach (var g in marks)
            g.color = g.color with { a = state == SelectionState.Disabled ? disabledAlpha : 1 };
    }
}
