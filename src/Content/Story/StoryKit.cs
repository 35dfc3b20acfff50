using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Content.Title;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;

namespace Wuzzletop.Content.Story;

/// <summary>
/// The pieces the told stories are made of: a camera of their own, shots, the ship, islands grey
/// or alive, drifting sparkles and the caption lines along the bottom of the screen. Everything
/// inside a step moves by clips in the step's own space, so the step can be put aside whole.
/// </summary>
static class StoryKit
{
    public const float FieldOfView = 40;
    const float CaptionFade = 0.4f;

    /// <summary>A story's root far from everything else, with its player, its own camera and its
    /// band of captions; what <paramref name="hidden"/> names leaves the picture while it plays.</summary>
    public static (SceneObject root, T player, SceneObject band) Stage<T>(string name, Vector3 place, Transform canvas, IEnumerable<SceneObject> hidden)
        where T : StoryPlayer, new()
    {
        var root = new SceneObject(name);
        root.transform.LocalPosition = place;
        var player = root.AddComponent<T>();
        player.hiddenWhilePlaying.AddRange(hidden);
        Camera(root.transform, name + " Camera");
        var band = CaptionBand(canvas, name + " Captions");
        player.shownWhilePlaying.Add(band);
        return (root, player, band);
    }

    /// <summary>The story's own camera; the ship's is out of the picture while a story plays.</summary>
    static Camera Camera(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        var camera = o.AddComponent<Camera>();
        camera.fieldOfView = FieldOfView;
        camera.farClipPlane = 200;
        CameraBrain.Add(camera, blendTime: 2.5f);
        return camera;
    }

    /// <summary>A place for the camera, drifting from one pose to another over the clip's time.</summary>
    public static (VirtualCamera shot, Clip drift) Shot(Transform step, string name, Vector3 from, Vector3 to, Vector3 turnFrom, Vector3 turnTo, float seconds)
    {
        var o = new SceneObject(name, step);
        o.transform.LocalPosition = from;
        o.transform.LocalEuler = turnFrom;
        var shot = VirtualCamera.Add(o, fieldOfView: FieldOfView);
        shot.farClipPlane = 200;
        shot.enabled = true;
        var drift = new Clip(name + " drift", seconds)
            .Keys("", Bindings.Position, (0f, from), (seconds, to))
            .Keys("", Bindings.Rotation, (0f, turnFrom), (seconds, turnTo));
        return (shot, drift);
    }

    /// <summary>The research ship on a holder that the step moves; the ship bobs on its own.</summary>
    public static SceneObject Ship(Transform step, Vector3 at, float heading, float scale = 1)
    {
        var holder = new SceneObject("Ship Holder", step);
        holder.transform.LocalPosition = at;
        holder.transform.LocalEuler = new Vector3(0, heading, 0);
        var ship = ShipModel.Build(holder.transform);
        var rest = new Vector3(0, -ShipModel.Waist, 0);
        ship.transform.LocalPosition = rest;
        ship.transform.LocalScale = new Vector3(scale);
        ClipPlayer.Add(ship, new Clip("story-ship-bob", 4, loop: true)
            .Keys("", Bindings.Position, (0f, rest), (2f, rest + new Vector3(0, 0.14f, 0)), (4f, rest))
            .Keys("", Bindings.Rotation, (0f, new Vector3(3, 0, -4)), (2f, new Vector3(-3, 0, 4)), (4f, new Vector3(3, 0, -4))),
            playOnEnable: true);
        ShipIdle.Add(ship);
        return holder;
    }

    /// <summary>A floating island that rises and falls at its own pace.</summary>
    public static SceneObject Island(Transform step, int seed, Vector3 at, float scale, IslandColours colours, float detail = 0.7f)
    {
        var holder = new SceneObject("Island " + seed, step);
        holder.transform.LocalPosition = at;
        var island = IslandModel.Build(seed, holder.transform, colours, detail);
        island.transform.LocalScale = new Vector3(scale);
        var turn = seed * 47 % 360;
        var period = 5 + seed % 7 * 0.6f;
        ClipPlayer.Add(island, new Clip("story-island-bob-" + seed, period, loop: true)
            .Keys("", Bindings.Position, (0f, Vector3.Zero), (period / 2, new Vector3(0, 0.08f * scale, 0)), (period, Vector3.Zero))
            .Keys("", Bindings.Rotation, (0f, new Vector3(2, turn, 0)), (period / 2, new Vector3(-2, turn, 1)), (period, new Vector3(2, turn, 0))),
            playOnEnable: true);
        return holder;
    }

