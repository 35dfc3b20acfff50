using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Engine.Physics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Islands;

/// <summary>The nest egg: the lab's random egg, small, with a bob that says it can be picked up.</summary>
public static class NestEgg
{
    public static egg Build(Transform nest)
    {
        var root = new SceneObject("Nest Egg", nest);
        var holder = new SceneObject("Egg", root.transform);
        holder.transform.LocalScale = new Vector3(0.55f);
        EggModel.Build(EggLook.Mystery, holder.transform, detail: 0.6f);
        var tap = holder.AddComponent<SphereCollider>();
        tap.center = Vector3.Zero;
        tap.radius = 0.5f;
        holder.AddComponent<Bob>();
        var egg = holder.AddComponent<egg>();
        egg.feedbackPrefab = PlusOneModel.Build;
        return egg;
    }

    /// <summary>A gentle rise and fall while the egg waits in the nest.</summary>
    sealed class Bob : Component
    {
        float phase;

        protected override void Update()
        {
            phase += GameTime.deltaTime * 2.4f;
            transform.LocalPosition = new Vector3(0, 0.14f + 0.03f * (1 + MathF.Sin(phase)), 0);
        }
    }
}
