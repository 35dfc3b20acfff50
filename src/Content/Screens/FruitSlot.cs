using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The fruit slot of the storages and the feeding page: a hexagon well with the fruit in it, the
/// count on a cream badge at its foot, a pink mark when the island's creatures need more of it than
/// there is, a green tick when a creature has just had all it wanted, and a dashed cover for a
/// place with nothing in it. A selected slot wears a teal ring. The fruit itself can be dragged
/// out when the slot is made draggable; a faint copy stays in the well meanwhile.
/// </summary>
public static class FruitSlot
{
    public const float Size = 168;
    const float IconSize = 118;
    public const string DesaturateShader = "ui/desaturate";

    static readonly ColorBlock Tints = ColorBlock.Default with
    {
        normalColor = Color.white,
        highlightedColor = Color.Hex("#E4F7FF"),
        pressedColor = Color.Hex("#D6E2F2"),
        disabledColor = Color.white,
        fadeDuration = 0.08f,
    };

    /// <summary>A slot; the toggle group, when given, makes it one of a set of which one is chosen.</summary>
    public static Node Of(int index, bool draggable, ToggleGroup? group = null) =>
        new Node("Fruit slot " + (index + 1)).Sized(Size, Size)
            .With(o => Picture(o, "fruitslot/slot", preserveAspect: false).raycastTarget = true)
            .Add(
                new Node("Selected").Filling(-6).With(o => Picture(o, "fruitslot/selected", preserveAspect: false)),
                new Node("Ghost").Sized(IconSize, IconSize).Centred(new Vector2(0, 8))
                    .With(o => Picture(o, "fruitIcons/storage_fruit_00").color = Color.white.WithAlpha(0.3f)),
                Fruit(draggable),
                new Node("Empty").Filling().With(o => Picture(o, "fruitslot/empty", preserveAspect: false)),
                new Node("Count").Sized(76, 52).Bottom(-10)
                    .With(o =>
                    {
                        var badge = Picture(o, "fruitslot/badge", preserveAspect: false);
                        badge.type = ImageType.Sliced;
                    })
                    .Add(ShownText("Number", 34, Palette.Panel).Filling().Shifted(0, 2)),
                new Node("Needed").Sized(56, 56).TopLeft(-4).With(o => Picture(o, "fruitslot/need")),
                new Node("Fed").Sized(60, 60).TopRight(-6).With(o => Picture(o, "station/check")))
            .Then<toggleButton>(t =>
            {
                t.transition = Transition.ColorTint;
                t.colors = Tints;
                t.graphic = t.transform.Find("Selected")?.gameObject.GetComponent<Image>();
                t.sound = true;
                if (group != null)
                    t.group = group;
            })
            .Then<storageElement>(Wire);

    /// <summary>The fruit in the well, which a drag takes out.</summary>
    static Node Fruit(bool draggable)
    {
        var fruit = new Node("Fruit").Sized(IconSize, IconSize).Centred(new Vector2(0, 8))
            .With(o =>
            {
                var image = Picture(o, "fruitIcons/storage_fruit_00");
                image.material = new Material(DesaturateShader) { name = "fruit slot", blend = BlendMode.Alpha };
                image.raycastTarget = draggable;
            })
            .With<fadeShaderParameter>();
        return draggable ? fruit.With<singleDragElement>(d => d.transition = Transition.None) : fruit;
    }

    static void Wire(storageElement slot)
    {
        var t = slot.transform;
        var fruit = t.Find("Fruit")!.gameObject;
        slot.img_fruitIcon = fruit.GetComponent<Image>();
        slot.img_fruitIconTrans = t.Find("Ghost")!.gameObject.GetComponent<Image>();
        slot.txt_fruitCount = t.Find("Count")!.Find("Number")!.gameObject.GetComponent<Text>();
        slot.btn_fruitslot = slot.gameObject.GetComponent<toggleButton>();
        slot.img_label = fruit.GetComponent<fadeShaderParameter>();
        slot.go_fruitslot = t.Find("Empty")!.gameObject;
        slot.go_feedIcon = t.Find("Needed")!.gameObject;
        slot.img_finishFeed = t.Find("Fed")!.gameObject.GetComponent<Image>();
        slot.go_fruitslot.SetActive(false);
        slot.go_feedIcon.SetActive(false);
        slot.img_finishFeed!.gameObject.SetActive(false);
        slot.btn_fruitslot!.onValueChanged.AddListener(_ => slot.editorClickElement());
        if (fruit.GetComponent<singleDragElement>() is { } drag)
        {
            slot.drag_fruitslot = drag;
            drag.onBeginDrag.AddListener(slot.editorBeginDrag);
            drag.onEndDrag.AddListener(slot.editorEndDrag);
            drag.onSuccessfulDrag.AddListener(slot.editorSuccessDrag);
        }
    }
}
