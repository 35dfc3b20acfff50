/*
 * Handles a run whose value has been pushed to the edge of its range. collectBad calls fail, which
 * grants one retry per measurement and gives the sensor up on the second failure. resetGame takes
 * the runner back to state 0, and getValue also calls it before a new measurement is played.
 */
using System.Numerics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.screens;

// The two failures, and the way back to the start of the runner.
public partial class scr_breeder
{
    public void fail()
    {
        if (retries == 0)
        {
            currentValue = startValue;
            // Set before resetGame, which reads retries: at 1 the music plays on into the second
            // attempt.
            retries = 1;
            resetGame();
            // resetGame has just hidden the sensor, so the retry has to place and show it again.
            if (jump != null)
            {
                jump.abortJump();
                jump.transform.LocalPosition = new Vector3(jumpStartPos, 0);
                jump.gameObject.SetActive(true);
            }
            Hint(chainFirstFailure, () =>
            {
                ableToStart = true;
                runHint = false;
                setBLECallback();
                measurement?.init(currentType, currentValue, valueToReach, valueRange);
            });
            return;
        }
        retries = 0;
        resetGame();
        Hint(chainSecondFailure, () =>
        {
            sensorUnUse(currentType);
            // With the type unknown, mayStart turns down a press until a new measurement sets the
            // type again.
            if (jump != null)
                jump.type = sensorTypes.unknown;
            runHint = false;
            setBLECallback();
        });
    }

    public void resetGame()
    {
        // spawnGoal destroys pairs but leaves them in the list, so some may already be gone.
        foreach (var pair in pairs)
            if (SceneObject.Alive(pair.gameObject))
                SceneObject.Destroy(pair.gameObject);
        pairs.Clear();
        DestroyGoal();
        if (gameState > 0 && retries != 1)
            stopMusic();
        if (startRamp != null)
            startRamp.LocalPosition = rampStartPos;
        if (ground != null)
            ground.LocalPosition = groundStartPos;
        if (groundImage != null)
            groundImage.uvRect = groundImage.uvRect with { x = 0 };
        gameState = 0;
        startProgress = 0;
        ableToStart = false;
        if (jump != null)
        {
            jump.abortJump();
            jump.gameObject.SetActive(false);
        }
    }
}
