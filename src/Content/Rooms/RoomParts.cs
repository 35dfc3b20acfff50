using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Rooms;

/// <summary>
/// Collects a room's unmoving parts by the surface they need and joins each group into as few
/// meshes as it can: the lit static shell, warm lamp bulbs, teal screens and trim, the night
/// behind the portholes and its stars. The shell gets a short occlusion bake once joined, so
/// every prop darkens the wall and floor where it stands.
/// </summary>
public sealed class RoomParts
{
    readonly List<(Mesh, Matrix4x4)> statics = [], warm = [], teal = [], space = [], stars = [];
    readonly List<(Vector3 at, Color colour, float size, float pulse)> glows = [];

    public Color warmGlow = Color.Hex("#FFD98A");
    public Color tealGlow = Palette.Confirm;

    public void Static((Mesh, Matrix4x4) part) => statics.Add(part);

    public void Warm((Mesh, Matrix4x4) part) => warm.Add(part);

    public void Teal((Mesh, Matrix4x4) part) => teal.Add(part);

    public void Space((Mesh, Matrix4x4) part) => space.Add(part);

    public void Stars((Mesh, Matrix4x4) part) => stars.Add(part);

    public void Glow(Vector3 at, Color colour, float size, float pulse = 0) => glows.Add((at, colour, size, pulse));

    /// <summary>Joins everything under a child "Static" of the room.</summary>
    public SceneObject Finish(Transform room)
    {
        var holder = new SceneObject("Static", room);
        var joined = MeshKit.Merge(statics, "room shell");
        foreach (var (mesh, _) in statics)
            mesh.Dispose();
        var shell = new List<(Mesh, Matrix4x4)>();
        foreach (var m in joined)
        {
            MeshKit.BakeOcclusion(m, reach: 0.45f, groundShade: 0);
            shell.Add((m, Matrix4x4.Identity));
        }
        // The shell stands on nothing and casts no spot of its own.
        ModelKit.Solid("Shell", holder.transform, shell, ModelKit.Soft("room shell"), castsShadow: false);
        if (warm.Count > 0)
            ModelKit.Solid("Lamps", holder.transform, warm, ModelKit.Glowing("room lamps", warmGlow, 0.8f), castsShadow: false);
        if (teal.Count > 0)
            ModelKit.Solid("Screens", holder.transform, teal, ModelKit.Glowing("room screens", tealGlow, 0.55f), castsShadow: false);
        if (space.Count > 0)
            ModelKit.Solid("Night", holder.transform, space, ModelKit.Glowing("room night", Color.Hex("#1C1F5E"), 0.7f), castsShadow: false);
        if (stars.Count > 0)
            ModelKit.Solid("Stars", holder.transform, stars, ModelKit.Glowing("room stars", Palette.Cream, 0.9f), castsShadow: false);
        foreach (var (at, colour, size, pulse) in glows)
            ModelKit.Glow("Glow", holder.transform, at, colour, size, pulse);
        return holder;
    }
}
