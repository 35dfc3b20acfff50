/*
 * Applies what the sensor jumps into. collectGood moves currentValue one deltaJump towards the
 * target and brings in the goal through Reached; collectBad moves it away and calls fail at the
 * edge of the range. Both count in state 1 alone, so nodes touched after the goal has appeared
 * change nothing. Each also plays a sound, leaves an effect and sends a trail to the centre.
 */
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Game.screens;

// The nodes the sensor jumps into: a good one moves the value towards its aim, a bad one away.
public partial class scr_breeder
{
    public void collectGood(jumpNode _node)
    {
        if (gameState != 1)
            return;
        // Types count from 1 in the arrays; an index outside them gives no particles and a white
        // trail.
        var t = (int)currentType - 1;
        Effect(t >= 0 && t < collectGoodParticles.Length ? collectGoodParticles[t] : null, _node);
        _node.gameObject.SetActive(false);
        Trail(_node, _node.GetComponentInParent<jumpPlusMinus>() is { } pair && t >= 0 && t < pair.goodTrailColor.Length
            ? pair.goodTrailColor[t] : Engine.Graphics.Color.white, left: false);
        soundManager.play(plusSound);
        if (currentValue < valueToReach)
        {
            currentValue += deltaJump;
            // The 0.01 absorbs float error from repeated steps. With a target of 20 and a step of
            // 1.5, 18 goes to 19.5, then to 21, which Reached sets back to 20.
            if (currentValue >= valueToReach - 0.01f)
                Reached();
        }
        else
        {
            currentValue -= deltaJump;
            if (currentValue <= valueToReach + 0.01f)
                Reached();
        }
        measurement?.updateNumber(currentValue);
    }

    void Reached()
    {
        // Set exactly, because Run and Update compare the value with the target for equality.
        currentValue = valueToReach;
        spawnGoal();
    }

    public void collectBad(jumpNode _node)
    {
        if (gameState != 1)
            return;
        Effect(collectBadParticles, _node);
        _node.gameObject.SetActive(false);
        Trail(_node, _node.GetComponentInParent<jumpPlusMinus>()?.badTrailColor ?? Engine.Graphics.Color.white, left: true);
        soundManager.play(minusSound);
        currentValue += currentValue < valueToReach ? -deltaJump : deltaJump;
        // Clamping lands the value right on the edge, which the test below counts as failed: with
        // target 20, range 5 and step 2, 16 falls to 14, is held at 15 and fails.
        currentValue = Math.Clamp(currentValue, valueToReach - valueRange, valueToReach + valueRange);
        measurement?.updateNumber(currentValue);
        var c = catalogue;
        var min = c?.getIntValues(currentType, sensorManager.givenInts.minimum) ?? float.MinValue;
        var max = c?.getIntValues(currentType, sensorManager.givenInts.maximum) ?? float.MaxValue;
        // The sensor's own minimum or maximum can end the run before the range does; without a
        // catalogue the range alone decides.
        if (currentValue <= MathF.Max(valueToReach - valueRange, min) || currentValue >= MathF.Min(valueToReach + valueRange, max))
            fail();
    }

    static void Effect(Func<Engine.Scenes.Transform, SceneObject>? make, jumpNode _node)
    {
        if (make == null || _node.transform.parent is not { } parent)
            return;
        // Attached to the node's parent, since the callers switch the node itself off right
        // afterwards.
        var o = make(parent);
        o.transform.Position = _node.transform.Position;
        SceneObject.Destroy(o, 2);
    }

    void Trail(jumpNode _node, Engine.Graphics.Color colour, bool left)
    {
        if (flyToTop == null || center == null || _node.transform.parent?.parent is not { } grand)
            return;
        // A bad node's trail is created under the centre, a good one's under the parent of the
        // pair; both start at the node and are given the centre as target.
        var fly = flyToTop(left ? center.transform : grand);
        fly.transform.Position = _node.transform.Position;
        fly.start(0.3f, colour, center.transform, left);
    }
}
