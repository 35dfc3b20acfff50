using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Title;

/// <summary>
/// The moving picture behind the title: the research ship drifting on the right among grey
/// islands at several depths, sparkles in the air, under a deep indigo sky. The upper middle is
/// left calm for the logo and the lower third for the buttons; islands pass near the camera at
/// the bottom corners.
/// </summary>
public static class TitleBackdrop
{
    public const string CameraName = "Title Camera";
    public const string ShotName = "Title Shot";
    public const string ShipHolderName = "Ship Drift";

    const float FieldOfView = 40;
    static readonly Vector3 CameraPosition = new(0, 1.2f, -14);
    static readonly Vector3 CameraTurn = new(4, 0, 0);

    /// <summary>One island of the shot: where it shows first (screen fractions from the lower
    /// left), how far from the camera, its size and how fast it drifts to the right.</summary>
    readonly record struct IslandPlace(int seed, float x, float y, float distance, float scale, float speed);

    static readonly IslandPlace[] Islands =
    [
        new(11, 0.06f, 0.12f, 6.5f, 1.5f, 0.16f),
        new(23, 0.96f, 0.08f, 7.5f, 1.25f, 0.2f),
        new(37, 0.12f, 0.72f, 17, 1.6f, 0.09f),
        new(41, 0.93f, 0.8f, 22, 1.9f, 0.07f),
        new(53, 0.3f, 0.36f, 30, 1.9f, 0.05f),
        new(67, 0.6f, 0.2f, 36, 2.2f, 0.045f),
        new(71, 0.8f, 0.6f, 55, 2.6f, 0.03f),
        new(89, 0.02f, 0.45f, 48, 2.4f, 0.035f),
    ];

    public static SceneObject Build(Transform? parent = null)
    {
        var root = new SceneObject("Title Backdrop", parent);
        SetTheNight();
        var camera = AddCamera(root.transform);

        var holder = new SceneObject(ShipHolderName, root.transform);
        var shipPlace = camera.ScreenToWorldPoint(new Vector3(0.81f * Input.ScreenWidth, 0.45f * Input.ScreenHeight, 12));
        ClipPlayer.Add(holder, ShipWander(shipPlace, -28), playOnEnable: true);
        var ship = ShipModel.Build(holder.transform);
        ship.transform.LocalPosition = new Vector3(0, -ShipModel.Waist, 0);
        ship.transform.LocalScale = new Vector3(0.8f);
        ClipPlayer.Add(ship, ShipBob(new Vector3(0, -ShipModel.Waist, 0)), playOnEnable: true);
        ShipIdle.Add(ship);
        ShipPoke.Add(holder, ship, camera);

        foreach (var place in Islands)
            AddIsland(root.transform, camera, place);

        AddSparkles(root.transform, camera);
        return root;
    }

    /// <summary>Sky, stars, fog and light for a warm-lit shot on a deep indigo night.</summary>
    static void SetTheNight()
    {
        RenderSettings.skyTop = Color.Hex("#0B0C29");
        RenderSettings.skyHorizon = Color.Hex("#3A2D78");
        RenderSettings.skyBottom = Color.Hex("#1A1D4C");
        RenderSettings.stars = true;
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.Hex("#2C2A68");
        RenderSettings.fogStart = 12;
        RenderSettings.fogEnd = 80;
        RenderSettings.lightDirection = Vector3.Normalize(new Vector3(0.55f, -0.75f, 0.45f));
        RenderSettings.lightColor = Color.Hex("#FFE6BF");
        RenderSettings.shadowColor = Color.Hex("#3D3F92");
        RenderSettings.rimColor = Palette.Loudness;
    }

    /// <summary>The real camera and the one shot it follows, which sways a little.</summary>
    static Camera AddCamera(Transform parent)
    {
        var o = new SceneObject(CameraName, parent) { tag = "MainCamera" };
        o.transform.LocalPosition = CameraPosition;
        o.transform.LocalEuler = CameraTurn;
        var camera = o.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.farClipPlane = 200;
        CameraBrain.Add(camera);
        // The ship's halos and its exhaust reach into its hull: with the camera's depth they fade
        // into it instead of ending in a line. Glows in the rooms keep their edges, as a room is
        // one joined mesh and its depth would cost as much as the room.
        o.AddComponent<depthRender>();

        var shot = new SceneObject(ShotName, parent);
        shot.transform.LocalPosition = CameraPosition;
        shot.transform.LocalEuler = CameraTurn;
        var virtualCamera = VirtualCamera.Add(shot, fieldOfView: FieldOfView);
        virtualCamera.farClipPlane = 200;
        ClipPlayer.Add(shot, CameraSway, playOnEnable: true);
        return camera;
    }

    static readonly Clip CameraSway = new Clip("title-camera-sway", 24, loop: true)
        .Keys("", Bindings.Position, (0f, CameraPosition), (8f, CameraPosition + new Vector3(0.25f, 0.08f, 0.1f)),
            (16f, CameraPosition + new Vector3(-0.2f, -0.05f, 0.05f)), (24f, CameraPosition))
        .Keys("", Bindings.Rotation, (0f, CameraTurn), (12f, CameraTurn + new Vector3(-0.6f, 1.2f, 0)), (24f, CameraTurn));

