/*
 * Recolours a creature without reshaping it: each setter stores a clamped index, which Apply
 * passes back in after placing a new shape.
 */
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Creatures;

public sealed partial class CreatureLook
{
    public void setBodyColor(int index)
    {
        body = Math.Clamp(index, 0, bodyColorCount - 1);
        var colour = CreatureColors.Body(body);
        // The trumpet bell uses this material too, so it darkens with the lids.
        if (lidMaterial != null)
            lidMaterial.color = Color.Lerp(colour, Color.black, 0.08f);
        if (geometry == null || shell?.PosedMesh == null)
            return;
        var mesh = geometry.shell;
        // Paint stops at the shorter array, so a short one would leave vertices unpainted.
        if (mesh.colors.Length != mesh.vertexCount)
            mesh.colors = new Color[mesh.vertexCount];
        geometry.Paint(colour, CreatureColors.Belly(colour), mesh.colors);
        shell.PosedMesh.colors = mesh.colors;
        shell.PosedMesh.Apply();
    }

    public void setEyeColor(int index)
    {
        // Out-of-range indices take the nearest end: -1 becomes 0.
        eyeColour = Math.Clamp(index, 0, eyeColorCount - 1);
        if (irisMaterial != null)
            irisMaterial.color = CreatureColors.Eye(eyeColour);
    }
}
