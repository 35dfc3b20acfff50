using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The link's retry timer: after a failed start it waits 5 s of real time, then starts the link
/// again. It lives in the scene where it was made; the next failure makes a new one if it has gone.
/// </summary>
public class BLEManagerSingleton : Component
{
    public const string objectName = "BLERetry";
    const float RetrySeconds = 5;

    public static BLEManagerSingleton? instance => Sole<BLEManagerSingleton>.Current;

    public float restTime;

    public static float retry()
    {
        if (!Alive(instance))
            create();
        instance!.restTime = RetrySeconds;
        return instance.restTime;
    }

    public static void abort()
    {
        if (Alive(instance))
            SceneObject.Destroy(instance!.gameObject);
        Sole<BLEManagerSingleton>.Clear();
    }

    public static void create() => Sole<BLEManagerSingleton>.Claim(new SceneObject(objectName).AddComponent<BLEManagerSingleton>());

    protected override void Update()
    {
        if (restTime <= 0)
            return;
        restTime -= GameTime.unscaledDeltaTime;
        if (restTime <= 0)
            BLEManager.restart();
    }

    protected override void OnDestroy() => Sole<BLEManagerSingleton>.Release(this);

    /// <summary>Coming back to the game looks for the station again (a no-op unless the central is
    /// up). A station still connected is left alone: on a desktop the focus comes and goes all the
    /// time, and connecting to it again would subscribe twice.</summary>
    public void OnApplicationFocus(bool _focused)
    {
        if (_focused && !BLEManager.isConnected())
            BLEManager.startScan();
    }

    public void OnApplicationPause(bool _paused)
    {
        if (!_paused && !BLEManager.isConnected())
            BLEManager.startScan();
    }
}
