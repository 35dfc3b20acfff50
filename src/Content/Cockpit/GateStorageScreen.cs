/*
 * Lays out the gate page as a tree of nodes and wires its controls to scr_storage. The node
 * callbacks put the components they make into Build's local variables; the page's setup callback
 * copies those into scr_storage, links the slots to the drop target and hooks FuelFlight to
 * payments. That callback depends on the children having been made first, as it reads what they
 * filled in. PageStates and GateStates supply the animators, driven by parameters that scr_storage
 * and uiBase name.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Cockpit;

/// <summary>
/// The gate page: the player's fruits on the left, twelve to a page, and the big gate on the
/// right to drag them onto, with the amount paid curving over it, its lamps and the bar of what
/// has been paid and what is about to be.
/// </summary>
public static class GateStorageScreen
{
    /// <summary>
    /// Names the node and also forms the path by which Build finds it under the page's Frame, so
    /// both change together.
    /// </summary>
    public const string GateName = "Gate";
    const int Pages = 2;
    static readonly Vector2 Cell = new(140, 140);

    public static void Build(Transform canvas)
    {
        scr_storage? page = null;
        var slots = new List<gateSlot>();
        var pages = new Animator?[Pages];
        var lamps = new Image?[SectorLayouts.IslandsPerSector];
        singleDragTarget? target = null;
        Image? fill = null, glow = null;
        Text? amount = null;
        UiTransform? paid = null, preview = null;
        Animator? gate = null;
        SceneObject? left = null, right = null, frame = null;
        FuelFlight? flight = null;
        addNumberFeedback? paidNumber = null;
        Cockpit.Pages.Page<scr_storage>(contentNames.storage,
                s =>
            {
                s.elements = [.. slots];
                s.dragTarget = target;
                s.imgProgress = paid;
                s.imgProgressTemp = preview;
                s.txtGateAmount = amount;
                s.gateAnimator = gate;
                s.gateFill = fill;
                s.gateGlow = glow;
                s.gateChevrons = lamps;
                s.pageLeft = left;
                s.pageRight = right;
                s.pages = pages;
                // Keeps the second effect that HexagonSparkles returns; FuelFlight sets off its
                // burst as each icon reaches the gate.
                s.splashParticles = Effects.HexagonSparkles(s.transform.Find("Frame/" + GateName)!, Vector2.Zero)[1];
                if (flight != null)
                {
                    // FuelFlight.Paid returns early without a page or a gate, so both are set
                    // before it is hooked to fuelPaid.
                    flight.page = s;
                    flight.gate = s.transform.Find("Frame/" + GateName);
                    flight.number = paidNumber;
                    flight.numberText = paidNumber?.GetComponent<Text>();
                    s.fuelPaid = flight.Paid;
                }
                foreach (var slot in slots)
                {
                    // Drags from the slots share the one target on the gate. Each slot must have
                    // its drag element by now, or this throws.
                    slot.storage = s;
                    slot.drag_fruitslot!.targetSlot = target;
                }
                // The page buttons reach the screen through this variable, and their clicks do
                // nothing while it is null.
                page = s;
            },
                Label("storage_title", 48, Palette.Cream, 640).Top(30).Shifted(-360, 0),
                new Node("Fruits").Sized(4 * Cell.X + 60, 3 * Cell.Y + 40).Centred(new Vector2(-360, -10))
                    .Add([.. Enumerable.Range(0, Pages).Select(p => FruitPage(p, slots, pages))]),
                Cockpit.Pages.HexButton("Page left", 104, b => b.onClick.AddListener(() => page?.editorTurnPage(-1)))
                    .Add(Icon("icons/icon_back", 60).Centred(new Vector2(0, 3))).Centred(new Vector2(-470, -265)).With(o => left = o),
                Cockpit.Pages.HexButton("Page right", 104, b => b.onClick.AddListener(() => page?.editorTurnPage(1)))
                    .Add(Icon("icons/icon_next", 60).Centred(new Vector2(0, 3))).Centred(new Vector2(-250, -265)).With(o => right = o),
                new Node(GateName).Sized(400, 400).Centred(new Vector2(380, 40))
                    .With(o =>
                    {
                        glow = Picture(o, "other/gate_glow");
                        glow.material = new Material(Scenes.LoadingScene.DissolveShader) { name = "gate glow", blend = BlendMode.Alpha };
                        glow.material.SetFloat(scr_storage.dissolveProperty, 1);
                        glow.color = Palette.Loudness;
                    })
                    .Add(
                        new Node("Ring").Filling().With(o => Picture(o, "other/gate_ring")),
                        new Node("Fill").Filling().With(o =>
                        {
                            fill = Picture(o, "other/gate_fill");
                            fill.type = ImageType.Filled;
                            // The fill sweeps around the ring; its amount is not set here but left
                            // to scr_storage, which receives the image as gateFill.
                            fill.fillMethod = FillMethod.Radial360;
                            fill.color = Palette.Light;
                        }),
                        new Node("Drop").Sized(300, 300).Centred().With<Image>(i => i.color = Palette.Night.WithAlpha(0.01f))
                            .Then<singleDragTarget>(t => target = t),
                        Cockpit.Pages.Words("Amount", 60, new Vector2(360, 90), t => amount = t).Centred(new Vector2(0, 0))
                            .With<curvedUIMesh>(c =>
                            {
                                // The curve rises from −0.55 at both ends to 0.12 in the middle,
                                // bending the text into an arch.
                                c.curveForText = Curve.Smooth(0, -0.55f, 0.5f, 0.12f, 1, -0.55f);
                                c.curveMultiplier = 1;
                            }),
                        // The fruits just paid, rising over the gate as they arrive.
                        Cockpit.Pages.Words("Paid", 72, new Vector2(260, 100), t => t.color = Palette.Light.WithAlpha(0)).Centred(new Vector2(0, 150))
                            .With<addNumberFeedback>(n =>
                            {
                                // The text starts at alpha 0 and waits for FuelFlight, which calls
                                // startFade when the first icon of a payment arrives.
                                n.direction = new Vector3(0, 110, 0);
                                paidNumber = n;
                            }))
                    .Then(o => gate = Animator.Add(o, GateStates())),
                Row(18, [.. Enumerable.Range(0, lamps.Length).Select(k => new Node("Lamp " + k).Sized(48, 48).With(o => lamps[k] = Picture(o, "other/lamp_biggate_off")))])
                    .Centred(new Vector2(380, -190)),
                Sliced("Bar frame", "panels/input_field").Sized(664, 56).Centred(new Vector2(380, -255)).With(o => frame = o)
                    .Add(Bar("Preview", Palette.Light.WithAlpha(0.45f), t => preview = t), Bar("Paid", Palette.Light, t => paid = t)),
                new Node("Fuel Flight").Filling().With<FuelFlight>(f => flight = f))
            .Build(canvas);
    }

    /// <summary>
    /// A bar starts at width 0, pinned 20 in from the left of its frame, and hands out its
    /// transform so that its length can be set through scr_storage. Preview is added to the frame
    /// before Paid, so the solid bar lies over the translucent one.
    /// </summary>
    static Node Bar(string name, Color colour, Action<UiTransform> made) =>
        new Node(name).Sized(0, 40).Pinned(new Vector2(0, 0.5f), new Vector2(20, 0)).With<Image>(i =>
        {
            i.sprite = resources.sprite("panels/hexagon");
            i.type = ImageType.Sliced;
            i.color = colour;
            i.raycastTarget = false;
        }).With(o => made(o.uiTransform));

    /// <summary>
    /// Four cells of 140 and three gaps of 20 make 620 across, the width Build gives the Fruits
    /// node. The pages lie on top of one another there, so the alpha of the CanvasGroup decides
    /// which is seen; the group is added before the animator whose clips drive it.
    /// </summary>
    static Node FruitPage(int index, List<gateSlot> slots, Animator?[] pages) =>
        Grid(4, Cell, 20, [.. Enumerable.Range(0, scr_storage.fruitsPerPage).Select(_ => Slot(slots))])
            .Centred()
            .With<CanvasGroup>()
            .Then(o => pages[index] = Animator.Add(o, PageStates(index == 0)));

    /// <summary>
    /// Appends its slot to the shared list, so the order of building becomes the order of
    /// scr_storage.elements. The drag element sits on the fruit, with the count badge as its child
    /// and the socket outside it. The locals carry the children's components to the gateSlot, which
    /// therefore has to be set up after them.
    /// </summary>
    static Node Slot(List<gateSlot> slots)
    {
        Image? icon = null;
        Text? count = null;
        singleDragElement? drag = null;
        return new Node("Slot")
            .Add(
                new Node("Socket").Filling().With(o => Picture(o, "panels/hexagon").color = Palette.Night.WithAlpha(0.55f)),
                new Node("Fruit").Sized(112, 112).Centred().With(o =>
                {
                    icon = Picture(o, "fruitIcons/storage_fruit_00");
                    // The fruit must take the pointer for a drag to begin on it; the badge over
                    // its corner opts out so as not to block it.
                    icon.raycastTarget = true;
                })
                    .Add(new Node("Badge").Sized(62, 50).Pinned(new Vector2(1, 0), new Vector2(14, -10)).With<Image>(i =>
                    {
                        i.sprite = resources.sprite("panels/button_confirm");
                        i.type = ImageType.Sliced;
                        i.raycastTarget = false;
                    }).Add(Cockpit.Pages.Words("Count", 32, new Vector2(60, 46), t =>
                    {
                        t.color = Color.white;
                        count = t;
                    }).Centred(new Vector2(0, 3))))
                    .Then<singleDragElement>(d =>
                    {
                        d.transition = Transition.None;
                        drag = d;
                    }))
            .Then<gateSlot>(s =>
            {
                s.img_fruitIcon = icon;
                s.txt_fruitCount = count;
                s.drag_fruitslot = drag;
                slots.Add(s);
            });
    }

    /// <summary>
    /// One trigger serves both directions: in a turn from page 0 to page 1, switchTrigger on both
    /// takes page 0 from shown to hidden and page 1 from gone to shown. Gone is as invisible as
    /// hidden but skips the 0.15 second fade, which is what instantTrigger is for.
    /// </summary>
    static AnimatorController PageStates(bool first)
    {
        var shown = new Clip("page shown", 0.25f).Keys("", UiBindings.GroupAlpha, (0, 0f), (0.25f, 1f)).Keys("", Bindings.Scale, (0, new Vector3(0.9f)), (0.18f, new Vector3(1.03f)), (0.25f, Vector3.One));
        // Scale is held at 1 so that a page hidden in mid-pop does not keep a size in between.
        var hidden = new Clip("page hidden", 0.15f).Keys("", UiBindings.GroupAlpha, (0, 1f), (0.15f, 0f)).Keys("", Bindings.Scale, (0, Vector3.One), (0.15f, Vector3.One));
        var gone = new Clip("page gone", 0.01f).Keys("", UiBindings.GroupAlpha, (0, 0f), (0.01f, 0f));
        return new AnimatorController("storage page")
            .Trigger(scr_storage.switchTrigger)
            .Trigger(uiBase.instantTrigger)
            .State("shown", shown)
            .State("hidden", hidden)
            .State("gone", gone)
            .Default(first ? "shown" : "gone")
            .On(scr_storage.switchTrigger, "shown", "hidden")
            .On(scr_storage.switchTrigger, "hidden", "shown")
            .On(scr_storage.switchTrigger, "gone", "shown")
            .On(uiBase.instantTrigger, "shown", "gone")
            .On(uiBase.instantTrigger, "hidden", "gone");
    }

    /// <summary>Idle, a fruit on its way (the gate breathes), a fruit over it (it swells), and full.</summary>
    static AnimatorController GateStates()
    {
        // Idle keys the scale too, which brings the gate back to size after waiting or over.
        var idle = new Clip("gate idle", 0.01f).Keys("", Bindings.Scale, (0, Vector3.One), (0.01f, Vector3.One));
        var waiting = new Clip("gate waiting", 1.2f, loop: true).Keys("", Bindings.Scale, (0, Vector3.One), (0.6f, new Vector3(1.04f)), (1.2f, Vector3.One));
        var over = new Clip("gate over", 0.2f).Keys("", Bindings.Scale, (0, Vector3.One), (0.2f, new Vector3(1.1f)));
        // The loop jumps from −60° back to 0°, so the ring's picture has to repeat every sixth of
        // a turn for the spin to look unbroken.
        var full = new Clip("gate full", 2, loop: true).Keys("Ring", Bindings.Rotation, (0, Vector3.Zero), (2, new Vector3(0, 0, -60)));
        // The animation state is 0 for idle, 1 for waiting and 2 for over. Over is entered only
        // from waiting, so a state that goes from 0 straight to 2 leaves the gate idle. Full is
        // entered only from idle: if isFull is set while a fruit is over the gate, the state must
        // return to 0 before the ring spins.
        return new AnimatorController("gate")
            .Bool(scr_storage.isFullParameter)
            .Int(scr_storage.animationStateParameter)
            .State("idle", idle)
            .State("waiting", waiting)
            .State("over", over)
            .State("full", full)
            .Default("idle")
            .When("idle", "waiting", Condition.Equal(scr_storage.animationStateParameter, 1), 0.1f)
            .When("waiting", "over", Condition.Equal(scr_storage.animationStateParameter, 2), 0.1f)
            .When("over", "waiting", Condition.Equal(scr_storage.animationStateParameter, 1), 0.1f)
            .When("waiting", "idle", Condition.Equal(scr_storage.animationStateParameter, 0), 0.1f)
            .When("over", "idle", Condition.Equal(scr_storage.animationStateParameter, 0), 0.1f)
            .When("idle", "full", Condition.If(scr_storage.isFullParameter), 0.2f)
            .When("full", "idle", Condition.IfNot(scr_storage.isFullParameter), 0.2f);
    }
}
