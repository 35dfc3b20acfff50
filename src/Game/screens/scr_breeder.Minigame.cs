/*
 * Drives the runner frame by frame through gameState: 0 waits for a press, 1 runs, 2 has the goal
 * on its way and 3 rolls the sensor out. startGame enters state 1 with startProgress above 0, and
 * Update rolls the sensor in until that reaches 1. From then on Run moves the scenery, spawns node
 * pairs and passes presses on as jumps. The node and goal handlers change the value and state that
 * Update reads on the next frame.
 */
using System.Numerics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;

namespace Wuzzletop.Game.screens;

// The runner: the roll-in, then the run over the node pairs, the sensor jumping at each press.
public partial class scr_breeder
{
    /// <summary>Past this anchored x the rolled-out sensor has left the screen.</summary>
    const float rolledOut = 2100;
    const float spawnX = 1500;

    /// <summary>
    /// Doubles the movement on screens wider than 1920; exactly 1920 still gives 1.
    /// </summary>
    float Wide => Input.ScreenWidth > 1920 ? 2 : 1;

    bool hintShowing => ui?.currentHint != null;

    bool notificationShowing => ui?.curNotification != null;

    protected override void Update()
    {
        base.Update();
        Timers();
        var dt = GameTime.deltaTime;
        var f = Wide;
        // Comes before the jump check, so the idle sound also plays without a runner, at gaps of
        // 30 to 90.
        if (hintShowing == false && gameState == 0 && GameTime.time >= nextIdleSound)
        {
            soundManager.play(idleSound);
            nextIdleSound = GameTime.time + Rng.Range(30f, 90f);
        }
        if (jump == null)
            return;
        if (gameState == 3)
        {
            jump.transform.LocalPosition += new Vector3(dt * speed * f, 0, 0);
            if (jump.transform.LocalPosition.X > rolledOut)
            {
                gameState = 0;
                DestroyGoal();
            }
        }
        if (gameState <= 0)
        {
            jump.speed = 0;
            if (Pressed && mayStart)
                startGame();
        }
        // While the roll-in lasts, Run is not reached, so the press that started the game does not
        // also make the sensor jump.
        if (startProgress > 0)
        {
            startProgress += dt / startTime;
            jump.speed = -sensorSpeed;
            var from = new Vector3(jumpStartPos, 0);
            var to = new Vector3(jumpReadyPos, 0);
            // The last step can overshoot 1, so the progress is clamped; without a startRoll curve
            // the way is linear.
            jump.transform.LocalPosition = startRoll?.lerp(from, to, Math.Clamp(startProgress, 0, 1)) ?? Vector3.Lerp(from, to, Math.Clamp(startProgress, 0, 1));
            if (startProgress >= 1)
            {
                startProgress = 0;
                // A value already on target gets its goal at once. Otherwise nextNode 0 makes the
                // first pair due on the next frame.
                if (currentValue == valueToReach)
                    spawnGoal();
                else
                    nextNode = 0;
            }
        }
        else if (gameState > 0 && gameState < 3)
            Run(dt, f);
        if (topbar != null && topbar.GetBool("smooth"))
            BLEManager.pause(true);
    }

    /// <summary>A press on the runner, not one that closes a bubble or works a button.</summary>
    static bool Pressed => Input.GetPointerDown() && !effects.pointerOverGameObject.isPointerOverUIObject();

    bool mayStart => ableToStart && jump != null && jump.type != sensorTypes.unknown && !sensorDone.Contains(jump.type)
        && !hintShowing && !notificationShowing && sensorDone.Count < measuredCount;

    public void startGame()
    {
        if (gameState > 0)
            return;
        gameState = 1;
        // Starts just above 0 because Update takes 0 to mean that no roll-in is running.
        startProgress = 0.01f;
    }

    void Run(float dt, float f)
    {
        if (spawnedGoal != null)
            spawnedGoal.LocalPosition -= new Vector3(dt * speed * f, 0, 0);
        // In state 2 no pair is added, as spawnGoal has put nextNode out of reach.
        if (GameTime.time >= nextNode && currentValue != valueToReach && jumpNode != null)
        {
            nextNode = GameTime.time + Rng.Range(nodeEveryMin, nodeEveryMax);
            var pair = jumpNode(transform);
            pair.speed = speed * f;
            pair.type = jump!.type;
            pair.transform.LocalPosition = new Vector3(spawnX, jumpReadyPos.Y + 25, 0);
            // Kept in the list so that spawnGoal and resetGame can remove it.
            pairs.Add(pair);
        }
        jump!.speed = -sensorSpeed;
        if (startRamp != null)
        {
            startRamp.LocalPosition -= new Vector3(dt * speed * f, 0, 0);
            // The right edge follows from the pivot: at x 100, width 400 and pivot 0.5 it is 100 +
            // 200 = 300. Until it passes -10 the ground moves along with the ramp; afterwards the
            // ground stays put and its texture scrolls.
            var rightEdge = startRamp.anchoredPosition.X + startRamp.rect.width * (1 - startRamp.pivot.X);
            if (rightEdge > -10)
            {
                if (ground != null)
                    ground.LocalPosition -= new Vector3(dt * speed * f, 0, 0);
            }
            else if (groundImage != null)
            {
                var c = Input.ScreenWidth <= 1920 ? 99f : 124f;
                var uv = groundImage.uvRect;
                // At a width of 1920 and an aspect of 16/9 the divisor is 99 * 1.78, about 176, so
                // 176 units of travel raise x by 1.
                groundImage.uvRect = uv with { x = uv.x + dt * speed / (c * cameraAspect()) };
            }
        }
        if (Pressed)
            jump.jump();
    }
}
