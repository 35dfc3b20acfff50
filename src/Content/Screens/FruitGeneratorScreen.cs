using System.Numerics;
using Wuzzletop.Content.Rooms;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.sensors;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>
/// The fruit generator, on the room's tablet: the fruit being made at the top, a gauge for each of
/// its two sensors, and the button that makes it. The lower right of the picture stays free for
/// the station window.
/// </summary>
public static class FruitGeneratorScreen
{
    public static SceneObject Build(Transform canvas)
    {
        scr_fruitgenerator? screen = null;
        return FruitStorageScreen.RoomTablet<scr_fruitgenerator>(screenNames.fruitgenerator,
                Row(20,
                        Icon("fruitIcons/storage_fruit_00", 96).With(n => n.name = "Fruit"),
                        FruitStorageScreen.Words("Headline", "scr_fruitgenerator_headline", 56).Sized(640, 90))
                    .Top(22).With(n => n.name = "Title"),
                IconButton("icons/icon_help", () => screen?.editorClickHelp()).TopRight(26),
                FruitStorageScreen.Words("Hint", "scr_fruitgenerator_txt_measure", 34).Sized(1000, 60).Top(118),
                Row(130, FruitGauge.Of("Gauge 1"), FruitGauge.Of("Gauge 2")).Centred(new Vector2(0, -30)).With(n => n.name = "Gauges"),
                ConfirmButton("scr_fruitgenerator_btn_generate", () => Generate(screen)).Bottom(30).Shifted(60, 0),
                BackButton(() => screen?.editorPlayDirector(FruitRoomScene.TabletCloses)).Shifted(-8, -8).With(n => n.name = "Back"))
            .Then(o => screen = Wire(o))
            .With<OwnWayBack>()
            .Build(canvas);
    }

    /// <summary>One press makes the fruits and closes the tablet, so the machine can be watched.</summary>
    static void Generate(scr_fruitgenerator? screen)
    {
        if (screen == null || screen.generated)
            return;
        screen.editorSetValues();
        if (screen.generated)
            screen.editorPlayDirector(FruitRoomScene.TabletCloses);
    }

    static scr_fruitgenerator Wire(SceneObject o)
    {
        var s = o.GetComponent<scr_fruitgenerator>()!;
        var frame = o.transform.Find("Frame")!;
        var gauges = frame.Find("Gauges")!;
        s.sensor1 = gauges.Find("Gauge 1")!.gameObject.GetComponent<fruitSensor>();
        s.sensor2 = gauges.Find("Gauge 2")!.gameObject.GetComponent<fruitSensor>();
        s.btnSetValues = frame.Find("Confirm button")!.gameObject.GetComponent<Button>();
        s.btnBack = frame.Find("Back")!.gameObject.GetComponent<Button>();
        o.AddComponent<GeneratorFruitPicture>().Bind(s, frame.Find("Title/Fruit")?.gameObject.GetComponent<Image>());
        return s;
    }
}

/// <summary>Shows the icon of the fruit the generator is making, whenever it changes.</summary>
public sealed class GeneratorFruitPicture : Component
{
    scr_fruitgenerator? screen;
    Image? picture;
    int shown = -1;

    public void Bind(scr_fruitgenerator s, Image? image)
    {
        screen = s;
        picture = image;
    }

    protected override void Update()
    {
        if (screen == null || picture == null || screen.fruitIndex == shown)
            return;
        shown = screen.fruitIndex;
        picture.sprite = fruitManager.getFruitSprite(shown);
    }
}
