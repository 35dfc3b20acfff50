using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>
/// The bubble above an island creature: the fruits it wants with how many of each, or a partner
/// icon while it lives alone. It floats on the interface over a point above the creature, so that
/// it stays sharp and readable from every side the camera turns to.
/// </summary>
public class needsbubble : Component
{
    public sealed class bubblefruits
    {
        public List<bubblefruit> fruits = [];
    }

    /// <summary>Entry i is the layout for i + 1 needs.</summary>
    public SceneObject[] bubbleGroups = [];
    public bubblefruits[] fruits = [];
    public SceneObject? goPartnerIcon;

    /// <summary>The point above the creature the bubble hangs over.</summary>
    public Transform? anchor;

    /// <summary>The camera that looks at the island.</summary>
    public Func<Camera?> eye = static () => null;

    public void setBubbleFruits(List<neededFruits> _needs, bool _partnership)
    {
        if (_needs.Count == 0)
        {
            gameObject.SetActive(false);
            return;
        }
        goPartnerIcon?.SetActive(_partnership);
        for (var i = 0; i < bubbleGroups.Length; i++)
            bubbleGroups[i].SetActive(!_partnership && _needs.Count == i + 1);
        if (_partnership)
            return;
        var layout = Math.Min(_needs.Count, fruits.Length) - 1;
        if (layout < 0)
            return;
        var entries = fruits[layout].fruits;
        for (var k = 0; k < entries.Count && k < _needs.Count; k++)
            entries[k].setFruit(_needs[k].fruitIndex, _needs[k].fruitAmount);
    }

    protected override void LateUpdate()
    {
        if (anchor == null || eye() is not { enabled: true } camera || gameObject.uiTransform is not { } rect)
            return;
        var p = camera.WorldToScreenPoint(anchor.Position);
        // Behind the camera the bubble would show mirrored; it waits off screen instead.
        rect.Position = p.Z <= 0 ? new Vector3(-4000, -4000, 0) : new Vector3(p.X, p.Y, 0);
    }
}

/// <summary>One fruit of the bubble with the number still wanted.</summary>
public class bubblefruit : Component
{
    public Image? fruitIcon;
    public Text? txtAmount;
    public int fruitIndex, fruitAmount;

    public void setFruit(int _fruitIndex, int _fruitAmount)
    {
        fruitIndex = _fruitIndex;
        fruitAmount = _fruitAmount;
        if (fruitIcon != null)
            fruitIcon.sprite = fruitManager.getFruitSprite(_fruitIndex);
        if (txtAmount != null)
            txtAmount.text = _fruitAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
