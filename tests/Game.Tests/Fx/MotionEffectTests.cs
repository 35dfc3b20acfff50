/*
 * Checks the effects that move, turn or reshape things: flights to a target, rising numbers,
 * spinners, followers, lazily shown lists and curved or mesh-shaped images. Tests set up a
 * component in a WidgetWorld, run a frame so that it starts, trigger it, and then step frames of
 * known length or number before checking positions, colours and lifetimes. The geometry tests read
 * what the frame drew from UiFrame instead. Loops that wait for an arrival have a frame limit, so
 * a flight that never lands fails an assertion and does not hang the run.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Platform;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.Tests.Effects;

namespace Wuzzletop.Game.Tests.Fx;

[Collection("engine")]
public sealed class MotionEffectTests : IDisposable
{
    /// <summary>
    /// The name passed here is the sound that the rising number plays, which that test counts in
    /// Played.
    /// </summary>
    readonly WidgetWorld world = new("21-plus-one");

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Runs no frame itself, so a test can still attach an impact or a trail before the component
    /// starts.
    /// </summary>
    static (collectFlyToTop fly, Transform target) Collect(Vector3 from, Vector3 to)
    {
        var target = new SceneObject("counter").transform;
        target.Position = to;
        var item = SceneObject.Ui("item");
        item.transform.Position = from;
        return (item.AddComponent<collectFlyToTop>(), target);
    }

    /// <summary>
    /// Follows one flight through its whole life: landing, the item waiting for its trail, and the
    /// burst outliving the item.
    /// </summary>
    [Fact]
    public void A_collect_flight_lands_on_time_and_leaves_a_burst_in_its_colour_for_one_second()
    {
        var (fly, target) = Collect(new Vector3(0, 0, 0), new Vector3(500, 800, 0));
        spriteParticleSystem? sparks = null;
        // Stands in for the impact effect and keeps hold of its particle system, whose colour is
        // checked after landing.
        fly.impact = parent =>
        {
            var o = new SceneObject("impact", parent);
            sparks = new SceneObject("sparks", o.transform).AddComponent<spriteParticleSystem>();
            return o;
        };
        var trail = fly.AddComponent<spriteTrail>();
        trail.time = 0.5f;
        fly.trail = trail;
        var red = new Color(1, 0, 0, 1);
        world.Frame();
        // With _left set the flight ends 150 to the left of the target, at x 350 for a target at
        // 500.
        fly.start(0.3f, red, target, _left: true);
        var frames = 0;
        while (fly.progress > 0 && frames < 100)
        {
            world.Frame(0.02f);
            frames++;
        }

        // 0.3 s in steps of 0.02 s is 15 frames.
        Assert.Equal(15, frames);
        Assert.True(Vector3.Distance(new Vector3(350, 800, 0), fly.transform.Position) < 0.01f);
        Assert.False(fly.gameObject.IsDestroyed);
        Assert.Equal(red, trail.color);
        var burst = target.GetChild(0);
        Assert.Equal(new Vector3(350, 800, 0), burst.Position);
        Assert.Equal(red, sparks!.startColor);
        // 26 frames are 0.52 s, just past the trail's 0.5 s; the item is destroyed only once its
        // trail has run out.
        world.Frames(26, 0.02f);
        Assert.True(fly.gameObject.IsDestroyed);
        // Now 45 frames or 0.9 s after landing the burst is still there; ten more make 1.1 s, and
        // its one second is over.
        world.Frames(19, 0.02f);
        Assert.Equal(1, target.childCount);
        world.Frames(10, 0.02f);
        Assert.Equal(0, target.childCount);
    }

    [Fact]
    public void The_bulge_of_a_collect_flight_lies_on_either_side_20_to_200_from_the_midpoint()
    {
        var (fly, target) = Collect(new Vector3(100, 100, 0), new Vector3(650, 900, 0));
        world.Frame();
        // Without _left the flight ends 150 to the right of the target, so the end point is 800
        // and not 650.
        var midpoint = (new Vector3(100, 100, 0) + new Vector3(800, 900, 0)) / 2;
        int above = 0, below = 0;
        // The bulge is drawn at random on each start, so the range and the split between sides are
        // checked over 400 starts. No frame runs in between.
        for (var i = 0; i < 400; i++)
        {
            fly.transform.Position = new Vector3(100, 100, 0);
            fly.start(0.3f, Color.white, target, false);
            var off = fly.center - midpoint;
            Assert.InRange(off.Length(), 20 - 1e-3f, 200 + 1e-3f);
            // The path climbs to the right, so an offset across it has a positive X on one side
            // and a negative X on the other.
            if (off.X > 0)
                above++;
            else
                below++;
        }
        // An even split gives 200 with a standard deviation of 10, so these bounds lie five
        // deviations away and chance hardly reaches them.
        Assert.InRange(above, 150, 250);
        Assert.Equal(400, above + below);
    }

    static flyFromUItoUI Homing(Vector3 from, Vector3 to)
    {
        var o = new SceneObject("star");
        o.transform.Position = from;
        var fly = o.AddComponent<flyFromUItoUI>();
        fly.target = to;
        return fly;
    }

    [Fact]
    public void A_homing_flight_within_close_distance_turns_at_once_toward_the_target()
    {
        // The target is 15 away, near enough for the flight to drop its gradual turning and face
        // the target in one frame.
        var fly = Homing(Vector3.Zero, new Vector3(15, 0, 0));
        world.Frame();
        fly.startMovement(null);
        world.Frame(0.01f);

        // The object's up axis is its direction of flight, so the heading is UnitY turned by the
        // rotation; X above 0.999 is within about 3 degrees of the target.
        var heading = Vector3.Transform(Vector3.UnitY, fly.currentRotation);
        Assert.True(heading.X > 0.999f, $"heading {heading}");
        Assert.Equal(fly.currentRotation, fly.transform.Rotation);
    }

    [Fact]
    public void A_homing_flight_arrives_once_lights_its_particles_and_calls_back()
    {
        var target = new SceneObject("goal");
        target.transform.Position = new Vector3(900, 600, 0);
        var fly = Homing(new Vector3(100, 100, 0), Vector3.Zero);
        // The target object takes precedence over the fixed point at zero: the flight is expected
        // to end at (900, 600, 0).
        fly.targetObj = target;
        var sparks = new SceneObject("sparks").AddComponent<spriteParticleSystem>();
        // Switched off first, so that finding emission on at the end proves the arrival did it.
        sparks.emissionEnabled = false;
        fly.doneSpriteParticles = sparks;
        world.Frame();
        var calls = 0;
        fly.startMovement(() => calls++);
        for (var i = 0; i < 600 && fly.restDist > 0; i++)
            world.Frame();
        // A few frames beyond the arrival would reveal a callback that fires again.
        world.Frames(5);

        Assert.Equal(1, calls);
        Assert.Equal(new Vector3(900, 600, 0), fly.transform.Position);
        Assert.True(sparks.emissionEnabled);
    }

    [Fact]
    public void A_rising_number_restarts_from_where_it_is_and_ends_invisible_at_its_start()
    {
        var text = SceneObject.Ui("plus one", world.Canvas.transform).AddComponent<Text>();
        var feedback = text.AddComponent<addNumberFeedback>();
        var face = text.AddComponent<lookAt>();
        feedback.lookatScript = face;
        feedback.direction = new Vector3(0, 100, 0);
        world.Frame();
        var start = text.transform.Position;
        feedback.startFade(null);
        world.Frames(15);
        var halfway = text.transform.Position;
        Assert.InRange(halfway.Y - start.Y, 60, 80);
        Assert.InRange(text.color.a, 0.2f, 0.8f);
        // The lookAt script is switched off while the number rises.
        Assert.False(face.enabled);

        // Started again in mid-rise, the number takes its present place as the new start, and that
        // is where it returns when it is done.
        feedback.startFade(null);
        world.Frames(31);
        Assert.Equal(halfway, text.transform.Position);
        Assert.Equal(0, text.color.a);
        Assert.False(feedback.aniTime.started);
        // One sound for each start, the interrupted one included.
        Assert.Equal(2, world.Played.Count(s => s == "21-plus-one"));
    }

    [Fact]
    public void A_number_modelled_in_the_world_stays_solid_through_its_rise_and_fades_only_at_its_end()
    {
        var o = new SceneObject("plus one");
        // Begins fully transparent, so the alpha of 1 after 15 frames must come from the effect.
        // There is no Text here, so the fade goes to the material.
        var material = new Material("lit") { color = Color.white.WithAlpha(0) };
        var feedback = o.AddComponent<addNumberFeedback>();
        feedback.material = material;
        world.Frame();
        feedback.startFade(null);
        world.Frames(15);
        Assert.Equal(1, material.color.a);
        // Frame 27 falls within the closing fade, and by frame 32 it is over.
        world.Frames(12);
        Assert.InRange(material.color.a, 0.01f, 0.99f);
        world.Frames(5);
        Assert.Equal(0, material.color.a);
    }

    [Fact]
    public void A_spinner_reverses_once_when_its_object_turns_back()
    {
        var o = new SceneObject("wheel");
        var spin = o.AddComponent<rotater>();
        spin.direction = new Vector3(0, 0, 90);
        spin.signDirectionChangeX = true;
        o.transform.Position = new Vector3(1, 0, 0);
        // Gives the spinner a first position to measure movement from.
        world.Frame();
        var signs = new List<float>();
        // Three steps forward and three back: the sign flips at the first step back, and the
        // following steps in the same direction must not flip it again.
        foreach (var dx in new[] { 1f, 1f, 1f, -1f, -1f, -1f })
        {
            o.transform.Position += new Vector3(dx, 0, 0);
            world.Frame();
            signs.Add(spin.sign);
        }

        Assert.Equal([1f, 1f, 1f, -1f, -1f, -1f], signs);
    }

    [Fact]
    public void A_follower_copies_only_its_flagged_axes_and_warns_when_it_should_be_a_child()
    {
        var leader = new SceneObject("leader").transform;
        leader.Position = new Vector3(5, 6, 7);
        var f = new SceneObject("follower").AddComponent<follower>();
        f.transform.Position = new Vector3(1, 1, 1);
        f.follow = leader;
        f.followPositionY = false;
        f.posOffset = new Vector3(1, 1, 1);
        // Has rotation switched on in addition to position, which it follows by default; this is
        // the pair that triggers the warning, even with no leader set.
        var both = new SceneObject("both").AddComponent<follower>();
        both.followRotation = true;
        world.Frame();

        // X is 5 + 1 and Z is 7 + 1, while Y keeps its own 1 because an unflagged axis gets
        // neither the leader's value nor the offset.
        Assert.Equal(new Vector3(6, 1, 8), f.transform.Position);
        Assert.Single(world.Lines, l => l.level == LogLevel.Warning
            && l.line == "Follower has both Follow Position and Rotation. Just parent it.");
    }

    [Fact]
    public void A_vertex_follower_sits_on_its_clamped_vertex_or_at_the_origin_without_a_mesh()
    {
        var holder = new SceneObject("holder");
        holder.transform.Position = new Vector3(10, 0, 0);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.mesh = new Mesh { vertices = [new(0, 0, 0), new(0, 2, 0)] };
        var on = new SceneObject("ornament").AddComponent<vertexFollower>();
        on.mesh = renderer;
        // Past the end of a mesh with two vertices, so it is clamped to index 1 and written back
        // to the field.
        on.vertex = 9;
        on.offset = new Vector3(0, 0, 1);
        var lost = new SceneObject("lost").AddComponent<vertexFollower>();
        lost.transform.Position = new Vector3(3, 3, 3);
        lost.offset = new Vector3(0, 1, 0);
        world.Frame();

        Assert.Equal(1, on.vertex);
        // Holder (10, 0, 0) plus vertex (0, 2, 0) plus offset (0, 0, 1).
        Assert.Equal(new Vector3(10, 2, 1), on.transform.Position);
        // Without a mesh the follower does not stay at (3, 3, 3) but goes to the origin plus its
        // offset.
        Assert.Equal(new Vector3(0, 1, 0), lost.transform.Position);
    }

    [Fact]
    public void A_vertex_follower_rides_a_posed_vertex_and_falls_to_the_origin_on_a_flat_scale()
    {
        var holder = new SceneObject("creature");
        holder.transform.Position = new Vector3(5, 0, 0);
        var bone = new SceneObject("tail", holder.transform).transform;
        // Both vertices hang wholly on the one bone. The bind pose is taken while the bone is at
        // rest, so later movement of the bone counts as a pose.
        var mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(0, 2, 0)],
            normals = [Vector3.UnitX, Vector3.UnitX],
            colors = [Color.white, Color.white],
            uv = [default, default],
            triangles = [],
            boneWeights = [new(0, 1), new(0, 1)],
            bindPoses = [SkinnedMeshRenderer.BindPose(bone, holder.transform)],
        };
        mesh.Apply();
        var skin = holder.AddComponent<SkinnedMeshRenderer>();
        skin.bones = [bone];
        skin.sharedMesh = mesh;
        var ornament = new SceneObject("bow").AddComponent<vertexFollower>();
        ornament.skinnedMesh = skin;
        ornament.vertex = 1;
        ornament.offset = new Vector3(0, 0, 1);
        world.Frame();
        bone.LocalPosition = new Vector3(0, 3, 0);
        world.Frame();

        // The bone lifts the vertex from y 2 to 5, the holder adds x 5 and the offset z 1.
        Assert.True(Vector3.Distance(new Vector3(5, 5, 1), ornament.transform.Position) < 1e-4f, $"at {ornament.transform.Position}");

        // A zero scale flattens the holder, and its matrix can no longer be inverted; the follower
        // then falls back to the origin plus its offset.
        holder.transform.LocalScale = new Vector3(1, 0, 1);
        world.Frame();
        Assert.Equal(new Vector3(0, 0, 1), ornament.transform.Position);
    }

    [Fact]
    public void Switched_off_lazy_list_keeps_the_first_entries_and_turns_the_rest_on_when_seen()
    {
        var list = SceneObject.Ui("list", world.Canvas.transform).AddComponent<visibleInScrollView>();
        var entries = new UiTransform[5];
        for (var i = 0; i < entries.Length; i++)
        {
            var e = WidgetWorld.Box<Image>("entry" + i, world.Canvas.transform, new Vector2(200, 100 + 200 * i), new Vector2(100, 100));
            entries[i] = e.uiTransform;
            e.gameObject.SetActive(i == 0);
        }
        // Moves the last entry far to the side, so it is the only one that never comes into view.
        entries[4].anchoredPosition = new Vector2(5000, 100);
        list.elements = entries;
        world.Frame();
        Assert.Equal([true, true, true, true, false], entries.Select(e => e.gameObject.activeSelf));

        // Disabling acts at once, without a frame: the first two entries stay on and the later
        // ones go off, though they were visible.
        list.enabled = false;
        Assert.Equal([true, true, false, false, false], entries.Select(e => e.gameObject.activeSelf));
    }

    [Fact]
    public void Curved_geometry_rises_by_the_curve_across_the_width_as_separate_triangles()
    {
        var image = WidgetWorld.Box<Image>("title", world.Canvas.transform, new Vector2(500, 500), new Vector2(200, 50));
        var curve = image.AddComponent<curvedUIMesh>();
        curve.curveMultiplier = 2;
        world.Frame();
        var drawn = Drawn();

        // Two triangles with three vertices each; a plain quad would share corners and have four.
        Assert.Equal(6, drawn.Count);
        Assert.Equal([0, 1, 2, 3, 4, 5], UiFrame.Lists.SelectMany(l => l.indices));
        foreach (var v in drawn)
        {
            // Position across the width from 0 at x 400 to 1 at x 600. Taking away the rise,
            // across times multiplier 2 times height 50, must leave the flat edge at 25 above or
            // below the centre. The top right corner lies at 625, and 625 - 500 - 100 is 25.
            var across = 0.5f + (v.position.X - 500) / 200;
            var flat = v.position.Y - 500 - across * 2 * 50;
            Assert.True(MathF.Abs(flat - 25) < 1e-3f || MathF.Abs(flat + 25) < 1e-3f, $"vertex {v.position}");
        }

        curve.enabled = false;
        world.Frame();
        Assert.All(Drawn(), v => Assert.Equal(25, MathF.Abs(v.position.Y - 500)));
    }

    [Fact]
    public void A_mesh_image_draws_its_mesh_scaled_to_its_size_in_the_mesh_colours()
    {
        var image = WidgetWorld.Box<meshImage>("shape", world.Canvas.transform, new Vector2(500, 500), new Vector2(100, 50));
        image.color = new Color(0, 0, 1, 1);
        world.Frame();
        // With no mesh set, the image falls back to an ordinary quad.
        Assert.Equal(4, Drawn().Count);

        image.mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
            colors = [Color.black, Color.black, Color.black],
            triangles = [0, 1, 2],
        };
        image.meshScale = new Vector3(2, 1, 1);
        image.SetDirty();
        world.Frame();

        var drawn = Drawn();
        // Mesh units are multiplied by meshScale and the image size: x 1 becomes 2 * 100 = 200, y
        // 1 becomes 50, both from the centre. The mesh's black wins over the image's blue.
        Assert.Equal([new Vector2(500, 500), new Vector2(700, 500), new Vector2(500, 550)], drawn.Select(v => v.position));
        Assert.All(drawn, v => Assert.Equal(Color.black.ToRgba32(), v.color));
    }

    /// <summary>
    /// Flattens everything the last frame drew, so the vertex counts hold only while the image
    /// under test is all that the canvas draws.
    /// </summary>
    static List<UiVertex> Drawn() => [.. UiFrame.Lists.SelectMany(l => l.vertices)];
}
