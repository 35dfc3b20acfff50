/*
 * Brings in the goal once the value meets its target, and ends the run when it is collected.
 * spawnGoal takes the run from state 1 to 2, and collectGoal from 2 to 3. Update then rolls the
 * sensor out, returns to state 0 and calls DestroyGoal.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.screens;

// The goal comes in once the value is reached; running into it ends the run.
public partial class scr_breeder
{
    public void spawnGoal()
    {
        gameState = 2;
        nextNode = float.MaxValue;
        if (goal != null)
        {
            var g = goal(transform);
            g.transform.LocalPosition = new Vector3(spawnX, jumpStartPos.Y, 0);
            spawnedGoal = g.transform;
        }
        var x = jump?.transform.Position.X ?? 0;
        // Pairs within 300 to the right of the sensor stay: with the sensor at 200, one at 450 is
        // kept and one at 600 goes.
        foreach (var pair in pairs)
            if (SceneObject.Alive(pair.gameObject) && pair.transform.Position.X > x + 300)
                SceneObject.Destroy(pair.gameObject);
    }

    public void collectGoal()
    {
        // Moving on to state 3 below makes a repeated contact with the goal count for nothing.
        if (gameState != 2)
            return;
        gameState = 3;
        ableToStart = false;
        stopMusic();
        soundManager.play(goalSound);
        if (inLabTutorial)
            Hint(chainGoalTutorial, sensorDoneHintCallback);
        else
        {
            runHint = true;
            setBLECallback();
            sensorDoneHintCallback();
        }
    }

    void DestroyGoal()
    {
        if (spawnedGoal != null && SceneObject.Alive(spawnedGoal.gameObject))
            SceneObject.Destroy(spawnedGoal.gameObject);
        spawnedGoal = null;
    }
}
