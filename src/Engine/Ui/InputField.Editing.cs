using Wuzzletop.Engine.Input;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Engine.Ui;

public sealed partial class InputField
{
    /// <summary>This frame's typing and editing keys, in that order.</summary>
    void Edit()
    {
        var typed = In.typedCharacters;
        for (var i = 0; i < typed.Count; i++)
            Type(typed[i]);
        if (In.GetKeyDown(Key.Backspace))
            Erase(back: true);
        if (In.GetKeyDown(Key.Delete))
            Erase(back: false);
        if (In.GetKeyDown(Key.Left))
            Step(-1);
        if (In.GetKeyDown(Key.Right))
            Step(1);
        if (In.GetKeyDown(Key.Home))
            caretPosition = 0;
        if (In.GetKeyDown(Key.End))
            caretPosition = textStored.Length;
    }

    void Type(char c)
    {
        // Enter, Tab and the other control characters arrive as keys, not as text.
        if (char.IsControl(c))
            return;
        if (onValidateInput != null)
        {
            c = onValidateInput(textStored, selection.start, c);
            if (c == '\0')
                return;
        }
        var (start, length) = selection;
        if (characterLimit > 0 && textStored.Length - length >= characterLimit)
            return;
        caret = anchor = start + 1;
        textStored = textStored.Remove(start, length).Insert(start, c.ToString());
        Changed();
        CaretMoved();
    }

    void Erase(bool back)
    {
        var (start, length) = selection;
        if (length == 0)
        {
            if (back ? start == 0 : start >= textStored.Length)
                return;
            if (back)
                start--;
            length = 1;
        }
        caret = anchor = start;
        textStored = textStored.Remove(start, length);
        Changed();
        CaretMoved();
    }

    /// <summary>An arrow key: a selection collapses to its end on that side, else the caret moves one character.</summary>
    void Step(int direction)
    {
        var (start, length) = selection;
        if (length > 0)
            caretPosition = direction < 0 ? start : start + length;
        else
            caretPosition = caret + direction;
    }
}
