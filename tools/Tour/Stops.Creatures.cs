using System.Numerics;
using Wuzzletop.Content.Creatures;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Tour;

public static partial class Stops
{
    static Stop[] Creatures =>
    [
        .. Enumerable.Range(0, 4).SelectMany(race => new[]
        {
            new Stop("creatures-race" + race + "-temperature-light", robot => LineUp(AtTheTitle(robot), race, 0)),
            new Stop("creatures-race" + race + "-speed-loudness", robot => LineUp(AtTheTitle(robot), race, 2)),
        }),
        new("album", robot => Album(InTheCockpit(robot).Click(Words("hub_tab_viewer"))), WriteAlbumSave),
    ];

    /// <summary>The traits in the order of the line-up, each with the sensor that measures it.</summary>
    static readonly (sensorTypes sensor, int trait)[] LineUpTraits =
        [(sensorTypes.temperature, 0), (sensorTypes.light, 3), (sensorTypes.acceleration, 1), (sensorTypes.volume, 2)];

    /// <summary>Traits shown in one picture: two pairs, four creatures, as many as an island
    /// and its neighbour show at once, so the picture stays within the triangles of a frame.</summary>
    const int TraitsAPicture = 2;

    /// <summary>
    /// A stage of its own in place of the game: for two traits, from <paramref name="firstTrait"/>
    /// on, a pair of creatures of one race each, the low end on the left and the high end on the
    /// right, every other trait in the middle. An orthographic camera keeps the pairs the same size
    /// wherever they stand; the stage lies far below everything else, so the camera sees nothing but it.
    /// </summary>
    static Robot.Robot LineUp(Robot.Robot robot, int race, int firstTrait)
    {
        manager.instance?.closeAll();
        robot.Seconds(1);
        // The line-up covers the whole picture: the ship's cameras would only draw below it.
        foreach (var other in Camera.All.ToList())
            other.enabled = false;
        SceneObject.Find(Content.Screens.TopBar.ObjectName)?.SetActive(false);
        var stage = new SceneObject("Line-up") { layer = Content.Screens.ViewerScreen.StageLayer };
        stage.transform.LocalPosition = new Vector3(0, -600, 0);
        var creatures = new List<creature>();
        for (var k = firstTrait; k < firstTrait + TraitsAPicture; k++)
            for (var end = 0; end < 2; end++)
            {
                Span<float> traits = [0.5f, 0.5f, 0.5f, 0.5f];
                traits[LineUpTraits[k].trait] = end;
                var column = (k % 2) * 2 + end;
                var place = new SceneObject("Place", stage.transform);
                place.transform.LocalPosition = new Vector3(-2.1f + column * 1.3f + (k % 2) * 0.35f, 0.35f, 0.3f);
                // A creature faces its own −x: turned three quarters toward the camera.
                place.transform.LocalEuler = new Vector3(0, -60, 0);
                var look = CreatureModel.Build(place.transform);
                var c = look.gameObject.AddComponent<creature>();
                c.animator = look.gameObject.GetComponent<Engine.Animation.Animator>();
                c.size = 1.5f;
                var colour = (race * 8 + k * 2) % CreatureColors.Bodies.Length;
                c.generate(race, traits[0], traits[1], traits[2], traits[3], colour, (race * 4 + k) % CreatureColors.Eyes.Length);
                creatures.Add(c);
            }
        var eye = new SceneObject("Line-up Camera", stage.transform);
        eye.transform.LocalPosition = new Vector3(-0.15f, 1.8f, -6);
        eye.transform.LocalEuler = new Vector3(10, 0, 0);
        var camera = eye.AddComponent<Camera>();
        camera.cullingMask = 1 << Content.Screens.ViewerScreen.StageLayer;
        camera.orthographic = true;
        camera.orthographicSize = 1.75f;
        camera.depth = 50;
        camera.farClipPlane = 20;
        WaitForBodies(robot, creatures);
        Labels(camera, creatures, firstTrait);
        return robot.Seconds(1);
    }

    static void WaitForBodies(Robot.Robot robot, List<creature> creatures)
    {
        // Bodies are shaped on a worker, in real time however fast the robot plays.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!creatures.All(c => c.look is CreatureLook { Building: false }) && clock.Elapsed.TotalSeconds < 30)
            robot.Frames(1);
    }

