using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.story;

// Where the pointer stands: on its target every frame, and just below Pip's bubble in the stack
// of the canvas, so that a hint always lies above it.
public partial class tutorialBlend
{
    readonly Vector3[] corners = new Vector3[4];

    protected override void Update()
    {
        keepStacked();
        if (target != null)
            followTarget();
        else if (targetTransform != null && activePointer != null)
            activePointer.transform.Position = getPosition(targetTransform);
    }

    void followTarget()
    {
        if (target == null)
            return;
        if (activePointer != null)
        {
            // Both pointers rest on the target's border, on the side they come from, so that
            // neither covers the words of the button it points at.
            var at = getPosition(target, edge: true);
            if (activePointer.transform.Position != at)
                activePointer.transform.Position = at;
        }
        if (dummyButton != null && dummyButton.gameObject.activeSelf)
        {
            var size = getSize(target);
            if (dummyButton.sizeDelta != size)
                dummyButton.sizeDelta = size;
            var centre = getPosition(target, edge: false);
            if (dummyButton.Position != centre)
                dummyButton.Position = centre;
        }
    }

    void keepStacked()
    {
        var own = transform;
        var parent = own.parent;
        if (parent == null)
            return;
        var below = manager.instance?.currentHint is { isOpen: true } hint && hint.transform.parent == parent ? hint.transform
            : scr_check.instance is { isOpen: true } check && check.transform.parent == parent ? check.transform
            : scr_instructions.instance is { isOpen: true } steps && steps.transform.parent == parent ? steps.transform
            : null;
        var index = own.GetSiblingIndex();
        if (below == null)
        {
            if (index != parent.childCount - 1)
                own.SetAsLastSibling();
            return;
        }
        var other = below.GetSiblingIndex();
        if (index > other)
            own.SetSiblingIndex(other);
        else if (index < other - 1)
            own.SetSiblingIndex(other - 1);
    }

    /// <summary>The rect's centre in canvas units, or with <paramref name="edge"/> the point of its
    /// border on the side the pointer comes from.</summary>
    public Vector3 getPosition(UiTransform _rect, bool edge)
    {
        camUI ??= Camera.main;
        var r = _rect.rect;
        var p = new Vector2(r.x + r.width / 2, r.y + r.height / 2);
        if (edge && activePointer != null)
        {
            var turn = activePointer.transform.LocalEuler.Z * MathF.PI / 180;
            var from = new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
            p += new Vector2(r.width, r.height) / 2 * from;
        }
        return Vector3.Transform(new Vector3(p, 0), _rect.LocalToWorld);
    }

    /// <summary>Where a 3D object, lifted by the offset, shows on the screen.</summary>
    public Vector3 getPosition(Transform _target)
    {
        camIsland ??= island3d.instance?.islandCamera?.GetComponentInChildren<Camera>() ?? Camera.main;
        // Away from the island (the fruit room's machine) the camera that draws the target is the ship's.
        var camera = camIsland is { isActiveAndEnabled: true } ? camIsland : Camera.main;
        if (camera == null)
            return Vector3.Zero;
        var s = camera.WorldToScreenPoint(_target.Position + offset);
        return new Vector3(s.X, s.Y, 0);
    }

    public Vector2 getSize(UiTransform _rect)
    {
        _rect.GetWorldCorners(corners);
        return new Vector2(MathF.Abs(corners[2].X - corners[0].X), MathF.Abs(corners[2].Y - corners[0].Y));
    }
}
