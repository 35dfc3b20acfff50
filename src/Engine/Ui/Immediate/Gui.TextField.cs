using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Ui.Immediate;

public static partial class Gui
{
    /// <summary>
    /// A single-line text field. A press on it takes the typing; while it has it, typed characters
    /// are added and Backspace takes the last one away. The edit is handed back when it is done, on
    /// Enter or a press anywhere else: the field returns <paramref name="text"/> in every other frame,
    /// so the caller judges whole edits, never half-typed ones.
    /// </summary>
    public static string TextField(Rect rect, string text, GuiStyle style)
    {
        var id = NextId();
        var at = Place(rect);
        var result = text;
        var over = Reaches(scope, at, default);
        if (focus == id)
        {
            if (pressed && !over || In.GetKeyDown(Key.Enter))
            {
                focus = 0;
                result = buffer;
            }
            else
                Type();
        }
        else if (pressed && over && hot == 0)
        {
            focus = id;
            buffer = text;
            hot = id;
        }

        var editing = focus == id;
        var shown = editing ? buffer : text;
        Record(GuiControlKind.TextField, WindowId, shown, at);
        var tint = editing || over ? 1f : 0.94f;
        DrawBox(at, style, style.backgroundTint * new Graphics.Color(tint, tint, tint));
        var inner = at with { x = at.x + style.padding, width = MathF.Max(0, at.width - style.padding * 2) };
        var width = MeasureWords(shown, style);
        // A text longer than the field shows its end, where the typing happens.
        var words = width > inner.width ? inner with { x = inner.xMax - width, width = width } : inner;
        DrawWords(words, shown, style, style.textColor, inner);
        if (editing && GameTime.unscaledTime % 1 < 0.6f)
        {
            var x = MathF.Min(words.x + width, inner.xMax) + 2;
            DrawWords(new Rect(x, at.y, style.fontSize, at.height), "|", style with { alignment = GuiAlignment.Left }, style.textColor, null);
        }
        return result;
    }

    static void Type()
    {
        if (In.GetKeyDown(Key.Backspace) && buffer.Length > 0)
            buffer = buffer[..^1];
        var typed = In.typedCharacters;
        for (var i = 0; i < typed.Count; i++)
            if (!char.IsControl(typed[i]))
                buffer += typed[i];
    }
}