    /// <summary>Under each pair its sensor's icon and name, with a low and a high mark under each creature.</summary>
    static void Labels(Camera camera, List<creature> creatures, int firstTrait)
    {
        var canvas = Ui.Filling("Line-up labels", SceneObject.Find("MainCanvas")!.transform);
        var sensors = manager.instance!.sManager!;
        for (var k = firstTrait; k < firstTrait + TraitsAPicture; k++)
        {
            var pair = k - firstTrait;
            var low = Screen(camera, creatures[2 * pair].transform.parent!.parent!.Position);
            var high = Screen(camera, creatures[2 * pair + 1].transform.parent!.parent!.Position);
            var sensor = LineUpTraits[k].sensor;
            var middle = (low + high) / 2 - new Vector2(0, 85);
            var plate = Ui.Placed("Pair " + k, canvas.transform, new Vector2(0.5f, 0.5f), middle - new Vector2(960, 540), new Vector2(600, 70));
            var panel = plate.AddComponent<Image>();
            panel.sprite = resources.sprite("panels/panel_cream");
            panel.type = ImageType.Sliced;
            var icon = Ui.Placed("Icon", plate.transform, new Vector2(0.5f, 0.5f), new Vector2(-170, 0), new Vector2(52, 52));
            Ui.Picture(icon, "icons/sensor_" + (sensor == sensorTypes.volume ? "loudness" : sensor.ToString()));
            Word(plate.transform, "Name", new Vector2(30, 0), new Vector2(330, 56), sensors.getSensorName(sensor), Palette.Panel);
            Word(plate.transform, "Low", new Vector2(-260, 0), new Vector2(60, 56), "-", Palette.Panel);
            Word(plate.transform, "High", new Vector2(260, 0), new Vector2(60, 56), "+", Palette.Panel);
        }
    }

    static void Word(Transform parent, string name, Vector2 at, Vector2 size, string words, Color colour)
    {
        var o = Ui.Placed(name, parent, new Vector2(0.5f, 0.5f), at, size);
        var t = o.AddComponent<Text>();
        t.font = Fonts.ExtraBold;
        t.fontSize = 40;
        t.color = colour;
        t.alignment = TextAnchor.MiddleCenter;
        t.raycastTarget = false;
        t.text = words;
    }

    static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The album opened from a profile with one creature of each race, each saved for
    /// printing in turn; the picture shows the last one's page.</summary>
    static Robot.Robot Album(Robot.Robot robot)
    {
        robot.Until(() => scr_viewer.instance is { isOpen: true }, 5, "the album").Seconds(1);
        var album = scr_viewer.instance!;
        var next = album.transform.Find("Frame/Stage/Next")!.gameObject;
        for (var i = 0; i < 4; i++)
        {
            if (i > 0)
                robot.Click(next).Seconds(0.5f);
            WaitForBodies(robot, [album.currentCreature!]);
            robot.Click(Words("scr_viewer_btn_print")).Click(Words("btn_print_file"));
            robot.Until(() => robot.Visible(Words("msg_messageFilesSaved_title")).Count > 0, 5, "the file saved message");
            robot.Click(Words("btn_okay"));
        }
        return robot.Seconds(1);
    }

    /// <summary>Four creatures, one of each race, on the first two islands of the first sector.</summary>
    static void WriteAlbumSave(string userFolder)
    {
        Robot.PreparedSave.Write(userFolder, () =>
        {
            saveGame.setSaveSlot(0);
            saveGame.setInt(island3d.currentIslandKey, island3d.islandId(0, 2));
            saveGame.setInt(island3d.currentSectorKey, 0);
            saveGame.setInt(scr_viewer.hasMonsterKey, 1);
            saveGame.setInt("tut_end", 2);
            saveGame.setInt("tut_viewer", 2);
            string Record(string name, int race, float t, float s, float n, float l, int body, int eye) =>
                saveGameManager.saveCreature(name, race, t, s, n, l, body, eye, "May 4, 2026", 0, 1.5f, 0, [new neededFruits(5, 1)]);
            saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(0, 2),
                Record("Pompom", 1, 0.8f, 0.6f, 0.7f, 0.85f, 2, 1), Record("Flitz", 3, 0.15f, 0.3f, 0.2f, 0.35f, 5, 3), 0, 120);
            saveGameManager.saveIsland(island3d.islandKeyPrefix + island3d.islandId(0, 3),
                Record("Blubb", 0, 0.3f, 0.2f, 0.9f, 0.2f, 0, 4), Record("Knuffel", 2, 0.6f, 0.9f, 0.4f, 0.6f, 6, 2), 60, 30);
        });
    }
}