    /// <summary>A slow loop about its place: a little forwards and back, up and down, turning as it goes.</summary>
    static Clip ShipWander(Vector3 place, float heading) => new Clip("title-ship-wander", 18, loop: true)
        .Keys("", Bindings.Position, (0f, place), (4.5f, place + new Vector3(-0.35f, 0.15f, 0.2f)),
            (9f, place + new Vector3(0, 0.3f, 0.45f)), (13.5f, place + new Vector3(0.3f, 0.1f, 0.15f)), (18f, place))
        .Keys("", Bindings.Rotation, (0f, new Vector3(0, heading, 0)), (9f, new Vector3(0, heading + 14, 0)), (18f, new Vector3(0, heading, 0)));

    /// <summary>Bobbing and rocking as if on a gentle swell.</summary>
    static Clip ShipBob(Vector3 rest) => new Clip("title-ship-bob", 4, loop: true)
        .Keys("", Bindings.Position, (0f, rest), (2f, rest + new Vector3(0, 0.14f, 0)), (4f, rest))
        .Keys("", Bindings.Rotation, (0f, new Vector3(3, 0, -4)), (1f, new Vector3(0, 0, 0)), (2f, new Vector3(-3, 0, 4)),
            (3f, new Vector3(0, 0, 0)), (4f, new Vector3(3, 0, -4)));

    static void AddIsland(Transform parent, Camera camera, IslandPlace place)
    {
        var holder = new SceneObject("Drifting Island " + place.seed, parent);
        holder.transform.LocalPosition = camera.ScreenToWorldPoint(new Vector3(place.x * Input.ScreenWidth, place.y * Input.ScreenHeight, place.distance));
        var halfWidth = place.distance * MathF.Tan(FieldOfView * MathF.PI / 360) * camera.aspect + place.scale * 1.6f;
        var drift = holder.AddComponent<Drift>();
        drift.velocity = new Vector3(place.speed, 0, 0);
        drift.minX = CameraPosition.X - halfWidth;
        drift.maxX = CameraPosition.X + halfWidth;
        // A slow turn round the vertical, each island the other way from its neighbour.
        holder.AddComponent<rotater>().direction = new Vector3(0, 0.6f * (place.seed % 2 == 0 ? 1 : -1), 0);

        var island = IslandModel.Build(place.seed, holder.transform, detail: place.distance < 10 ? 1 : place.distance < 25 ? 0.7f : 0.45f);
        island.transform.LocalScale = new Vector3(place.scale);
        island.transform.LocalEuler = new Vector3(0, place.seed * 47 % 360, 0);
        // Each island rises and falls at its own pace, so they never move as one.
        var period = 5 + place.seed % 7 * 0.6f;
        var lift = 0.08f * place.scale;
        var tilt = 1.5f + place.seed % 3;
        ClipPlayer.Add(island, new Clip("title-island-bob-" + place.seed, period, loop: true)
            .Keys("", Bindings.Position, (0f, Vector3.Zero), (period / 2, new Vector3(0, lift, 0)), (period, Vector3.Zero))
            .Keys("", Bindings.Rotation, (0f, new Vector3(tilt, island.transform.LocalEuler.Y, 0)),
                (period / 2, new Vector3(-tilt, island.transform.LocalEuler.Y, tilt * 0.5f)), (period, new Vector3(tilt, island.transform.LocalEuler.Y, 0))),
            playOnEnable: true);
    }

    /// <summary>Specks of warm and violet light rising slowly through the whole view.</summary>
    static void AddSparkles(Transform parent, Camera camera)
    {
        (Color colour, float distance, float size)[] layers =
        [
            (Palette.Light, 9, 0.12f),
            (Color.Hex("#C9B8FF"), 18, 0.22f),
            (Palette.Cream, 30, 0.35f),
        ];
        foreach (var (colour, distance, size) in layers)
        {
            var o = new SceneObject("Sparkles", parent);
            o.transform.LocalPosition = camera.ScreenToWorldPoint(new Vector3(0.5f * Input.ScreenWidth, 0.45f * Input.ScreenHeight, distance));
            var e = o.AddComponent<ParticleEmitter3D>();
            e.startRadius = distance * 0.45f;
            e.spreadDegrees = 180;
            e.speed = 0.12f;
            e.speedJitter = 0.5f;
            e.gravity = new Vector3(0, 0.03f, 0);
            e.drag = 0.1f;
            e.lifetime = 7;
            e.rate = 7;
            e.maxParticles = 60;
            e.startSize = size;
            e.endSize = 0;
            e.startColor = colour.WithAlpha(0.9f);
            e.endColor = colour.WithAlpha(0);
            // Run the air for a while first, so the specks are already spread out and of every age.
            for (var step = 0; step < 70; step++)
                e.Step(0.1f);
        }
    }
}
