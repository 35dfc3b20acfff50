using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// Switches the Bluetooth radio on while the game has the focus and off while it has not, for a
/// device that should not keep its radio on in the background. The game does not make one by
/// itself: a build that wants the behaviour calls <see cref="create"/>.
/// </summary>
public sealed class BLEManagerDisabler : Component
{
    public const string objectName = "BLEDisabler";

    public static BLEManagerDisabler? instance => Sole<BLEManagerDisabler>.Current;

    public static void create()
    {
        if (Alive(instance))
            return;
        var holder = new SceneObject(objectName);
        Sole<BLEManagerDisabler>.Claim(holder.AddComponent<BLEManagerDisabler>());
        holder.KeepAcrossScenes();
    }

    public void OnApplicationFocus(bool _focused) => BLEManager.activateBluetooth(_focused);

    public void OnApplicationPause(bool _paused) => BLEManager.activateBluetooth(!_paused);

    protected override void OnDestroy() => Sole<BLEManagerDisabler>.Release(this);
}
