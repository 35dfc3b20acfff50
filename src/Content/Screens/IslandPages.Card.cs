/*
 * Builds the creature's stats page and hands its parts to the components that fill them.
 * BuildStats turns the Rows table into one line per sensor, sets them in a card under the badge
 * and texts, and passes WireStats to Content as the setup step. WireStats then looks the parts up
 * by node name, so the names given in BuildStats and Row have to match the ones it asks for; a
 * node it can't find throws there, while the page is being built.
 */
using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

// The creature's card: its name, race and birthday, and the values it was made from.
public static partial class IslandPages
{
    /// <summary>
    /// The order here is the order the rows are handed to the column. The slot a row takes in the
    /// arrays of scr_monsterStats comes from its enum value instead, so reordering this table
    /// changes the look and not the wiring.
    /// </summary>
    static readonly (sensorTypes type, string icon, Color colour)[] Rows =
    [
        (sensorTypes.light, "icons/sensor_light", Palette.Light),
        (sensorTypes.temperature, "icons/sensor_temperature", Palette.Temperature),
        (sensorTypes.acceleration, "icons/sensor_acceleration", Palette.Acceleration),
        (sensorTypes.volume, "icons/sensor_loudness", Palette.Loudness),
    ];

    public static void BuildStats(Transform canvas)
    {
        var rows = Rows.Select(r => Row(r.type, r.icon, r.colour)).ToArray();
        var card = Card(560, 860,
                new Node("Race badge").Sized(150, 150).Top(30).With(o => Picture(o, "panels/hexagon"))
                    .Add(new Node("Race icon").Sized(112, 112).Centred().With(o => Picture(o, "creatureIcons/placeholder_map_monster1"))),
                Words("Name", 54, Palette.Panel, 500, Fonts.ExtraBold).Top(184),
                Words("Race", 32, Palette.Lifeless, 500).Top(262),
                Words("Date", 30, Palette.Lifeless, 500).Top(306),
                Column(22, rows).Top(372))
            .Pinned(new Vector2(1, 0.5f), PanelAt);
        Content<scr_stats>(contentNames.stats, Motion.SlideFromRight, WireStats, card)
            .Build(canvas);
    }

    static Node Row(sensorTypes type, string icon, Color colour) =>
        new Node("Row " + type).Sized(480, 96).Add(
            new Node("Icon").Sized(80, 80).Pinned(new Vector2(0, 0.5f), new Vector2(10, 0)).With(o =>
            {
                var image = Picture(o, icon);
                // A new material for each row, so a shader value set on one sensor's icon leaves
                // the other icons as they are.
                image.material = new Material(FruitSlot.DesaturateShader) { name = "sensor icon", blend = BlendMode.Alpha };
            }).With<fadeShaderParameter>(),
            Words("Value", 36, Palette.Panel, 360, Fonts.ExtraBold).Pinned(new Vector2(0, 0.5f), new Vector2(108, 18))
                .With(o => o.GetComponent<Text>()!.alignment = TextAnchor.MiddleLeft),
            Sliced("Slider", "panels/slider_track").Sized(340, 24).Pinned(new Vector2(0, 0.5f), new Vector2(110, -28))
                .With(o => o.GetComponent<Image>()!.color = Palette.Lifeless.WithAlpha(0.35f))
                .Add(Sliced("Fill", "island/bar").Filling().With(o => o.GetComponent<Image>()!.color = colour))
                .Then<Slider>(s =>
                {
                    s.transition = Transition.None;
                    // The slider only shows a value: it takes no input and has no tint to change.
                    s.interactable = false;
                    // Fill has to be a child already, which is why this step follows Add.
                    s.fillRect = s.transform.Find("Fill") as UiTransform;
                }));

    static void WireStats(scr_stats s)
    {
        var card = s.transform.Find("Card")!;
        // The texts and sliders belong to a second component on the card itself, which the page
        // reaches through childScreen.
        var stats = card.gameObject.AddComponent<scr_monsterStats>();
        s.childScreen = stats;
        stats.txt_monsterName = card.Find("Name")!.gameObject.GetComponent<Text>();
        stats.txt_monsterRace = card.Find("Race")!.gameObject.GetComponent<Text>();
        stats.txt_monsterDate = card.Find("Date")!.gameObject.GetComponent<Text>();
        stats.img_monsterIcon = card.Find("Race badge")!.Find("Race icon")!.gameObject.GetComponent<Image>();
        stats.usedColor = Palette.Panel;
        stats.greyedOutColor = Palette.Lifeless;
        var column = card.Find("Column")!;
        foreach (var (type, _, _) in Rows)
        {
            var row = column.Find("Row " + type)!;
            // The arrays count from zero and the sensor types used here from one: a type of value
            // 1 goes to slot 0. A type of value 0 would give -1 and throw.
            var i = (int)type - 1;
            var icon = row.Find("Icon")!.gameObject;
            stats.sensorIcons[i] = icon.GetComponent<Image>();
            stats.sensorMaterial[i] = icon.GetComponent<fadeShaderParameter>();
            stats.sensorValues[i] = row.Find("Value")!.gameObject.GetComponent<Text>();
            stats.sensorSlider[i] = row.Find("Slider")!.gameObject.GetComponent<Slider>();
        }
    }
}
