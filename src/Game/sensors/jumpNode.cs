using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.sensors;

/// <summary>One node of the runner: a plus, a minus, the goal, or nothing.</summary>
public sealed class jumpNode : Component
{
    public enum type
    {
        good = 0,
        bad = 1,
        goal = 2,
        off = 3,
    }

    public type nodeType = type.off;
    public Image? img;
    public Image? trail;

    /// <summary>How far from its middle the runner touches it, in canvas units.</summary>
    public float radius = 48;

    static readonly List<jumpNode> live = [];

    /// <summary>The nodes that can be touched this frame.</summary>
    public static IReadOnlyList<jumpNode> all => live;

    static jumpNode() => Engine.Platform.ProcessState.OnReset(static () => live.Clear());

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    public void setType(type _nodeType, Sprite? _sprite, Color _trailColor, Material? _badMaterial, Material? _badTrailMaterial)
    {
        nodeType = _nodeType;
        gameObject.SetActive(_nodeType != type.off);
        if (img != null)
        {
            img.sprite = _sprite;
            if (_nodeType == type.bad && _badMaterial != null)
                img.material = _badMaterial;
        }
        if (trail != null)
        {
            trail.color = _trailColor;
            if (_nodeType == type.bad && _badTrailMaterial != null)
                trail.material = _badTrailMaterial;
        }
    }
}
