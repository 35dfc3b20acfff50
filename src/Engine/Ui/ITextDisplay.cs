namespace Wuzzletop.Engine.Ui;

/// <summary>Anything that shows one text: the interface's text and the 3D text alike.</summary>
public interface ITextDisplay
{
    string text { get; set; }
}
