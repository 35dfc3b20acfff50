using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Ui;

/// <summary>
/// The root of a piece of interface. A root canvas spans the 1920 × 1080 screen, whatever the
/// window; canvas units are the screen's pixels. Canvases draw, and take the pointer, in sortingValue of
/// <see cref="sortingOrder"/>. A nested canvas draws within its parent unless it overrides sorting.
/// </summary>
public sealed class Canvas : Scenes.Component
{
    int sortingValue;
    bool overrideSortingValue;

    internal readonly UiDrawList list = new();
    internal bool dirty = true;
    internal int creation;

    public int sortingOrder
    {
        get => sortingValue;
        set
        {
            if (sortingValue == value)
                return;
            sortingValue = value;
            list.sortingOrder = value;
            CanvasUpdate.OrderChanged();
        }
    }

    /// <summary>A nested canvas with this set draws and takes the pointer on its own, by its sortingValue.</summary>
    public bool overrideSorting
    {
        get => overrideSortingValue;
        set
        {
            overrideSortingValue = value;
            CanvasUpdate.OrderChanged();
            dirty = true;
        }
    }

    /// <summary>True when this canvas draws its own list: a root, or a nested one that overrides sorting.</summary>
    public bool isRootCanvas => overrideSortingValue || ParentCanvas() == null;

    public UiTransform uiTransform => gameObject.uiTransform;

    /// <summary>Geometry of this canvas as last prepared.</summary>
    public UiDrawList DrawList => list;

    internal Canvas? ParentCanvas()
    {
        for (var t = transform.parent; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c != null && c.enabled)
                return c;
        }
        return null;
    }

    protected internal override void OnEnable()
    {
        if (transform is UiTransform ui && transform.parent == null)
            ui.FillScreen(true);
        list.sortingOrder = sortingValue;
        CanvasUpdate.Register(this);
        dirty = true;
    }

    protected internal override void OnDisable()
    {
        CanvasUpdate.Unregister(this);
        ParentCanvas()?.MarkDirty();
    }

    public void MarkDirty() => dirty = true;

    /// <summary>Lays out and prepares every canvas now, for code that reads positions right after a change.</summary>
    public static void ForceUpdateCanvases() => CanvasUpdate.Prepare(0);
}
