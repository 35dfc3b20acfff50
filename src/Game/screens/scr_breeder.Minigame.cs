using System.Numerics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

// The runner: the roll-in, the node pairs, the goal, the two failures and the way back.
public partial class scr_breeder
{
    /// <summary>Past this anchored x the rolled-out sensor has left the screen.</summary>
    const float rolledOut = 2100;
    const float spawnX = 1500;

    float Wide => Input.ScreenWidth > 1920 ? 2 : 1;

    bool hintShowing => ui?.currentHint != null;

    bool notificationShowing => ui?.curNotification != null;

    protected override void Update()
    {
        base.Update();
        Timers();
        var dt = GameTime.deltaTime;
        var f = Wide;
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
        if (startProgress > 0)
        {
            startProgress += dt / startTime;
            jump.speed = -sensorSpeed;
            var from = new Vector3(jumpStartPos, 0);
            var to = new Vector3(jumpReadyPos, 0);
            jump.transform.LocalPosition = startRoll?.lerp(from, to, Math.Clamp(startProgress, 0, 1)) ?? Vector3.Lerp(from, to, Math.Clamp(startProgress, 0, 1));
            if (startProgress >= 1)
            {
                startProgress = 0;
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
        startProgress = 0.01f;
    }

    void Run(float dt, float f)
    {
        if (spawnedGoal != null)
            spawnedGoal.LocalPosition -= new Vector3(dt * speed * f, 0, 0);
        if (GameTime.time >= nextNode && currentValue != valueToReach && jumpNode != null)
        {
            nextNode = GameTime.time + Rng.Range(nodeEveryMin, nodeEveryMax);
            var pair = jumpNode(transform);
            pair.speed = speed * f;
            pair.type = jump!.type;
            pair.transform.LocalPosition = new Vector3(spawnX, jumpReadyPos.Y + 25, 0);
            pairs.Add(pair);
        }
        jump!.speed = -sensorSpeed;
        if (startRamp != null)
        {
            startRamp.LocalPosition -= new Vector3(dt * speed * f, 0, 0);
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
                groundImage.uvRect = uv with { x = uv.x + dt * speed / (c * cameraAspect()) };
            }
        }
        if (Pressed)
            jump.jump();
    }

    public void collectGood(jumpNode _node)
    {
        if (gameState != 1)
            return;
        var t = (int)currentType - 1;
        Effect(t >= 0 && t < collectGoodParticles.Length ? collectGoodParticles[t] : null, _node);
        _node.gameObject.SetActive(false);
        Trail(_node, _node.GetComponentInParent<jumpPlusMinus>() is { } pair && t >= 0 && t < pair.goodTrailColor.Length
            ? pair.goodTrailColor[t] : Engine.Graphics.Color.white, left: false);
        soundManager.play(plusSound);
        if (currentValue < valueToReach)
        {
            currentValue += deltaJump;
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
        currentValue = Math.Clamp(currentValue, valueToReach - valueRange, valueToReach + valueRange);
        measurement?.updateNumber(currentValue);
        var c = catalogue;
        var min = c?.getIntValues(currentType, sensorManager.givenInts.minimum) ?? float.MinValue;
        var max = c?.getIntValues(currentType, sensorManager.givenInts.maximum) ?? float.MaxValue;
        if (currentValue <= MathF.Max(valueToReach - valueRange, min) || currentValue >= MathF.Min(valueToReach + valueRange, max))
            fail();
    }

    static void Effect(Func<Engine.Scenes.Transform, SceneObject>? make, jumpNode _node)
    {
        if (make == null || _node.transform.parent is not { } parent)
            return;
        var o = make(parent);
        o.transform.Position = _node.transform.Position;
        SceneObject.Destroy(o, 2);
    }

    void Trail(jumpNode _node, Engine.Graphics.Color colour, bool left)
    {
        if (flyToTop == null || center == null || _node.transform.parent?.parent is not { } grand)
            return;
        var fly = flyToTop(left ? center.transform : grand);
        fly.transform.Position = _node.transform.Position;
        fly.start(0.3f, colour, center.transform, left);
    }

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
        foreach (var pair in pairs)
            if (SceneObject.Alive(pair.gameObject) && pair.transform.Position.X > x + 300)
                SceneObject.Destroy(pair.gameObject);
    }

    public void collectGoal()
    {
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

    public void fail()
    {
        if (retries == 0)
        {
            currentValue = startValue;
            retries = 1;
            resetGame();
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
            if (jump != null)
                jump.type = sensorTypes.unknown;
            runHint = false;
            setBLECallback();
        });
    }

    public void resetGame()
    {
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

    void DestroyGoal()
    {
        if (spawnedGoal != null && SceneObject.Alive(spawnedGoal.gameObject))
            SceneObject.Destroy(spawnedGoal.gameObject);
        spawnedGoal = null;
    }
}
