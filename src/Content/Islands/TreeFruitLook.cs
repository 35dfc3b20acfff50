using System.Numerics;
using Wuzzletop.Content.Fruits;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.world;

namespace Wuzzletop.Content.Islands;

/// <summary>The fruit on an island tree: the model of its kind, swelling as it ripens and gone once picked.</summary>
public sealed class TreeFruitLook : Component
{
    const float RipeSize = 0.15f;

    fruit3d? fruit;
    SceneObject? model;
    int shownIndex = -1;

    protected override void Awake() => fruit = GetComponent<fruit3d>();

    protected override void Update()
    {
        if (fruit == null || fruit.islandIndex == -1)
            return;
        if (fruit.fruitIndex != shownIndex)
        {
            if (model != null)
                SceneObject.Destroy(model);
            model = FruitModel.Build(fruit.fruitIndex, transform);
            Dangle(model);
            shownIndex = fruit.fruitIndex;
        }
        var grown = fruit.collecting ? 0 : 0.3f + 0.7f * fruit.getProgress();
        model!.transform.LocalScale = new Vector3(RipeSize * grown);
        model.SetActive(grown > 0);
    }

    /// <summary>The fruit trails its stalk as the crown sways: each of its meshes bends behind
    /// a damped follower of the stalk's end.</summary>
    void Dangle(SceneObject fruitModel)
    {
        foreach (var renderer in fruitModel.GetComponentsInChildren<MeshRenderer>())
        {
            var lag = renderer.gameObject.AddComponent<posToShader>();
            lag.type = posToShader.types.worldPos;
            lag.target = transform;
            lag.varName = LagName;
            lag.maxSpeed = 0.6f;
            lag.acceleration = 3;
            lag.scale = new Vector3(DangleScale);
        }
    }

    /// <summary>The soft shader's name for the trail of a hanging part.</summary>
    public const string LagName = "_Lag";

    /// <summary>Half the follower's gap: enough for a visible swing in a gale, a stir in calm air.</summary>
    const float DangleScale = 0.5f;
}
