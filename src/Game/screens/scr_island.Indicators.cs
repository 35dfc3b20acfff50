/*
 * Redraws both fruit indicators from the screen's Update. ShowIndicators first settles what hides
 * both, then decides side by side, with index 0 for the left tree and 1 for the right. Icon and
 * colours come from the fruit's index, fill and ring from its progress.
 */
using System.Numerics;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// The two fruit indicators: how far each tree's fruit has grown, hidden while the fruits are.
public partial class scr_island
{
    bool FruitsHidden()
    {
        foreach (var t in hideFruitButtons)
            if (t != null && t.isOn)
                return true;
        return false;
    }

    void ShowIndicators()
    {
        var hidden = FruitsHidden() || islandMoving || island == null || !island.isActive;
        // While petting, only the creature's own tree keeps its indicator: side -1 leaves the
        // left, 1 the right. A value of 0 restricts nothing.
        var petSide = petButton is { isOn: true } && currentCreature != null ? island!.creatureSide(currentCreature) : 0;
        for (var side = 0; side < 2; side++)
        {
            var left = side == 0;
            var fruit = island?.islandFruits[side];
            var show = !hidden && fruit != null && (petSide == 0 || petSide == (left ? -1 : 1));
            (left ? indicatorLeft : indicatorRight)?.SetActive(show);
            if (!show)
                continue;
            var p = Math.Clamp(fruit!.getProgress(), 0, 1);
            var f = fruit.fruitIndex;
            var icon = left ? iconLeft : iconRight;
            if (icon != null)
                icon.sprite = fruitManager.getFruitSprite(f);
            // An index without an entry in the colour array leaves the old colour in place.
            if ((left ? backgroundLeft : backgroundRight) is { } back && f >= 0 && f < borderColor.Length)
                back.color = borderColor[f];
            if ((left ? progressLeft : progressRight) is { } fill)
            {
                if (f >= 0 && f < fillColor.Length)
                    fill.color = fillColor[f];
                fill.fillAmount = p;
            }
            // At progress 0.25 the fill is a quarter and the ring stands at -90 degrees.
            if ((left ? borderLeft : borderRight) is { } ring)
                ring.LocalEuler = new Vector3(0, 0, -360 * p);
            (left ? fruitLeft : fruitRight)?.SetBool("changestate", p >= 1);
        }
    }
}
