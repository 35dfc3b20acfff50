using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>Reaches the material of whichever renderer an object has, plain or skinned.</summary>
static class rendererMaterial
{
    public static Component? find(SceneObject _object) =>
        (Component?)_object.GetComponent<MeshRenderer>() ?? _object.GetComponent<SkinnedMeshRenderer>();

    public static Material? get(Component? _renderer) => _renderer switch
    {
        MeshRenderer m => m.material,
        SkinnedMeshRenderer s => s.material,
        _ => null,
    };

    public static void set(Component? _renderer, Material _material)
    {
        if (_renderer is MeshRenderer m)
            m.material = _material;
        else if (_renderer is SkinnedMeshRenderer s)
            s.material = _material;
    }

    /// <summary>The renderer's own copy of its material, made on first asking and kept on the renderer.</summary>
    public static Material? instance(Component? _renderer, ref Material? _copy)
    {
        if (_copy != null)
            return _copy;
        var shared = get(_renderer);
        if (shared == null)
            return null;
        _copy = new Material(shared);
        set(_renderer, _copy);
        return _copy;
    }
}
