using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// Fruits paid into the gate fly there: a few icons of the fruit leave its slot each in its own
/// direction, home in on the gate and burst in its middle, and the first to arrive raises the
/// amount paid over the gate.
/// </summary>
public sealed class FuelFlight : Component
{
    /// <summary>However many fruits were paid, no more icons than this fly.</summary>
    public const int MostIcons = 5;

    const float StartSpeed = 700, Acceleration = 2200, StartTurn = 3, TurnAcceleration = 14;

    public scr_storage? page;
    public Transform? gate;
    public addNumberFeedback? number;
    public Text? numberText;
    readonly List<flyFromUItoUI> icons = [];
    bool numberShown;

    public void Paid(int _count)
    {
        if (page?.storageEle?.img_fruitIcon is not { } from || gate == null || _count <= 0)
            return;
        var sprite = fruitManager.getFruitSprite(page.storageItemIndex);
        numberShown = false;
        if (numberText != null)
            numberText.text = "+" + _count;
        for (var k = 0; k < Math.Min(_count, MostIcons); k++)
        {
            var fly = Icon(k);
            fly.transform.Position = from.transform.Position;
            fly.GetComponent<Image>()!.sprite = sprite;
            fly.target = gate.Position;
            fly.startMovement(() => Arrived(fly));
        }
    }

    void Arrived(flyFromUItoUI _fly)
    {
        _fly.gameObject.SetActive(false);
        page?.splashParticles?.emitBurst(0);
        if (numberShown || number == null)
            return;
        numberShown = true;
        number.startFade(null);
    }

    flyFromUItoUI Icon(int _index)
    {
        while (icons.Count <= _index)
        {
            var o = SceneObject.Ui("Paid Fruit " + icons.Count, transform);
            o.uiTransform.sizeDelta = new Vector2(96, 96);
            var image = o.AddComponent<Image>();
            image.raycastTarget = false;
            image.preserveAspect = true;
            var fly = o.AddComponent<flyFromUItoUI>();
            fly.startSpeed = StartSpeed;
            fly.acceleration = Acceleration;
            fly.startTurnSpeed = StartTurn;
            fly.turnAcceleration = TurnAcceleration;
            // The fruit keeps upright; only its path turns.
            fly.spriteRotation = false;
            o.SetActive(false);
            icons.Add(fly);
        }
        return icons[_index];
    }

    protected override void OnDisable()
    {
        foreach (var fly in icons)
        {
            fly.restDist = 0;
            fly.gameObject.SetActive(false);
        }
    }
}
