using System.Numerics;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Engine.Ui;

/// <summary>
/// Something drawn on a canvas. It makes its geometry only when it is marked dirty or its
/// rectangle changes; the canvas places that geometry each time the canvas itself changes.
/// </summary>
public abstract class Graphic : Scenes.Component
{
    static Texture2D? white;

    Color colorValue = Color.white;
    Material? materialValue;
    Rect builtRect;
    int builtRectVersion = -1;
    bool meshDirty = true;
    internal readonly UiMesh mesh = new();

    /// <summary>Multiplies <see cref="color"/> when drawn; selectables tint through it.</summary>
    internal Color tint = Color.white;

    public Color color
    {
        get => colorValue;
        set
        {
            if (colorValue == value)
                return;
            colorValue = value;
            SetDirty();
        }
    }

    /// <summary>Whether the pointer can hit it.</summary>
    public bool raycastTarget = true;

    public Material? material
    {
        get => materialValue;
        set
        {
            materialValue = value;
            SetDirty();
        }
    }

    /// <summary>The texture its geometry samples; a plain white one for untextured graphics.</summary>
    public virtual Texture mainTexture => WhiteTexture;

    public static Texture2D WhiteTexture => white ??= Texture2D.Solid(Color.white);

    public UiTransform uiTransform => gameObject.uiTransform;

    public Canvas? canvas => uiTransform.canvas;

    /// <summary>The current tint as selectables fade it.</summary>
    public Color tintColor => tint;

    /// <summary>Asks for new geometry before the next drawing.</summary>
    public void SetDirty()
    {
        meshDirty = true;
        if (transform is UiTransform ui)
        {
            UiTransform.LayoutVersion++;
            CanvasUpdate.MarkDirty(ui);
        }
    }

    /// <summary>Fades the tint to a colour over some seconds (at once for zero).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale = true)
    {
        if (duration <= 0 || !isActiveAndEnabled)
        {
            SetTint(target);
            Tweens.Stop(this);
            return;
        }
        Tweens.Start(this, tint, target, duration, ignoreTimeScale);
    }

    internal void SetTint(Color c)
    {
        if (tint == c)
            return;
        tint = c;
        if (transform is UiTransform ui)
            CanvasUpdate.MarkDirty(ui);
    }

    /// <summary>Brings the geometry up to date; returns it.</summary>
    internal UiMesh EnsureMesh()
    {
        var ui = uiTransform;
        var r = ui.rect;
        if (meshDirty || ui.RectVersion != builtRectVersion || r != builtRect)
        {
            mesh.Clear();
            OnPopulateMesh(mesh, r);
            ApplyModifiers();
            meshDirty = false;
            builtRect = r;
            builtRectVersion = ui.RectVersion;
        }
        return mesh;
    }

    static readonly List<IMeshModifier> modifiers = [];

    void ApplyModifiers()
    {
        gameObject.GetComponents(modifiers);
        foreach (var m in modifiers)
            if (m is not Scenes.Component c || c.enabled)
                m.ModifyMesh(mesh);
        modifiers.Clear();
    }

    /// <summary>Makes the geometry within the rectangle, in local space.</summary>
    protected virtual void OnPopulateMesh(UiMesh into, Rect r) =>
        into.Quad(r.min, r.max, Vector2.Zero, Vector2.One, color.ToRgba32());

    /// <summary>Whether a point of canvas space counts as a hit; the rectangle by default.</summary>
    public virtual bool IsRaycastHit(Vector2 canvasPoint) => uiTransform.ContainsPoint(canvasPoint);

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable()
    {
        Tweens.Stop(this);
        if (transform is UiTransform ui)
        {
            UiTransform.LayoutVersion++;
            CanvasUpdate.MarkDirty(ui);
        }
    }
}
