using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;

namespace Wuzzletop.Content.Story;

/// <summary>
/// The tutorials' pointer over the whole screen: a clear layer that swallows presses, an invisible
/// button laid over the target, a golden arrow for parts of a screen and a pointing hand for what
/// is to be pressed. Both pointers pop in, then bob towards their target; their tip is their pivot.
/// </summary>
public static class PointerOverlay
{
    public const string ObjectName = "Tutorial Pointer";
    const float BobDistance = 18;

    public static void Build(Transform canvas)
    {
        var root = Ui.Filling(ObjectName, canvas);
        root.AddComponent<CanvasGroup>();
        var blend = root.AddComponent<tutorialBlend>();

        var blocker = Ui.Filling("Blocker", root.transform).AddComponent<Image>();
        blocker.color = Palette.Night with { a = 0 };
        blend.blocker = blocker;

        var dummy = Ui.Placed("Dummy Button", root.transform, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        var face = dummy.AddComponent<Image>();
        face.color = new Color(1, 1, 1, 0);
        var button = dummy.AddComponent<Button>();
        button.targetGraphic = face;
        button.transition = Transition.None;
        button.onClick.AddListener(blend.editorClickDummy);
        dummy.AddComponent<tutorialBlendDummy>().blend = blend;
        dummy.SetActive(false);
        blend.dummyButton = dummy.uiTransform;

        blend.arrow = Pointer(root.transform, "Arrow", "tutorial/pointer_arrow", new Vector2(120, 150));
        blend.finger = Pointer(root.transform, "Finger", "tutorial/pointer_hand", new Vector2(130, 176), tipX: 65f / 130);
    }

    /// <summary>A pointer whose picture hangs from its tip and, while "active", bobs along its own
    /// up and down, so that it seems to tap towards the target.</summary>
    static Animator Pointer(Transform parent, string name, string sprite, Vector2 size, float tipX = 0.5f)
    {
        var o = Ui.Placed(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        o.tag = Game.effects.pointerOverGameObject.tutorialArrowTag;
        var art = Ui.Placed("Art", o.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        art.uiTransform.pivot = new Vector2(tipX, 1);
        art.uiTransform.anchoredPosition = Vector2.Zero;
        Ui.Picture(art, sprite, preserveAspect: false);
        art.AddComponent<CanvasGroup>().alpha = 0;

        var hidden = new Clip(name + " hidden")
            .Keys("Art", UiBindings.GroupAlpha, (0f, 0f));
        var arrive = new Clip(name + " arrives", 0.35f)
            .Keys("Art", UiBindings.GroupAlpha, (0f, 0f), (0.15f, 1f))
            .Keys("Art", Bindings.Scale, (0f, new Vector3(0.3f)), (0.25f, new Vector3(1.12f)), (0.35f, Vector3.One));
        var bob = new Clip(name + " bobs", 1, loop: true)
            .Keys("Art", UiBindings.GroupAlpha, (0f, 1f))
            .Keys("Art", UiBindings.AnchoredPosition, (0f, new Vector2(0, -BobDistance)), (0.5f, Vector2.Zero), (1f, new Vector2(0, -BobDistance)))
            .Keys("Art", Bindings.Scale, (0f, Vector3.One), (0.5f, new Vector3(0.94f)), (1f, Vector3.One));
        var controller = Animator.Build(o, name)
            .Bool(tutorialBlend.activeParameter)
            .State("hidden", hidden).State("arriving", arrive).State("bobbing", bob).Default("hidden")
            .When("hidden", "arriving", Condition.If(tutorialBlend.activeParameter))
            .After("arriving", "bobbing")
            .When("bobbing", "hidden", Condition.IfNot(tutorialBlend.activeParameter))
            .When("arriving", "hidden", Condition.IfNot(tutorialBlend.activeParameter));
        _ = controller;
        return o.GetComponent<Animator>()!;
    }

    /// <summary>Hints switch the overlay's blocking as they open and close.</summary>
    public static void Install(uiManager m) => m.blockTutorialOverlay = tutorialBlend.blockRaycasts;
}
