/*
 * Builds the title backdrop in a TestGame and checks what the camera sees, how the ship and
 * islands move over time, and that the meshes are released at the end. The tests find objects by
 * name or component, and they advance the scene with game.Frame, which takes a time step where
 * motion matters.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Title;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;

namespace Wuzzletop.Game.Tests.Backdrop;

public sealed class TitleBackdropTests
{
    /// <summary>
    /// Three indices make a triangle. Renderers sharing a mesh count it once each, so the sum
    /// reflects what is drawn.
    /// </summary>
    static int Triangles(SceneObject root) =>
        root.GetComponentsInChildren<MeshRenderer>().Sum(r => r.mesh!.triangles.Length / 3);

    [Fact]
    public void The_title_shot_has_one_main_camera_and_stays_within_its_triangles()
    {
        using var game = new TestGame();
        var root = TitleBackdrop.Build();
        game.Frame();

        var camera = Camera.main!;
        Assert.Equal("MainCamera", camera.gameObject.tag);
        Assert.NotNull(camera.GetComponent<CameraBrain>());
        Assert.InRange(Triangles(root), 10_000, 40_000);
        Assert.All(root.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(ModelKit.SoftShader, r.material!.shader));
    }

    [Fact]
    public void The_title_camera_keeps_its_depth_for_the_ships_halos_to_fade_into_the_hull()
    {
        using var game = new TestGame();
        TitleBackdrop.Build();
        game.Frame();

        Assert.Equal(DepthTextureMode.Depth, RendererValues.GetDepthTextureMode(Camera.main!));
        var glows = SceneObject.Find("Ship")!.GetComponentsInChildren<GlowSprite>().ToLookup(g => g.gameObject.name, g => g.softness);
        Assert.All(glows["Thruster Glow"].Concat(glows["Porthole Glow"]), softness => Assert.True(softness > 0));
        // The antenna's lamp sits on its tip: fading it there would put it out.
        Assert.Equal([0f], glows["Antenna Glow"]);
    }

    [Fact]
    public void The_ship_keeps_right_of_the_logo_and_above_the_buttons_all_through_its_loop()
    {
        using var game = new TestGame();
        TitleBackdrop.Build();
        var ship = SceneObject.Find("Ship")!;
        // Twenty rounds of ten 0.1 s frames cover 20 seconds, with the position checked once a
        // second. Dividing by the screen size makes the limits fractions that hold at any
        // resolution.
        for (var second = 0; second < 20; second++)
        {
            for (var i = 0; i < 10; i++)
                game.Frame(0.1f);
            var screen = Camera.main!.WorldToScreenPoint(ship.transform.Position + new Vector3(0, ShipModel.Waist * 0.8f, 0));
            Assert.InRange(screen.X / Input.ScreenWidth, 0.74f, 0.95f);
            Assert.InRange(screen.Y / Input.ScreenHeight, 0.34f, 0.62f);
        }
    }

    [Fact]
    public void Islands_drift_out_of_one_side_and_back_in_at_the_other()
    {
        using var game = new TestGame();
        TitleBackdrop.Build();
        var drifts = SceneObject.Find("Title Backdrop")!.GetComponentsInChildren<Drift>();
        var start = drifts.Select(d => d.transform.LocalPosition.X).ToArray();
        var wrapped = new bool[drifts.Length];
        // 6000 frames of half a second make 3000 seconds, time for slow islands to cross as well.
        for (var i = 0; i < 6000; i++)
        {
            game.Frame(0.5f);
            for (var k = 0; k < drifts.Length; k++)
            {
                Assert.InRange(drifts[k].transform.LocalPosition.X, drifts[k].minX, drifts[k].maxX);
                // For an island drifting towards greater X, being more than 1 below its start
                // means it has jumped back from the far side. The flag stays set once that has
                // been seen, though the island moves on.
                wrapped[k] |= drifts[k].transform.LocalPosition.X < start[k] - 1;
            }
        }
        Assert.InRange(drifts.Length, 6, 10);
        Assert.All(wrapped, Assert.True);
    }

    [Fact]
    public void Destroying_the_backdrop_frees_every_mesh_it_made()
    {
        using var game = new TestGame();
        var root = TitleBackdrop.Build();
        game.Frame();
        // The meshes are collected before the root is destroyed, because afterwards there is no
        // hierarchy to search for them.
        var meshes = root.GetComponentsInChildren<MeshRenderer>().Select(r => r.mesh!).ToList();

        SceneObject.Destroy(root);
        game.Frame();

        // Assert.All passes on an empty list, so this makes sure there were meshes to check.
        Assert.NotEmpty(meshes);
        Assert.All(meshes, m => Assert.True(m.Disposed, m.name));
    }
}
