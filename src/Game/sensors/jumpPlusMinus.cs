using System.Numerics;
using Wuzzletop.Game.core;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// A pair of runner nodes, one above the other, that scrolls toward the rolling sensor. Each pair
/// draws one of six layouts; every layout shows at least one node.
/// </summary>
public sealed class jumpPlusMinus : Component
{
    public jumpNode? upperNode, lowerNode;
    public Sprite? badSprite;
    public Sprite?[] goodSprites = [];
    public Color badTrailColor = Color.white;
    public Color[] goodTrailColor = [];
    public Material? badMaterial, badTrailMaterial;
    public float speed;

    /// <summary>How near the runner must come to count a plus or a minus node.</summary>
    public float goodReach = 40, badReach = 10;
    public sensorTypes type;

    /// <summary>Past this world x the pair has left the screen.</summary>
    public const float leaveAt = -200;

    static readonly (jumpNode.type upper, jumpNode.type lower)[] layouts =
    [
        (jumpNode.type.good, jumpNode.type.bad),
        (jumpNode.type.bad, jumpNode.type.good),
        (jumpNode.type.good, jumpNode.type.off),
        (jumpNode.type.bad, jumpNode.type.off),
        (jumpNode.type.off, jumpNode.type.good),
        (jumpNode.type.off, jumpNode.type.bad),
    ];

    public static (jumpNode.type upper, jumpNode.type lower) layout(int _index) => layouts[_index];

    protected override void Start() => applyLayout(Rng.Range(0, layouts.Length));

    public void applyLayout(int _index)
    {
        var (upper, lower) = layouts[_index];
        Dress(upperNode, upper);
        Dress(lowerNode, lower);
    }

    void Dress(jumpNode? node, jumpNode.type kind)
    {
        if (node == null)
            return;
        var t = (int)type - 1;
        node.radius = kind == jumpNode.type.good ? goodReach : badReach;
        if (kind == jumpNode.type.good)
            node.setType(kind, t >= 0 && t < goodSprites.Length ? goodSprites[t] : null,
                t >= 0 && t < goodTrailColor.Length ? goodTrailColor[t] : Color.white, null, null);
        else
            node.setType(kind, badSprite, badTrailColor, badMaterial, badTrailMaterial);
    }

    protected override void Update()
    {
        transform.LocalPosition -= new Vector3(speed * GameTime.deltaTime, 0, 0);
        if (transform.Position.X < leaveAt)
            SceneObject.Destroy(gameObject);
    }
}
