using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.core;

/// <summary>
/// The one object of a kind that the rest of the game reaches through its class's static
/// <c>instance</c>. The object claims the place in its creation step and gives it up when it is
/// destroyed; giving up clears the place only for the object that holds it, so a copy left from a
/// scene built before never empties the place of the one that came after it. A fresh process
/// starts with every place empty.
/// </summary>
public static class Sole<T> where T : Component
{
    static Sole() => ProcessState.OnReset(static () => Current = null);

    public static T? Current { get; private set; }

    /// <summary>The newest object of the kind takes the place.</summary>
    public static T Claim(T self) => Current = self;

    /// <summary>Takes the place unless a live object holds it; false when this one stays out.</summary>
    public static bool ClaimIfFree(T self)
    {
        if (Component.Alive(Current))
            return false;
        Current = self;
        return true;
    }

    public static void Release(T self)
    {
        if (ReferenceEquals(Current, self))
            Current = null;
    }

    /// <summary>The live object, made on a hidden holder that lasts across scenes when there is none,
    /// for a kind that serves the whole process rather than one scene.</summary>
    public static T Kept(string holderName)
    {
        if (Component.Alive(Current))
            return Current!;
        var holder = new SceneObject(holderName) { hidden = true };
        holder.KeepAcrossScenes();
        return Current = (T)holder.AddComponent(typeof(T));
    }

    /// <summary>Empties the place at once, for an object whose destruction waits for the end of the
    /// frame while a new one may be made before it.</summary>
    public static void Clear() => Current = null;
}
