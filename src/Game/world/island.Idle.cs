/*
 * Moves a shown island button frame by frame, using the tree times that fruitManager counts down.
 * Update first handles the single bounce, then calls grow once per side with that side's own
 * images and state, passed by ref so that one method serves both. The pauses come from
 * parentScreen's ranges, so neither bounce nor wobble starts without it. OnDisable clears the
 * flags and timers.
 */
using Wuzzletop.Engine.Animation;
using Wuzzletop.Game.core;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;

namespace Wuzzletop.Game.world;

// The island button's life while shown: one idle bounce, growing trees and ripe fruits that wobble.
public partial class island
{
    const float fillStep = 0.004f;

    protected override void Update()
    {
        idleOnce();
        var (timeL, timeR) = fruitManager.getFruitTime(id);
        grow(timeL, radialFillLeft, radialFillBorderLeft, fruitLeftGO, aniFruitL, ref idleFruitLStarted, ref startFruitLIdle, ref idleTimeFruitL);
        grow(timeR, radialFillRight, radialFillBorderRight, fruitRightGO, aniFruitR, ref idleFruitRStarted, ref startFruitRIdle, ref idleTimeFruitR);
    }

    /// <summary>
    /// The first call draws a pause, later ones wait until it has run to 1; then the bounce fires
    /// and idleStarted blocks another until OnDisable clears it.
    /// </summary>
    void idleOnce()
    {
        if (idleStarted || parentScreen == null)
            return;
        if (!startIdle.started)
        {
            startIdle.Start(Rng.Range(parentScreen.idleTimeMin, parentScreen.idleTimeMax));
            return;
        }
        if (startIdle < 1)
            return;
        ani ??= GetComponent<Animator>();
        ani?.SetTrigger(islandIdleTrigger);
        startIdle.Stop();
        idleStarted = true;
    }

    void grow(float _secondsLeft, Image? _fill, SceneObject? _border, SceneObject? _fruitObject, Animator? _animator,
        ref bool _wobbling, ref normalizedFloat _wobble, ref float _wobbleTime)
    {
        if (_secondsLeft < 0)
            return;
        if (_secondsLeft > 0)
        {
            // With 100 seconds to grow and 25 left, fill is 0.75 and the border turns to -270
            // degrees.
            var fill = 1 - _secondsLeft / world.config.getFruitGrowTime(id);
            // The ring is redrawn only when its growth shows, not every frame.
            if (_fill == null || MathF.Abs(_fill.fillAmount - fill) < fillStep)
                return;
            _fill.fillAmount = fill;
            if (_border != null)
                _border.transform.LocalEuler = _border.transform.LocalEuler with { Z = fill * -360 };
            return;
        }
        if (_fruitObject is not { activeInHierarchy: true })
            return;
        if (_animator != null && _animator.GetInteger(fruitStateParameter) != 2)
            _animator.SetInteger(fruitStateParameter, 2);
        if (!_wobbling && !_wobble.started && parentScreen != null)
        {
            _wobbleTime = Rng.Range(parentScreen.idleFruitTimeMin, parentScreen.idleFruitTimeMax);
            _wobble.Start(_wobbleTime);
            _wobbling = true;
        }
        else if (_wobble.started && _wobble >= 1)
        {
            _animator?.SetTrigger(wobbleTrigger);
            // Starts again with the same pause, so the wobble repeats at the interval first drawn.
            _wobble.Start(_wobbleTime);
        }
    }

    /// <summary>Shown again, the button draws its pauses anew.</summary>
    protected override void OnDisable()
    {
        // Flag and timer are cleared together, since grow draws a new pause only when neither is
        // set.
        idleStarted = idleFruitLStarted = idleFruitRStarted = false;
        startIdle.Stop();
        startFruitLIdle.Stop();
        startFruitRIdle.Stop();
    }

}
