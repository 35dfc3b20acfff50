using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Creatures;

/// <summary>
/// A creature template: Root (scaled by the creature's size) → Model (the step from model units
/// to the world's) → the creature's own object, which carries the look, the animator and the
/// overlaid motion, and below it the bones. The game's creature component goes on that object.
/// </summary>
public static class CreatureModel
{
    public const string ObjectName = "Creature";

    /// <summary>Model units are about a creature's height; the world's creatures are smaller.</summary>
    public const float ModelScale = 0.42f;

    public static CreatureLook Build(Transform? parent = null, string name = "Creature Root")
    {
        var root = new SceneObject(name, parent);
        var model = new SceneObject("Model", root.transform);
        model.transform.LocalScale = new System.Numerics.Vector3(ModelScale);
        var body = new SceneObject(ObjectName, model.transform);
        var look = body.AddComponent<CreatureLook>();
        look.MakeBones();
        Animator.Add(body, CreatureAnimations.Controller);
        body.AddComponent<CreatureMotion>();
        return look;
    }
}
