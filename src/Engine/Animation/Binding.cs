using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Animation;

/// <summary>An animatable value of one object, of one to four floats, read and written through
/// small delegates made once when a clip is bound, so that playing it needs no reflection.</summary>
public sealed class BoundProperty(Action<float[]> read, Action<float[]> write)
{
    public void Read(float[] values) => read(values);

    public void Write(float[] values) => write(values);
}

/// <summary>
/// How a track reaches its value on the object at the end of its path: a key naming the property
/// (tracks with the same key on one object blend into one value) and a binder that finds the
/// component and makes the property, or null when the object has none.
/// </summary>
public sealed class Binding(string key, int size, Func<SceneObject, BoundProperty?> bind)
{
    public string Key { get; } = key;

    /// <summary>How many floats the value has (a position three, a colour four).</summary>
    public int Size { get; } = Math.Clamp(size, 1, 4);

    public BoundProperty? Bind(SceneObject target) => bind(target);

    /// <summary>Whether the floats are angles in degrees, so that 360 and 0 are one value and a blend
    /// between two of them turns the short way round.</summary>
    public bool InDegrees { get; private set; }

    internal Binding Degrees()
    {
        InDegrees = true;
        return this;
    }

    public override string ToString() => Key;

    /// <summary>A float of the first component of type <typeparamref name="T"/> on the object.</summary>
    public static Binding Float<T>(string key, Func<T, float> get, Action<T, float> set) where T : class =>
        new(key, 1, o => o.GetComponent<T>() is { } c ? new BoundProperty(v => v[0] = get(c), v => set(c, v[0])) : null);

    public static Binding Vector2<T>(string key, Func<T, Vector2> get, Action<T, Vector2> set) where T : class =>
        new(key, 2, o => o.GetComponent<T>() is { } c
            ? new BoundProperty(
                v => { var x = get(c); v[0] = x.X; v[1] = x.Y; },
                v => set(c, new Vector2(v[0], v[1])))
            : null);

    public static Binding Vector3<T>(string key, Func<T, Vector3> get, Action<T, Vector3> set) where T : class =>
        new(key, 3, o => o.GetComponent<T>() is { } c
            ? new BoundProperty(
                v => { var x = get(c); v[0] = x.X; v[1] = x.Y; v[2] = x.Z; },
                v => set(c, new Vector3(v[0], v[1], v[2])))
            : null);

    public static Binding Color<T>(string key, Func<T, Color> get, Action<T, Color> set) where T : class =>
        new(key, 4, o => o.GetComponent<T>() is { } c
            ? new BoundProperty(
                v => { var x = get(c); v[0] = x.r; v[1] = x.g; v[2] = x.b; v[3] = x.a; },
                v => set(c, new Color(v[0], v[1], v[2], v[3])))
            : null);

    /// <summary>Only the alpha of a colour; its red, green and blue stay as they are.</summary>
    public static Binding Alpha<T>(string key, Func<T, Color> get, Action<T, Color> set) where T : class =>
        new(key + ".a", 1, o => o.GetComponent<T>() is { } c
            ? new BoundProperty(v => v[0] = get(c).a, v => set(c, get(c).WithAlpha(v[0])))
            : null);
}

/// <summary>Bindings of the engine's own values: transforms, activity and material floats.</summary>
public static class Bindings
{
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Material, Material> ownCopies = [];

    public static readonly Binding Position =
        Binding.Vector3<Transform>("localPosition", t => t.LocalPosition, (t, v) => t.LocalPosition = v);

    /// <summary>Local rotation as Euler degrees (z, then x, then y).</summary>
    public static readonly Binding Rotation =
        Binding.Vector3<Transform>("localEulerAngles", t => t.LocalEuler, (t, v) => t.LocalEuler = v).Degrees();

    public static readonly Binding Scale =
        Binding.Vector3<Transform>("localScale", t => t.LocalScale, (t, v) => t.LocalScale = v);

    /// <summary>The object's own active switch: on above one half.</summary>
    public static readonly Binding Active = new("active", 1, o =>
        new BoundProperty(v => v[0] = o.activeSelf ? 1 : 0, v => o.SetActive(v[0] > 0.5f)));

    /// <summary>A float of the object's mesh material. The renderer gets its own copy of the
    /// material when bound, so a shared material stays as it is.</summary>
    public static Binding MaterialFloat(string property) => new("material." + property, 1, o =>
    {
        var renderer = o.GetComponent<MeshRenderer>();
        if (renderer?.material == null)
            return null;
        var material = renderer.material;
        if (!ownCopies.TryGetValue(material, out _))
        {
            material = renderer.material = new Material(material);
            ownCopies.Add(material, material);
        }
        return new BoundProperty(v => v[0] = material.GetFloat(property), v => material.SetFloat(property, v[0]));
    });
}
