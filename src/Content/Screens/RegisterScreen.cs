/*
 * Builds the tablet with four sensor cards, a description and two buttons, and fills the fields of
 * scr_sensorregister. One index from 0 to 3 ties everything together: icon, name key, card name,
 * toggle and state text. Wire runs once the tree stands and finds its parts by the names and child
 * order given in Build and SensorCard, so a rename there must be repeated in Wire. The button
 * lambdas reach the screen through a local that is null until Wire returns.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The sensors the player owns, each with its toggle, and what the chosen one measures.</summary>
public static class RegisterScreen
{
    /// <summary>
    /// Icons and Names are read with the same index, so their orders must agree. A further sensor
    /// also needs a card in Build and a larger count in Wire.
    /// </summary>
    static readonly string[] Icons = ["icons/sensor_light", "icons/sensor_temperature", "icons/sensor_acceleration", "icons/sensor_loudness"];
    static readonly string[] Names = ["general_txt_light", "general_txt_temperature", "general_txt_acceleration", "general_txt_volume"];

    public static SceneObject Build(Transform canvas)
    {
        scr_sensorregister? screen = null;
        return Tablet<scr_sensorregister>(screenNames.sensorregister,
                Headline("scr_sensorregister_headline"),
                Row(36, SensorCard(0), SensorCard(1), SensorCard(2), SensorCard(3)).Centred(new Vector2(0, 90)).With(o => o.AddComponent<ToggleGroup>().allowSwitchOff = true),
                Label("", 34, width: 1200).Centred(new Vector2(0, -200)).With(o => o.name = "Description"),
                Row(28,
                        ConfirmButton("scr_sensorregister_btn_activate", () => screen?.editorClickActivate()),
                        WarningButton("scr_sensorregister_btn_deactivate", () => screen?.editorClickDeactivate()))
                    .Bottom(40).Shifted(-200, 0).With(o => o.name = "Buttons"),
                BackButton(() => { if (screen != null) Go.Back(screen); }))
            .Then(o => screen = Wire(o))
            .With<OwnWayBack>()
            .Build(canvas);
    }

    /// <summary>The whole card picks its sensor, and the card chosen wears a ring, as a chosen fruit
    /// slot does: a switch on it would read as the sensor being on or off, which its words tell.</summary>
    static Node SensorCard(int i) =>
        Card(300, 340,
                Icon(Icons[i], 120).Centred(new Vector2(0, 50)),
                Label(Names[i], 36, Palette.Panel, 260).Centred(new Vector2(0, -40)),
                Label("scr_sensorregister_txt_inactive", 30, Palette.Lifeless, 260).Centred(new Vector2(0, -92)).With(o => o.name = "State"),
                Sliced("Chosen", "panels/card_selected").Filling(-8))
            .With(o => o.name = "Sensor " + i)
            .Add(i == 2 ? Label("scr_sensorregister_txt_new", 30, Palette.Warning, 200).TopRight(-10).With(o => o.name = "New") : new Node("Spacer"))
            .Then<Toggle>(t =>
            {
                // The card's own background takes the pointer, which makes its whole face
                // clickable.
                t.gameObject.GetComponent<Image>()!.raycastTarget = true;
                t.transition = Transition.None;
                // The toggle shows its graphic only while it is on, so the ring follows the choice
                // without further code.
                t.graphic = t.transform.Find("Chosen")?.gameObject.GetComponent<Image>();
                // No card starts chosen, which the group permits through allowSwitchOff.
                t.isOn = false;
            });

    static scr_sensorregister Wire(SceneObject o)
    {
        var s = o.GetComponent<scr_sensorregister>()!;
        var frame = o.transform.Find("Frame")!;
        // The card row keeps the name "Row"; the button row is renamed "Buttons", so the two are
        // not mixed up.
        var cards = frame.Find("Row")!;
        var group = cards.gameObject.GetComponent<ToggleGroup>();
        s.btn_Sensors = new sensorRegisterToggle[4];
        s.txt_sensorsActive = new Text[4];
        s.activeColor = Palette.Confirm;
        s.inactiveColor = Palette.Lifeless;
        for (var i = 0; i < 4; i++)
        {
            var card = cards.Find("Sensor " + i)!;
            var toggleObject = card.gameObject;
            var registerToggle = toggleObject.AddComponent<sensorRegisterToggle>();
            // After the hop the animator returns to idle, the one state the trigger leads out of,
            // so the next trigger can play it again.
            Animator.Add(toggleObject, new AnimatorController("sensor toggle").State("idle").State("nudge", Nudge)
                .Trigger(scr_sensorregister.inactiveTrigger).On(scr_sensorregister.inactiveTrigger, "idle", "nudge").After("nudge", "idle"));
            var toggle = toggleObject.GetComponent<Toggle>()!;
            toggle.group = group;
            // The new value is ignored, so moving from one card to another calls this for both:
            // the card that goes off and the card that comes on.
            toggle.onValueChanged.AddListener(_ => registerToggle.editorSensorClicked());
            s.btn_Sensors[i] = registerToggle;
            s.txt_sensorsActive[i] = card.Find("State")!.gameObject.GetComponent<Text>()!;
        }
        // Only card 2 is given a "New" label in SensorCard.
        s.go_newSensor = cards.Find("Sensor 2/New")?.gameObject;
        s.txt_description = frame.Find("Description")!.gameObject.GetComponent<Text>();
        var buttons = frame.Find("Buttons")!;
        // Taken by position: activate is the first button of the row in Build and deactivate the
        // second.
        s.btn_activateSensor = buttons.GetChild(0).gameObject.GetComponent<Button>();
        s.btn_deactivateSensor = buttons.GetChild(1).gameObject.GetComponent<Button>();
        return s;
    }

    /// <summary>A toggle that changes state gives a little hop.</summary>
    static readonly Clip Nudge = new Clip("nudge", 0.35f)
        .Keys("", Bindings.Scale, (0, Vector3.One), (0.15f, new Vector3(1.15f, 1.15f, 1)), (0.35f, Vector3.One));
}
