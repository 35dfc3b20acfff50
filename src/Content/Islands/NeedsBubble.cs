using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.world;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// The cream speech bubble over a creature: a row or two of the fruits it wants, each with the
/// number still wanted, or a little partner picture while it waits alone. One layout per number
/// of fruits, from one to eight, four to a row.
/// </summary>
public static class NeedsBubble
{
    const float Cell = 96;
    const int PerRow = 4;

    /// <summary>The canvas the bubbles float on, below every screen.</summary>
    public static Canvas Layer()
    {
        var o = Ui.Canvas("Needs Bubbles", order: -5);
        return o.GetComponent<Canvas>()!;
    }

    /// <summary>A bubble on the layer that hangs over <paramref name="anchor"/>.</summary>
    public static needsbubble Build(Canvas layer, Transform anchor, Func<Camera?> eye)
    {
        var root = new Node("Needs Bubble").Sized(0, 0).Pinned(Vector2.Zero);
        for (var n = 1; n <= creature.maxNeedKinds; n++)
            root.Add(Layout(n));
        root.Add(Bubble("Partner", new Vector2(176, 132)).Add(
            new Node("Partner icon").Sized(128, 96).Centred(new Vector2(0, 6)).With(o => Picture(o, "island/partner"))));
        var built = root.Build(layer.transform);
        var bubble = built.AddComponent<needsbubble>();
        bubble.anchor = anchor;
        bubble.eye = eye;
        bubble.bubbleGroups = [.. Enumerable.Range(1, creature.maxNeedKinds).Select(n => built.transform.Find("Layout " + n)!.gameObject)];
        bubble.fruits = [.. bubble.bubbleGroups.Select(g => new needsbubble.bubblefruits
        {
            fruits = [.. g.GetComponentsInChildren<bubblefruit>(includeInactive: true)],
        })];
        bubble.goPartnerIcon = built.transform.Find("Partner")!.gameObject;
        built.SetActive(false);
        return bubble;
    }

    static Node Layout(int n)
    {
        var columns = Math.Min(n, PerRow);
        var rows = (n + PerRow - 1) / PerRow;
        var size = new Vector2(columns * Cell + 44, rows * Cell + 36);
        var bubble = Bubble("Layout " + n, size);
        for (var k = 0; k < n; k++)
        {
            var row = k / PerRow;
            var inRow = row == rows - 1 ? n - row * PerRow : PerRow;
            var x = (k % PerRow - (inRow - 1) / 2f) * Cell;
            var y = ((rows - 1) / 2f - row) * Cell;
            bubble.Add(Fruit(k).Centred(new Vector2(x, y + 4)));
        }
        return bubble;
    }

    /// <summary>The body with its tail, standing on the point it hangs from.</summary>
    static Node Bubble(string name, Vector2 size) =>
        new Node(name).Sized(size.X, size.Y).Pinned(new Vector2(0.5f, 0), new Vector2(0, 30))
            .With(o =>
            {
                var body = Picture(o, "island/bubble_body", preserveAspect: false);
                body.type = ImageType.Sliced;
            })
            .Add(new Node("Tail").Sized(48, 36).Pinned(new Vector2(0.5f, 0), new Vector2(0, -30)).With(o => Picture(o, "island/bubble_tail")));

    static Node Fruit(int k) =>
        new Node("Fruit " + (k + 1)).Sized(Cell, Cell)
            .Add(
                new Node("Icon").Sized(78, 78).Centred(new Vector2(-6, 6)).With(o => Picture(o, "fruitIcons/storage_fruit_00")),
                new Node("Amount").Sized(48, 40).Centred(new Vector2(26, -28))
                    .With(o => Picture(o, "fruitslot/badge", preserveAspect: false).type = ImageType.Sliced)
                    .Add(ShownText("Number", 30, Palette.Panel).Filling().Shifted(0, 2)))
            .Then<bubblefruit>(f =>
            {
                f.fruitIcon = f.transform.Find("Icon")!.gameObject.GetComponent<Image>();
                f.txtAmount = f.transform.Find("Amount")!.Find("Number")!.gameObject.GetComponent<Text>();
            });
}

/// <summary>Takes the bubble along when the creature goes.</summary>
public sealed class OwnsBubble : Component
{
    public SceneObject? bubble;

    protected override void OnDestroy()
    {
        if (bubble != null)
            SceneObject.Destroy(bubble);
    }
}
