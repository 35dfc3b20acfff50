using System.Numerics;
using Wuzzletop.Content.Fruits;
using Wuzzletop.Engine.Scenes;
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
            shownIndex = fruit.fruitIndex;
        }
        var grown = fruit.collecting ? 0 : 0.3f + 0.7f * fruit.getProgress();
        model!.transform.LocalScale = new Vector3(RipeSize * grown);
        model.SetActive(grown > 0);
    }
}