    /// <summary>Specks of light drifting slowly through the shot, already spread out when it starts.</summary>
    public static ParticleEmitter3D Sparkles(Transform step, Vector3 at, float radius, Color colour, float size, int rate = 6)
    {
        var o = new SceneObject("Sparkles", step);
        o.transform.LocalPosition = at;
        var e = o.AddComponent<ParticleEmitter3D>();
        e.startRadius = radius;
        e.spreadDegrees = 180;
        e.speed = 0.15f;
        e.speedJitter = 0.5f;
        e.gravity = new Vector3(0, 0.04f, 0);
        e.drag = 0.1f;
        e.lifetime = 6;
        e.rate = rate;
        e.maxParticles = 60;
        e.startSize = size;
        e.endSize = 0;
        e.startColor = colour.WithAlpha(0.9f);
        e.endColor = colour.WithAlpha(0);
        for (var i = 0; i < 60; i++)
            e.Step(0.1f);
        return e;
    }

    /// <summary>A burst of coloured light, fired by the step at its moment.</summary>
    public static StoryBurst Burst(Transform step, Vector3 at, Color from, Color to, int count = 140)
    {
        var o = new SceneObject("Burst", step);
        o.transform.LocalPosition = at;
        var e = o.AddComponent<ParticleEmitter3D>();
        e.emitting = false;
        e.startRadius = 0.8f;
        e.spreadDegrees = 180;
        e.speed = 3;
        e.speedJitter = 0.6f;
        e.gravity = new Vector3(0, -0.5f, 0);
        e.drag = 1.2f;
        e.lifetime = 1.8f;
        e.maxParticles = count;
        e.startSize = 0.35f;
        e.endSize = 0;
        e.startColor = from;
        e.endColor = to.WithAlpha(0);
        var burst = o.AddComponent<StoryBurst>();
        burst.count = count;
        return burst;
    }

    /// <summary>The band along the bottom of the screen that carries the story's words.</summary>
    public static SceneObject CaptionBand(Transform canvas, string name)
    {
        var band = Ui.Placed(name, canvas, new Vector2(0.5f, 0), new Vector2(-200, 130), new Vector2(1400, 200));
        var shade = band.AddComponent<Image>();
        shade.sprite = Sprites.Load("panels/panel");
        shade.type = ImageType.Sliced;
        shade.color = Palette.Night with { a = 0.78f };
        shade.raycastTarget = false;
        band.SetActive(false);
        return band;
    }

    /// <summary>One line of words in the band, shown over its stretch of the step and faded in and out.</summary>
    public static Timeline Caption(this Timeline timeline, SceneObject band, string textKey, float from, float to)
    {
        var line = Ui.Placed(textKey, band.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(1320, 180));
        var text = line.AddComponent<Text>();
        text.font = Fonts.Bold;
        text.fontSize = 44;
        text.color = Palette.Cream;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrap.Wrap;
        text.raycastTarget = false;
        text.text = localization.getLocalizedString(textKey);
        line.AddComponent<localization>().textKey = textKey;
        line.AddComponent<CanvasGroup>().alpha = 0;
        line.SetActive(false);
        var length = to - from;
        var fade = new Clip("caption " + textKey, length)
            .Keys("", UiBindings.GroupAlpha, (0f, 0f), (CaptionFade, 1f), (length - CaptionFade, 1f), (length, 0f));
        return timeline.Activate(line, from, to).Animate(line, fade, from, to);
    }
}

/// <summary>Fires its emitter's burst when a step's event reaches it.</summary>
public sealed class StoryBurst : Component
{
    public int count = 140;

    public void burst() => GetComponent<ParticleEmitter3D>()?.Emit(count);
}
