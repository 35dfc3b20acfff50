using System.Numerics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

/// <summary>
/// The caret and the selection of an input field, drawn over its text. It lies on a child of the
/// text with the same rectangle and pivot, so the text's caret positions are its own coordinates.
/// </summary>
internal sealed class InputCaret : Graphic
{
    InputField? field;
    Text? text;

    public static InputCaret Make(InputField field, Text text)
    {
        var o = SceneObject.Ui("Caret", text.transform);
        o.hidden = true;
        o.uiTransform.pivot = text.uiTransform.pivot;
        o.uiTransform.Fill();
        var caret = o.AddComponent<InputCaret>();
        caret.field = field;
        caret.text = text;
        caret.raycastTarget = false;
        return caret;
    }

    protected override void OnPopulateMesh(UiMesh into, Rect r)
    {
        if (field == null || text == null || !field.isFocused)
            return;
        var f = text.font;
        var ascent = f?.ascent ?? 0.8f;
        var descent = f?.descent ?? 0.2f;
        var (start, length) = field.selection;
        if (length > 0)
        {
            var from = text.CaretPosition(start);
            var to = text.CaretPosition(start + length);
            into.Quad(new Vector2(from.X, from.Y - from.Z * descent), new Vector2(to.X, to.Y + to.Z * ascent),
                Vector2.Zero, Vector2.One, field.selectionColor.ToRgba32());
            return;
        }
        if (!field.CaretVisible)
            return;
        var at = text.CaretPosition(field.caretPosition);
        var half = field.caretWidth / 2;
        var colour = field.caretColor ?? text.color;
        into.Quad(new Vector2(at.X - half, at.Y - at.Z * descent), new Vector2(at.X + half, at.Y + at.Z * ascent),
            Vector2.Zero, Vector2.One, colour.ToRgba32());
    }
}
