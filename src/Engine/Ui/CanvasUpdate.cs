/*
 * Turns live canvases into draw lists. Canvases and layout controllers register here, and changes
 * elsewhere only raise a flag: a canvas's dirty, orderDirty or UiTransform.LayoutVersion. Prepare
 * settles these in a fixed order, tweens, layout, sorting, then rebuilding, because an earlier
 * step can raise a flag that a later one reads. Rebuild walks the objects below a canvas, carrying
 * alpha and clip down, and Append copies each visible graphic's mesh into batches. The pointer
 * reads the same sorted list backwards through TopmostFirst.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Ui;

/// <summary>
/// Once a frame, before drawing: fades, layout when something changed, and the draw list of every
/// canvas that changed, gathered into <see cref="UiFrame.Lists"/> in sorting order.
/// </summary>
public static class CanvasUpdate
{
    static readonly List<Canvas> canvases = [];
    static readonly List<ILayoutController> controllers = [];
    /// <summary>
    /// laidOutVersion is the LayoutVersion that the last layout pass started from; while the two
    /// are equal, Layout does nothing.
    /// </summary>
    static int creations, laidOutVersion = -1;
    static bool orderDirty = true;

    static CanvasUpdate()
    {
        ProcessState.OnReset(Reset);
    }

    public static IReadOnlyList<Canvas> Canvases => canvases;

    internal static void Register(Canvas c)
    {
        if (!canvases.Contains(c))
        {
            // Breaks ties between equal sorting orders. A canvas that unregisters and comes back
            // gets a higher number, so it lands above its equals.
            c.creation = creations++;
            canvases.Add(c);
        }
        orderDirty = true;
    }

    internal static void Unregister(Canvas c)
    {
        canvases.Remove(c);
        orderDirty = true;
    }

    internal static void OrderChanged() => orderDirty = true;

    internal static void AddController(ILayoutController c)
    {
        if (!controllers.Contains(c))
            controllers.Add(c);
        // Raised even when the controller was already listed, so adding it again still asks for a
        // new layout.
        UiTransform.LayoutVersion++;
    }

    internal static void RemoveController(ILayoutController c)
    {
        controllers.Remove(c);
        UiTransform.LayoutVersion++;
    }

    internal static void MarkDirty(UiTransform t)
    {
        var c = t.canvas;
        if (c == null)
            return;
        c.dirty = true;
        // A nested canvas that draws inline lives in its parent's list.
        while (!c.overrideSorting && (c = c.ParentCanvas()) != null)
            c.dirty = true;
    }

    /// <summary>The frame step: runs in the Prepare phase.</summary>
    public static void Prepare(float dt)
    {
        Tweens.Step();
        Layout();
        if (orderDirty)
            SortCanvases();
        UiFrame.Lists.Clear();
        foreach (var c in canvases)
        {
            if (!c.isRootCanvas)
                continue;
            if (c.dirty)
                Rebuild(c);
            // Lists was emptied above, so an unchanged canvas must hand in its earlier list again
            // or it would vanish.
            UiFrame.Lists.Add(c.list);
        }
    }

    /// <summary>Root canvases from the topmost down, for the pointer.</summary>
    internal static void TopmostFirst(List<Canvas> into)
    {
        // The order may have changed since the last Prepare, and the pointer has to follow the new
        // one.
        if (orderDirty)
            SortCanvases();
        into.Clear();
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].isRootCanvas && canvases[i].isActiveAndEnabled)
                into.Add(canvases[i]);
    }

    static void SortCanvases()
    {
        // Insertion sort: stable and allocation-free; the list is short and nearly sorted.
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
        orderDirty = false;
    }

    /// <summary>
    /// Orders 0, 5, 0, created in that sequence, sort to first, third, second.
    /// </summary>
    static bool Before(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder < b.sortingOrder : a.creation < b.creation;

    static void Layout()
    {
        // Applying a layout can raise LayoutVersion again, hence the repeats. Four passes bound a
        // layout that keeps changing; the versions then still differ, so the next Prepare carries
        // on.
        for (var pass = 0; pass < 4 && laidOutVersion != UiTransform.LayoutVersion; pass++)
        {
            // Taken before the controllers run, so a change one of them makes counts as new and
            // brings another pass.
            laidOutVersion = UiTransform.LayoutVersion;
            foreach (var c in controllers)
                c.LayoutDepth = Depth(c.Owner);
            // Shallow controllers go first, so a parent's layout is applied before those of its
            // descendants.
            for (var i = 1; i < controllers.Count; i++)
            {
                var c = controllers[i];
                var j = i - 1;
                while (j >= 0 && controllers[j].LayoutDepth > c.LayoutDepth)
                {
                    controllers[j + 1] = controllers[j];
                    j--;
                }
                controllers[j + 1] = c;
            }
            // Goes by index because ApplyLayout may add or remove controllers, which would make a
            // foreach throw.
            for (var i = 0; i < controllers.Count; i++)
                if (controllers[i].Owner.isActiveAndEnabled)
                    controllers[i].ApplyLayout();
        }
    }

    static int Depth(Component c)
    {
        var d = 0;
        for (var t = c.transform; t != null; t = t.parent)
            d++;
        return d;
    }

    /// <summary>
    /// Starts at full alpha with no clip, so a nested canvas that overrides sorting takes neither
    /// from the objects above it. An inactive canvas ends up with an empty list.
    /// </summary>
    static void Rebuild(Canvas c)
    {
        c.list.Clear();
        c.list.sortingOrder = c.sortingOrder;
        if (c.gameObject.activeInHierarchy)
            Walk(c, c.gameObject, 1, null);
        c.dirty = false;
    }

    /// <summary>
    /// Appends a parent before its children, so children draw over it. Alpha and clip are passed by
    /// value, so what one branch changes does not reach its siblings.
    /// </summary>
    static void Walk(Canvas root, SceneObject o, float alpha, (Vector2 min, Vector2 max)? clip)
    {
        if (o.transform is not UiTransform ui)
            return;
        ui.EnsureCurrent();
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.enabled:
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    break;
                // Such a canvas is drawn from its own entry in canvases; going on here would draw
                // it twice.
                case Canvas nested when nested != root && nested.enabled && nested.overrideSorting:
                    return;
            }
        }
        if (alpha <= 0)
            return;
        var graphic = o.GetComponent<Graphic>();
        if (graphic != null && graphic.enabled && !graphic.IsDestroyed && ShowsGraphic(o))
            Append(root.list, graphic, alpha, clip);
        // Narrowed only after the object's own graphic was appended, so a clipper cuts its
        // children and not itself.
        var masking = o.GetComponent<IClipper>();
        if (masking != null && ((Component)masking).enabled)
            clip = Intersect(clip, masking.ClipRect());
        var children = ui.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf)
                Walk(root, children[i].gameObject, alpha, clip);
    }

    static bool ShowsGraphic(SceneObject o)
    {
        var mask = o.GetComponent<Mask>();
        return mask == null || !mask.enabled || mask.showMaskGraphic;
    }

    /// <summary>
    /// A null clip means unlimited. Ranges that miss each other collapse to zero size instead of
    /// turning inside out: 0 to 100 with 150 to 200 gives 150 to 150.
    /// </summary>
    internal static (Vector2 min, Vector2 max)? Intersect((Vector2 min, Vector2 max)? a, (Vector2 min, Vector2 max) b)
    {
        if (a == null)
            return b;
        var min = Vector2.Max(a.Value.min, b.min);
        var max = Vector2.Max(min, Vector2.Min(a.Value.max, b.max));
        return (min, max);
    }

    static void Append(UiDrawList list, Graphic g, float alpha, (Vector2 min, Vector2 max)? clip)
    {
        var mesh = g.EnsureMesh();
        if (mesh.indices.Count == 0)
            return;
        var texture = g.mainTexture;
        var material = g.material;
        var batches = list.batches;
        var last = batches.Count - 1;
        // Only the last batch can be extended; joining an earlier one would change what covers
        // what.
        if (last < 0 || batches[last].texture != texture || batches[last].material != material || batches[last].clip != clip)
        {
            batches.Add(new UiBatch { texture = texture, material = material, clip = clip, firstIndex = list.indices.Count });
            last++;
        }
        var matrix = g.transform.LocalToWorld;
        var tint = g.tint;
        var plain = tint == Color.white && alpha >= 1;
        // Mesh indices count from zero, so they shift by the vertices already listed: with 4
        // present, 0, 1, 2 become 4, 5, 6.
        var baseIndex = list.vertices.Count;
        foreach (var v in mesh.vertices)
        {
            var p = Vector2.Transform(v.position, matrix);
            var colour = plain ? v.color : Multiply(v.color, tint, alpha);
            list.vertices.Add(new UiVertex(p, v.uv, colour));
        }
        foreach (var i in mesh.indices)
            list.indices.Add(baseIndex + i);
        var b = batches[last];
        b.indexCount += mesh.indices.Count;
        batches[last] = b;
    }

    /// <summary>
    /// Scales each byte in place; alpha touches the top one only, so 255 at half alpha becomes 128.
    /// The clamp keeps a tint above 1 from spilling into the next channel.
    /// </summary>
    static uint Multiply(uint rgba, Color tint, float alpha)
    {
        static uint Channel(uint v, int shift, float f) => (uint)Math.Clamp((int)MathF.Round(((v >> shift) & 255) * f), 0, 255) << shift;
        return Channel(rgba, 0, tint.r) | Channel(rgba, 8, tint.g) | Channel(rgba, 16, tint.b) | Channel(rgba, 24, tint.a * alpha);
    }

    static void Reset()
    {
        canvases.Clear();
        controllers.Clear();
        UiFrame.Lists.Clear();
        Tweens.Clear();
        Selectable.Reset();
        laidOutVersion = -1;
        orderDirty = true;
    }
}
