namespace Wuzzletop.Engine.Ui;

/// <summary>Placeholder until the layout rectangle lands.</summary>
public class UiTransform : Scenes.Transform
{
}
