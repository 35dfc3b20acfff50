using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using In = Wuzzletop.Engine.Input.Input;

namespace Wuzzletop.Game.world;

/// <summary>What a fruit on a tree needs to know of the island it grows on.</summary>
public interface IFruitIsland
{
    /// <summary>The island is shown, so its fruits can be picked and heard.</summary>
    bool isActive { get; }

    /// <summary>A creature has the camera's attention; taps then belong to it.</summary>
    bool creatureFocused { get; }

    /// <summary>The camera the island is seen through; a picked fruit's number turns to it.</summary>
    Transform? islandCamera => null;
}

/// <summary>
/// A fruit: on a tree of the island (it ripens with its side's timer and is picked by a tap),
/// in the fruit room's machine, or held out as food. Its look and motion follow the animator's
/// "FruitState" (0 growing, 1 just ripe, 2 ripe, 3 picked, 4 food, 5 eaten) and "FruitIndex".
/// </summary>
public class fruit3d : Component
{
    public const string stateParameter = "FruitState";
    public const string indexParameter = "FruitIndex";
    public const string collectibleParameter = "Collectible";
    public const string spawnSound = "60-fruit-spawn";
    public const string harvestSound = "61-fruit-harvest";

    public Animator? ani;
    public bool collectible;

    /// <summary>Makes the "+1" that rises from a picked fruit, under the transform it is given.</summary>
    public Func<Transform, addNumberFeedback>? feedbackPrefab;

    public int islandIndex = -1;
    public bool left;
    public int fruitIndex;
    public bool collecting;
    public IFruitIsland? islandScript;
    public addNumberFeedback? feedbackFx;

    /// <summary>The fruit room's sequence listens here for a picked machine fruit.</summary>
    public static Action? fruitRoomCollected;

    static fruit3d() => ProcessState.OnReset(static () => fruitRoomCollected = null);

    Collider? tapTarget;

    Collider? ownCollider => tapTarget ??= GetComponent<Collider>();

    bool onIsland => islandIndex != -1;

    public void initIsland(IFruitIsland? _islandScript, int _islandIndex, bool _left, int _fruitIndex)
    {
        islandScript = _islandScript;
        islandIndex = _islandIndex;
        left = _left;
        fruitIndex = _fruitIndex;
        PlaceParent(new Vector3(3), Vector3.Zero);
        collectible = false;
        var ripe = getProgress() >= 1;
        SetState(ripe ? 2 : 0, ripe);
        collectible = ripe;
    }

    /// <summary>The fruit held out in the feeding screen.</summary>
    public void initFood(int _fruitIndex)
    {
        fruitIndex = _fruitIndex;
        PlaceParent(new Vector3(0.4f), new Vector3(0, 0.46f, -0.3f));
        SetState(4, false);
        collectible = false;
    }

    /// <summary>How far the fruit of this side has grown, 0..1.</summary>
    public float getProgress()
    {
        float grow = config.getFruitGrowTime(islandIndex);
        var times = fruitManager.getFruitTime(islandIndex);
        var left_ = left ? times.left : times.right;
        return grow <= 0 ? 1 : Math.Clamp((grow - left_) / grow, 0, 1);
    }

    public void resetFruit()
    {
        ani?.SetBool(collectibleParameter, false);
        ani?.SetInteger(stateParameter, 0);
        SetCollider(true);
        collectible = false;
    }

    public void fruitState2() => ani?.SetInteger(stateParameter, 2);

    /// <summary>The end of the picking animation.</summary>
    public void eventCollected()
    {
        if (!onIsland)
        {
            ani?.SetInteger(stateParameter, 2);
            SetCollider(true);
            transform.parent?.gameObject.SetActive(false);
            fruitRoomCollected?.Invoke();
            return;
        }
        collecting = false;
        resetFruit();
    }

    protected override void Update()
    {
        if (onIsland && !collectible && !collecting && getProgress() == 1)
            Ripen();
        if (In.GetPointerDown() && IsTapped())
            OnTap();
    }

    void Ripen()
    {
        collectible = true;
        ani?.SetBool(collectibleParameter, true);
        ani?.SetInteger(stateParameter, 1);
        CallLater(nameof(fruitState2), 0.1f);
        if (islandScript?.isActive == true)
            soundManager.play(spawnSound);
    }

    bool IsTapped()
    {
        var camera = Camera.main;
        if (ownCollider is not { isActiveAndEnabled: true } own || camera == null)
            return false;
        var ray = camera.ScreenPointToRay(In.pointerPosition);
        if (Physics3D.Raycast(ray, out var hit) && hit.collider == own)
            return true;
        // A creature may stand between the camera and its tree; where the tutorial's hand points
        // at the fruit, a press on the hand reaches it all the same.
        return story.tutorialBlend.showing && story.tutorialBlend.instance?.targetTransform == transform && own.Raycast(ray, out _);
    }

    /// <summary>Picks the fruit when it may be picked: a ripe one, and on an island only while
    /// the island is shown and no creature has the attention.</summary>
    public void OnTap()
    {
        if (!collectible)
            return;
        if (onIsland && (islandScript is not { isActive: true } || islandScript.creatureFocused))
            return;
        collecting = true;
        collectible = false;
        ani?.SetInteger(stateParameter, 3);
        SetCollider(false);
        soundManager.play(harvestSound);
        if (onIsland)
        {
            saveGameManager.addInventoryItem(fruitIndex, 1);
            saveGameManager.saveInventory();
            fruitManager.startFruitTimer(islandIndex, left);
            fruitManager.saveFruitTimes();
            saveGame.save();
        }
        ShowFeedback();
    }

    void ShowFeedback()
    {
        var parent = transform.parent ?? transform;
        if (feedbackFx == null)
        {
            if (feedbackPrefab == null)
                return;
            feedbackFx = feedbackPrefab(parent);
            feedbackFx.transform.LocalScale = new Vector3(onIsland ? 0.4f : 0.25f);
        }
        feedbackFx.transform.LocalRotation = onIsland ? Euler.ToQuaternion(0, 180, 0) : Quaternion.Identity;
        feedbackFx.transform.LocalPosition = Vector3.Zero;
        feedbackFx.startFade(onIsland ? islandScript?.islandCamera : null);
    }

    void PlaceParent(Vector3 scale, Vector3 position)
    {
        if (transform.parent is not { } parent)
            return;
        parent.LocalScale = scale;
        parent.LocalPosition = position;
    }

    void SetState(int state, bool canBePicked)
    {
        ani?.SetInteger(stateParameter, state);
        ani?.SetFloat(indexParameter, fruitIndex);
        ani?.SetBool(collectibleParameter, canBePicked);
    }

    void SetCollider(bool on)
    {
        if (ownCollider != null)
            ownCollider.enabled = on;
    }
}
