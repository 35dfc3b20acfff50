using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Content.Theme;

/// <summary>
/// A dark rim and a drop shadow under the letters of a text that stands on the 3D scene rather
/// than on a panel, so it reads on snow as well as on night sky. The copies are drawn first and
/// fade with the letters.
/// </summary>
public sealed class TextHalo : Component, IMeshModifier
{
    static readonly Vector2[] Offsets =
    [
        new(-2.5f, -2.5f), new(2.5f, -2.5f), new(-2.5f, 2.5f), new(2.5f, 2.5f), new(0, -5),
    ];

    public Color colour = Palette.Night.WithAlpha(0.8f);

    readonly List<UiVertex> letters = [];
    readonly List<int> order = [];

    public void ModifyMesh(UiMesh mesh)
    {
        letters.Clear();
        letters.AddRange(mesh.vertices);
        order.Clear();
        order.AddRange(mesh.indices);
        mesh.Clear();
        var shade = colour.ToRgba32() & 0x00FFFFFFu;
        foreach (var offset in Offsets)
        {
            var first = mesh.vertices.Count;
            foreach (var v in letters)
            {
                var alpha = (uint)(colour.a * (v.color >> 24));
                mesh.vertices.Add(new UiVertex(v.position + offset, v.uv, shade | (alpha << 24)));
            }
            foreach (var i in order)
                mesh.indices.Add(first + i);
        }
        var own = mesh.vertices.Count;
        mesh.vertices.AddRange(letters);
        foreach (var i in order)
            mesh.indices.Add(own + i);
    }
}
