namespace Wuzzletop.Engine.Ui;

/// <summary>A component beside a graphic that reshapes the graphic's geometry each time it is rebuilt.</summary>
public interface IMeshModifier
{
    void ModifyMesh(UiMesh mesh);
}
