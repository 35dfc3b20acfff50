using System.Numerics;
using Raylib_cs;
using Wuzzletop.Engine.Graphics;
using BlendMode = Wuzzletop.Engine.Graphics.BlendMode;

namespace Wuzzletop.Desktop.Rendering;

/// <summary>
/// The 3D scene of one camera: opaque meshes, then see-through and glowing ones and the
/// billboards from back to front. The engine's left-handed space passes through untouched;
/// only the winding changes meaning here, as GL calls counter-clockwise faces front.
/// </summary>
sealed unsafe partial class ScenePainter(Renderer renderer)
{
    const string DefaultShader = "soft";
    const int CullGlFront = 0, CullGlBack = 1;

    readonly List<(MeshRenderer renderer, DrawKey key)> opaque = [], transparent = [];
    readonly DrawSorter sorter = new();
    readonly DrawValues values = new();
    readonly Dictionary<ShaderProgram, HashSet<string>> propertiesSet = [];

    /// <summary>Draws what <paramref name="camera"/> sees into <paramref name="into"/>; the sky, when
    /// the plan has it, goes behind it, into whatever the solid surfaces leave uncovered.</summary>
    public void Draw(Camera camera, Eye eye, Viewport into, CameraPlan plan)
    {
        Viewport? sky = plan.Sky ? into : null;
        depth = renderer.Depths.Of(camera);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        opaque.Clear();
        transparent.Clear();
        var sortOpaque = false;
        var inOrder = false;
        var seeThrough = false;
        var all = MeshRenderer.All;
        var view = new ViewVolume(eye.ViewProjection);
        for (var i = 0; i < all.Count; i++)
        {
            var mr = all[i];
            if (mr.mesh == null || mr.material == null || (camera.cullingMask & (1 << mr.gameObject.layer)) == 0)
                continue;
            if (!mr.mesh.dynamic && !view.Sees(mr.mesh.bounds, mr.transform.LocalToWorld))
                continue;
            if (mr.material.blend == BlendMode.Opaque && mr.material.renderQueue < 2500)
            {
                var key = sorter.Key(mr.material.renderQueue, RendererValues.Sorting(mr), FarSide(mr, eye.Position), i);
                opaque.Add((mr, key));
                sortOpaque |= key.Layer != 0 || key.Order != 0 || key.Queue != 2000;
                inOrder |= !mr.material.depthWrite;
                seeThrough |= mr.material.color.a < 1;
            }
            else
                transparent.Add((mr, sorter.Key(mr.material.renderQueue, RendererValues.Sorting(mr),
                    Vector3.DistanceSquared(mr.transform.Position, eye.Position), i)));
        }
        // Solid surfaces hide each other by depth whatever their order. In software every
        // fragment shaded costs, and one behind a nearer surface already drawn is never shaded,
        // so they go nearest first, by the far side of each one's bounding sphere: a room round
        // the camera comes after what stands in it. A scene that asks for an order, or has a solid
        // surface that leaves the depth alone, keeps its own.
        if (sortOpaque || inOrder)
            opaque.Sort((a, b) => DrawSorter.InScene(a.key, b.key));
        else
            opaque.Sort((a, b) => DrawSorter.FrontToBack(a.key, b.key));
        // The sky lies behind every solid surface, so it is drawn after them, only where they
        // left the depth untouched; under a surface fading out it goes first, to show through.
        var skyFirst = sky != null && seeThrough;
        if (skyFirst)
        {
            renderer.Sky.Draw(camera, eye, sky!.Value, behindScene: false);
            Rlgl.EnableDepthTest();
        }
        foreach (var (mr, _) in opaque)
            DrawMesh(mr, eye);
        if (!skyFirst && sky is { } uncovered)
        {
            Rlgl.DrawRenderBatchActive();
            renderer.Sky.Draw(camera, eye, uncovered, behindScene: true);
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
        }
        transparent.Sort((a, b) => DrawSorter.BackToFront(a.key, b.key));
        DrawShadows(camera, eye);
        foreach (var (mr, _) in transparent)
            DrawMesh(mr, eye);
        DrawBillboards(camera, eye);
        UnbindDepth();

        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullGlBack);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    /// <summary>How far from the eye the far side of the mesh's bounding sphere lies.</summary>
    static float FarSide(MeshRenderer mr, Vector3 eye)
    {
        var model = mr.transform.LocalToWorld;
        var bounds = mr.mesh!.bounds;
        return Vector3.Distance(Vector3.Transform(bounds.center, model), eye) + ViewVolume.Radius(bounds, model);
    }
}
