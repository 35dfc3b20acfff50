namespace Wuzzletop.Engine.Graphics;

/// <summary>Draws a mesh with a material at its object's transform, for every camera whose mask holds its layer.</summary>
public class MeshRenderer : Scenes.Component
{
    static readonly List<MeshRenderer> all = [];

    public Mesh? mesh;
    public Material? material;

    /// <summary>Whether it darkens the ground below with a soft shadow blob.</summary>
    public bool castsShadow = true;

    public static IReadOnlyList<MeshRenderer> All => all;

    protected internal override void OnEnable() => all.Add(this);

    protected internal override void OnDisable() => all.Remove(this);

    internal static void ResetAll() => all.Clear();
}
