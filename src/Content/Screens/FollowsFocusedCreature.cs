using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Screens;

/// <summary>Keeps the feeding page's drop place over the focused creature, wherever it stands on screen.</summary>
public sealed class FollowsFocusedCreature : Component
{
    protected override void LateUpdate()
    {
        var island = island3d.instance;
        var c = island?.highlightedMonster;
        if (c == null || island!.islandCamera?.GetComponent<Camera>() is not { } eye || gameObject.uiTransform is not { } rect)
            return;
        var p = eye.WorldToScreenPoint(c.transform.Position + new Vector3(0, 0.35f, 0));
        if (p.Z > 0)
            rect.Position = new Vector3(p.X, p.Y, 0);
    }
}
