/*
 * With a mesh set, its vertices are scaled and copied in order and its triangles reused as they
 * are; without one, the ordinary image is drawn.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>An interface image that draws any mesh, scaled to its rectangle, in the mesh's own colours.</summary>
public sealed class meshImage : Image
{
    public Mesh? mesh;
    public Vector3 meshScale = Vector3.One;

    protected override void OnPopulateMesh(UiMesh into, Rect r)
    {
        if (mesh == null)
        {
            base.OnPopulateMesh(into, r);
            return;
        }
        into.Clear();
        // Mesh units are multiplied by this size: X from -0.5 to 0.5 at width 200 spans -100 to
        // 100. Z is dropped.
        var size = uiTransform.sizeDelta;
        // Colours and texture coordinates are read only when there is one per vertex; otherwise
        // white and zero stand in.
        var hasColor = mesh.colors.Length == mesh.vertexCount;
        var hasUv = mesh.uv.Length == mesh.vertexCount;
        var white = Color.white.ToRgba32();
        for (var i = 0; i < mesh.vertexCount; i++)
        {
            var v = mesh.vertices[i];
            into.Vertex(new Vector2(v.X * meshScale.X * size.X, v.Y * meshScale.Y * size.Y),
                hasUv ? mesh.uv[i] : Vector2.Zero, hasColor ? mesh.colors[i].ToRgba32() : white);
        }
        var t = mesh.triangles;
        // The bound skips an incomplete last triangle: 7 indices give 2 triangles.
        for (var i = 0; i + 2 < t.Length; i += 3)
            into.Triangle(t[i], t[i + 1], t[i + 2]);
    }
}
