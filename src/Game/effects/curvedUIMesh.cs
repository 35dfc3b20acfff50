/*
 * Both mesh forms take the same path: the indexed vertices are unrolled into a scratch list with
 * one entry per index, ModifyVertices bends that list, and the result is written back with indices
 * 0, 1, 2 and so on. No vertex is shared afterwards, so the vertex count becomes the index count.
 * Enabling or disabling marks the Graphic dirty, so its mesh can be rebuilt with or without the
 * bend.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.effects;

/// <summary>Bends an interface element (a text) along a curve: each vertex rises by the curve at its place across the width.</summary>
public sealed class curvedUIMesh : Component, IMeshModifier
{
    public Curve curveForText = Curve.Linear(0, 0, 1, 1);
    public float curveMultiplier = 1;

    /// <summary>
    /// Scratch buffer shared by both ModifyMesh overloads; each clears it before filling, so
    /// nothing carries over between calls.
    /// </summary>
    readonly List<UiVertex> stream = [];

    protected override void OnEnable() => GetComponent<Graphic>()?.SetDirty();

    protected override void OnDisable() => GetComponent<Graphic>()?.SetDirty();

    public void ModifyMesh(UiMesh _mesh)
    {
        if (!isActiveAndEnabled)
            return;
        stream.Clear();
        foreach (var i in _mesh.indices)
            stream.Add(_mesh.vertices[i]);
        ModifyVertices(stream);
        _mesh.Clear();
        for (var i = 0; i < stream.Count; i++)
        {
            _mesh.vertices.Add(stream[i]);
            _mesh.indices.Add(i);
        }
    }

    /// <summary>The same bend on a plain mesh, read and written back as separate triangles.</summary>
    public void ModifyMesh(Mesh _mesh)
    {
        if (!isActiveAndEnabled)
            return;
        stream.Clear();
        var hasUv = _mesh.uv.Length == _mesh.vertexCount;
        var hasColor = _mesh.colors.Length == _mesh.vertexCount;
        foreach (var i in _mesh.triangles)
        {
            var v = _mesh.vertices[i];
            stream.Add(new UiVertex(new Vector2(v.X, v.Y), hasUv ? _mesh.uv[i] : Vector2.Zero,
                (hasColor ? _mesh.colors[i] : Color.white).ToRgba32()));
        }
        // The UiVertex built above takes only X and Y, so Z is saved per index here, while the old
        // vertex and triangle arrays are still in place.
        var depth = new float[stream.Count];
        for (var k = 0; k < stream.Count; k++)
            depth[k] = _mesh.vertices[_mesh.triangles[k]].Z;
        var colors = hasColor ? new Color[stream.Count] : [];
        for (var k = 0; k < colors.Length; k++)
            colors[k] = _mesh.colors[_mesh.triangles[k]];
        ModifyVertices(stream);
        var vertices = new Vector3[stream.Count];
        var uv = new Vector2[stream.Count];
        var triangles = new int[stream.Count];
        for (var k = 0; k < stream.Count; k++)
        {
            vertices[k] = new Vector3(stream[k].position, depth[k]);
            uv[k] = stream[k].uv;
            triangles[k] = k;
        }
        _mesh.vertices = vertices;
        _mesh.uv = hasUv ? uv : [];
        _mesh.colors = colors;
        // The old normals were laid out for the indexed vertices and would no longer match the
        // unrolled ones.
        _mesh.normals = [];
        _mesh.triangles = triangles;
        _mesh.Apply();
    }

    public void ModifyVertices(List<UiVertex> _vertices)
    {
        if (transform is not UiTransform ui)
            return;
        var r = ui.rect;
        var w = r.width;
        var h = r.height;
        // A zero width would make the division below meaningless, so the vertices stay flat.
        if (w == 0)
            return;
        // X counts from the pivot, so adding the pivot gives 0 at the left edge and 1 at the
        // right. With pivot 0.5, width 200 and X = 50 the curve is read at 0.75; the default
        // curve, multiplier 1 and height 40 then lift the vertex by 30.
        var p = ui.pivot.X;
        for (var i = 0; i < _vertices.Count; i++)
        {
            var v = _vertices[i];
            v.position.Y += curveForText.Evaluate(p + v.position.X / w) * curveMultiplier * h;
            _vertices[i] = v;
        }
    }
}
