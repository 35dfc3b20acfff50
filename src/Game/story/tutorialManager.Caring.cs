/*
 * Starts the caring lesson on the island and then watches it from frame to frame.
 * startCaringTutorial1 resets the second creature's fruit, sets the wishes through wantFirst and
 * generatorFruit, and runs the bubble chain. Later steps set fruitPetProgress and then
 * fruitCollectable on the same instance; Update reads these flags together with petFruit, starts
 * the next step and clears each flag so that the step starts once.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.story;

// The start of caring: the second creature's fruit, the first creature's wish for it, and the fruit
// the player will make in the generator; then the watches that follow petting and gathering.
public partial class tutorialManager
{
    static readonly sensorTypes[] sensorOrder = [sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume];

    /// <summary>
    /// Lets a stage at running through as well as one not started, so a lesson left half-way begins
    /// again.
    /// </summary>
    public static void startCaringTutorial1()
    {
        if (doneIslandsInSector(0) != 1 || stage(tutCaring1) > running || self is not { } t || isle is not { } i)
            return;
        var second = 1 - first;
        t.petFruit = i.islandFruits[second];
        t.petFruit?.resetFruit();
        fruitManager.startFruitTimer(currentIsland, second == 0);

        var bubble = t.tut_island_bubble_explain;
        // The border on the second creature's side: with first at 1 the second is 0, the left.
        var border = first == 1 ? island?.borderLeft : island?.borderRight;
        for (var h = 4; h <= 6; h++)
            bubble.at(h).pointAtRect = border;
        bubble.lastArrow.clickTR = secondCreature?.transform;

        if (firstCreature is { } one && secondCreature is { } two)
        {
            one.generateNeeds();
            wantFirst(one, two.getFruitIndex());
            one.showBubble(true, false);
            // Must come before the stage is set to running below: generatorFruit may draw at
            // random, and a restarted lesson would change the wish.
            if (stage(tutCaring1) == notStarted)
                wantFirst(two, generatorFruit(one.getFruitIndex(), two.getFruitIndex()));
        }
        i.saveIsland();

        resetChains(caringChains);
        setStage(tutCaring1, running);
        islandTutorialSave2();
        run(bubble, null, monsterClickableCaring2);
    }

    /// <summary>
    /// Wishes of fruit A 1 and B 2, asked for B, become a single B 3: the first entry takes the new
    /// fruit and its duplicates' amounts. Going from the end keeps RemoveAt from shifting entries
    /// still to be checked.
    /// </summary>
    static void wantFirst(creature c, int fruit)
    {
        if (c.needs.Count == 0)
            return;
        var need = c.needs[0];
        need.fruitIndex = fruit;
        // A creature wants each kind of fruit in one entry only.
        for (var i = c.needs.Count - 1; i > 0; i--)
            if (c.needs[i].fruitIndex == fruit)
            {
                need.fruitAmount += c.needs[i].fruitAmount;
                c.needs.RemoveAt(i);
            }
        c.needs[0] = need;
    }

    /// <summary>The fruit the player makes in the generator: two of the sensors the tutorial's lab
    /// runs used, and a colour that differs from both island fruits.</summary>
    public static int generatorFruit(int ownFruitA, int ownFruitB)
    {
        var sensors = new List<sensorTypes>();
        foreach (var s in sensorOrder)
            if (saveGameManager.isTutSensorRegistered(s))
                sensors.Add(s);
        sensorTypes a, b;
        if (sensors.Count > 2)
        {
            a = sensors[Rng.Range(0, sensors.Count)];
            // Taken out before the second draw, so the two sensors differ.
            sensors.Remove(a);
            b = sensors[Rng.Range(0, sensors.Count)];
        }
        else if (sensors.Count == 2)
            (a, b) = (sensors[0], sensors[1]);
        else
            (a, b) = (sensorTypes.light, sensorTypes.temperature);
        var form = (int)fruitManager.getFruitForm(a, b);
        var plain = saveGameManager.getItemIndex(form, 0);
        // Colour 2 is used only when colour 0 would give one of the two island fruits.
        var colour = plain == ownFruitA || plain == ownFruitB ? 2 : 0;
        return saveGameManager.getItemIndex(form, colour);
    }

    protected override void Update()
    {
        sayMeasureWordsWhenClear();
        followMadeFruits();
        if (petFruit == null)
            return;
        if (fruitPetProgress)
        {
            if (petFruit.getProgress() < 1)
                deactivateScreen();
            else
            {
                activateScreen();
                // Cleared at once, or the finished fruit would start this step again on the next
                // frame.
                fruitPetProgress = false;
                run(tut_island_pet_done, caringTutorial4);
            }
        }
        else if (fruitCollectable && !petFruit.collectible)
        {
            // A fruit that has stopped being collectible counts as gathered; without petFruit the
            // watch rests until caring starts again.
            petFruit = null;
            fruitCollectable = false;
            tut_island_click_monster.lastArrow.clickTR = firstCreature?.transform;
            if (firstCreature is { } c)
                c.tutorialCaring5 = true;
            run(tut_island_click_monster);
        }
    }
}
