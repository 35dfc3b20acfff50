/*
 * Holds the registered toggles and keeps at most one on: a toggle turning on calls NotifyOn, and
 * one turning off first asks AnyOtherOn.
 */
namespace Wuzzletop.Engine.Ui;

/// <summary>Toggles of which at most one is on; without <see cref="allowSwitchOff"/> exactly one stays on.</summary>
public sealed class ToggleGroup : Scenes.Component
{
    readonly List<Toggle> toggles = [];

    public bool allowSwitchOff;

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
            toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle t)
    {
        // Loops over a copy, since ForceOff raises handlers that may register or unregister
        // toggles.
        foreach (var other in toggles.ToArray())
            if (other != t && other.isOn)
                other.ForceOff();
    }

    internal bool AnyOtherOn(Toggle t)
    {
        foreach (var other in toggles)
            if (other != t && other.isOn)
                return true;
        return false;
    }

    public bool AnyTogglesOn() => toggles.Exists(t => t.isOn);

    public void SetAllTogglesOff(bool notify = true)
    {
        var keep = allowSwitchOff;
        // Lifted during the loop, or Set would refuse to turn off the last toggle that is on.
        allowSwitchOff = true;
        foreach (var t in toggles.ToArray())
            if (notify)
                t.isOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        allowSwitchOff = keep;
    }
}
