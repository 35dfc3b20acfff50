using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

public partial class island3d
{
    /// <summary>Where the island is shown; away from the ship so that neither is drawn over the other.</summary>
    public static readonly Vector3 showPosition = new(1000, 0, 0);
    static readonly Vector3 arrivalAngles = new(0, 180, 0);

    public const string hubMusic = "hub-master";
    public const string approachSound = "74.1-approach-island";
    public const string leaveSound = "74.2-leave-island";

    /// <summary>What the ship does when the camera is back: the hub opens here once it exists.</summary>
    public Action? arrivedAtShip;

    /// <summary>Opens the island's own screen once the camera has arrived.</summary>
    public Action? arrivedAtIsland = static () => manager.instance?.openScreen(Game.ui.screenNames.island);

    /// <summary>The hand-over shot: while it leads, the ship's camera blends to where the orbit camera is.</summary>
    public VirtualCamera? virtualCamera;

    const int leadingPriority = 100, restingPriority = 1;

    /// <summary>What the island draws: nothing of it is drawn while it is out of sight.</summary>
    public SceneObject? islandBody;

    /// <summary>The ship and its surroundings, which are out of sight while the island is shown.</summary>
    public SceneObject? shipScene;

    public Vector3 startPos;
    public Quaternion startRot = Quaternion.Identity;
    public bool hasStartValues;
    public int lerpRotation;
    public float lerpRotationProgress;

    /// <summary>Shows the island at its show position, or puts it back to rest.</summary>
    public void setActive(bool _set)
    {
        TakeStartValues();
        if (_set == isActive)
            return;
        isActive = _set;
        transform.LocalPosition = _set ? showPosition : startPos;
        resetWobbles();
        if (_set)
            islandBody?.SetActive(true);
        showBubbles();
    }

    void TakeStartValues()
    {
        if (hasStartValues)
            return;
        startPos = transform.LocalPosition;
        startRot = transform.LocalRotation;
        hasStartValues = true;
    }

    /// <summary>The island is in sight at its show position while the camera flies to it or away.</summary>
    void InSight()
    {
        TakeStartValues();
        transform.LocalPosition = showPosition;
        islandBody?.SetActive(true);
        resetWobbles();
    }

    /// <summary>Puts the fruits' wobble followers back on the fruits, so that a jump or a slide of
    /// the whole island does not show as a swing.</summary>
    public void resetWobbles()
    {
        foreach (var fruit in islandFruits)
            if (fruit != null)
                foreach (var wobble in fruit.GetComponentsInChildren<effects.posToShader>())
                    wobble.reset();
    }

    public void showBubbles()
    {
        var both = islandIsFull();
        foreach (var c in spawnedIslandCreatures)
            c?.showBubble(isActive, !both);
    }

    /// <summary>The camera flies from the ship to the island.</summary>
    public void moveToIsland()
    {
        islandCamera?.resetCamera();
        InSight();
        HandOver(leadingPriority);
        CallLater(nameof(toIslandDone), 2);
        CallLater(nameof(rotateIsland), 1.7f);
        soundManager.fadeOutMusic(0.5f);
        playIslandMusic();
        soundManager.play(approachSound);
    }

    public void rotateIsland()
    {
        lerpRotation = 1;
        lerpRotationProgress = 0;
    }

    public void toIslandDone()
    {
        setActive(true);
        HandOver(restingPriority, follow: false);
        SwitchCameras(island: true);
        shipScene?.SetActive(false);
        if (islandCamera != null)
            islandCamera.blocked = false;
        arrivedAtIsland?.Invoke();
    }

    /// <summary>The camera flies back from the island to the ship.</summary>
    public void moveToShip()
    {
        RenderSettings.fogStart = 7;
        RenderSettings.fogEnd = 74;
        HandOver(leadingPriority);
        if (islandCamera != null)
            islandCamera.resetCamera(moveToShipStep2);
        else
            moveToShipStep2();
    }

    public void moveToShipStep2()
    {
        setActive(false);
        InSight();
        shipScene?.SetActive(true);
        // The ship's camera starts its way back from where the orbit camera was.
        if (islandCamera != null && mainCamera != null)
            mainCamera.SetPositionAndRotation(islandCamera.transform.Position, islandCamera.transform.Rotation);
        HandOver(leadingPriority);
        CallLater(nameof(moveToShipStep3), 0.1f);
    }

    public void moveToShipStep3()
    {
        SwitchCameras(island: false);
        HandOver(restingPriority, follow: false);
        lerpRotation = -1;
        lerpRotationProgress = 0;
        CallLater(nameof(moveToShipDone), 2);
        islandMusic.fadeOut(2);
        soundManager.playMusic(hubMusic);
        soundManager.play(leaveSound);
    }

    public void moveToShipDone()
    {
        if (!isActive && hasStartValues)
        {
            transform.LocalPosition = startPos;
            islandBody?.SetActive(false);
        }
        arrivedAtShip?.Invoke();
    }

    /// <summary>Puts the hand-over shot on the orbit camera's pose and gives it a priority.</summary>
    void HandOver(int priority, bool follow = true)
    {
        if (virtualCamera == null)
            return;
        if (follow && islandCamera != null)
            virtualCamera.transform.SetPositionAndRotation(islandCamera.transform.Position, islandCamera.transform.Rotation);
        virtualCamera.priority = priority;
    }

    void SwitchCameras(bool island)
    {
        if (islandCamera?.GetComponent<Camera>() is { } orbit)
            orbit.enabled = island;
        if (mainCamera?.GetComponent<Camera>() is { } ship)
            ship.enabled = !island;
    }

    protected override void Update()
    {
        PassTapsToCreatures();
        var dt = GameTime.deltaTime;
        if (lerpRotation != 0 && hasStartValues)
        {
            var arrival = Euler.ToQuaternion(arrivalAngles);
            lerpRotationProgress += lerpRotation > 0 ? 4 * dt : dt;
            var t = Math.Clamp(lerpRotationProgress, 0, 1);
            transform.LocalRotation = lerpRotation > 0 ? Quaternion.Slerp(transform.LocalRotation, arrival, t)
                : Quaternion.Slerp(transform.LocalRotation, startRot, t);
            if (lerpRotationProgress >= 1)
                lerpRotation = 0;
        }
        if (highlightedMonster != null && creatureHighlight != null)
            creatureHighlight.transform.LocalPosition = Vector3.Lerp(creatureHighlight.transform.LocalPosition,
                new Vector3(0, 0.01f, 0), Math.Clamp(5 * dt, 0, 1));
    }
}
