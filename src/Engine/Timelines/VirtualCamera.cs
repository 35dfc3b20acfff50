using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Timelines;

/// <summary>
/// A place for the real camera to be: its transform, field of view and far clip. The camera's brain
/// follows the enabled virtual camera of highest priority; of equal ones, the latest to be enabled
/// or raised wins. A camera shot of a playing timeline lifts its camera above all others.
/// </summary>
public sealed class VirtualCamera : Component
{
    /// <summary>Added while a shot is on, above any priority a scene sets by hand.</summary>
    public const int ShotPriority = 1_000_000;

    static long stamps;
    int ownPriority = 10;
    int shots;

    public float fieldOfView = 60;

    public float farClipPlane = 1000;

    internal long Stamp { get; private set; }

    public int priority
    {
        get => ownPriority;
        set
        {
            if (value == ownPriority)
                return;
            ownPriority = value;
            Stamp = ++stamps;
        }
    }

    public int EffectivePriority => ownPriority + (shots > 0 ? ShotPriority : 0);

    public static VirtualCamera Add(SceneObject host, int priority = 10, float fieldOfView = 60)
    {
        var camera = host.AddComponent<VirtualCamera>();
        camera.ownPriority = priority;
        camera.fieldOfView = fieldOfView;
        return camera;
    }

    internal void Shoot(bool on)
    {
        shots = Math.Max(0, shots + (on ? 1 : -1));
        Stamp = ++stamps;
    }

    protected internal override void OnEnable()
    {
        Stamp = ++stamps;
        TimelineSystem.Add(this);
    }

    protected internal override void OnDisable() => TimelineSystem.Remove(this);

    internal static void ResetStamps() => stamps = 0;
}
