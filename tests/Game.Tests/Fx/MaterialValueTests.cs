/*
 * Checks that effect components write shader, fog, sorting and depth values to the right place and
 * leave the assets they started from untouched. Each test builds scene objects, sets the
 * component's fields, steps frames through the TestGame and reads the result back from the
 * material, RendererValues or RenderSettings. A frame usually comes before the change under test,
 * because the components treat what they find on their first frame as the starting point. Several
 * tests go through static state such as the skybox, the fog and the resource delegates.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Game.Tests.Fx;

/// <summary>
/// xUnit runs the tests of one collection one after another, which the static engine state used
/// here depends on.
/// </summary>
[Collection("engine")]
public sealed class MaterialValueTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own game
    /// and disposes it at the end.
    /// </summary>
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Hands the material over as it is, so a test can later compare the renderer's material with
    /// it and tell a copy from the original.
    /// </summary>
    static MeshRenderer Renderer(Material material)
    {
        var r = new SceneObject("thing").AddComponent<MeshRenderer>();
        r.material = material;
        return r;
    }

    [Fact]
    public void Slot_animation_writes_only_changes_and_each_image_drives_its_own_copy()
    {
        var shared = new Material("ui");
        // The 5 differs from the slot value 1 set below, so a write of unchanged slot values would
        // show up as a lost 5.
        shared.SetFloat("_Glow", 5);
        var a = SceneObject.Ui("a").AddComponent<Image>();
        var b = SceneObject.Ui("b").AddComponent<Image>();
        a.material = b.material = shared;
        var animA = a.AddComponent<spriteMaterialAnimation>();
        var animB = b.AddComponent<spriteMaterialAnimation>();
        foreach (var anim in new[] { animA, animB })
        {
            anim.name1 = "_Glow";
            anim.floatValue1 = 1;
            anim.name2 = "_Tint";
            anim.type2 = materialSlotAnimation.types.Color;
            anim.colorValue2 = Color.white;
        }
        game.Frame();
        game.Frame();

        // Two frames without a change leave each image with its own copy, still glowing at 5 and
        // without a tint.
        Assert.NotSame(shared, a.material);
        Assert.NotSame(a.material, b.material);
        Assert.Equal(5, a.material!.GetFloat("_Glow"));
        Assert.False(a.material.HasProperty("_Tint"));

        // Each animator changes a different slot: A's copy must take 0.5 and gain no tint, while
        // B's takes the red tint and keeps its glow of 5.
        animA.floatValue1 = 0.5f;
        animB.colorValue2 = new Color(1, 0, 0, 1);
        game.Frame();

        Assert.Equal(0.5f, a.material.GetFloat("_Glow"));
        Assert.Equal(5, b.material!.GetFloat("_Glow"));
        Assert.Equal(new Color(1, 0, 0, 1), b.material.GetColor("_Tint"));
        Assert.False(a.material.HasProperty("_Tint"));
        Assert.Equal(5, shared.GetFloat("_Glow"));
    }

    [Fact]
    public void Sky_animation_replaces_the_sky_with_a_copy_it_drives()
    {
        var sky = new Material("sky");
        RendererValues.skybox = sky;
        var anim = new SceneObject("sky").AddComponent<skyboxAnimate>();
        anim.name4 = "_Offset";
        anim.type4 = materialSlotAnimation.types.Vector;
        game.Frame();
        // Set only after a frame has run, so the animator sees it as a change from its starting
        // value and writes it.
        anim.vectorValue4 = new Vector4(1, 2, 3, 4);
        game.Frame();

        Assert.NotSame(sky, RendererValues.skybox);
        Assert.Equal(new Vector4(1, 2, 3, 4), RendererValues.skybox!.GetVector("_Offset"));
        Assert.False(sky.HasProperty("_Offset"));
    }

    /// <summary>
    /// 25 frames of 0.1 s at speed 0.5 add up to 1.25; the normalized case keeps only the fraction,
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.25f)]
    [InlineData(false, false, 1.25f)]
    [InlineData(false, true, 1.25f)]
    public void Time_step_runs_at_its_speed_wrapped_when_normalized(bool normalized, bool shared, float expected)
    {
        var material = new Material("water");
        var renderer = Renderer(material);
        var step = renderer.AddComponent<shaderTimestep>();
        step.normalized = normalized;
        step.speed = 0.5f;
        step.sharedMaterial = shared;
        // A frame of zero length lets the component start without adding time, so that just the
        // 2.5 s of the loop count.
        game.Frame(0);
        for (var i = 0; i < 25; i++)
            game.Frame(0.1f);

        Assert.Equal(expected, renderer.material!.GetFloat("_TimeStep"), 3);
        // With sharedMaterial set the step is written to the very material that was assigned;
        // otherwise the renderer ends up with a copy.
        Assert.Equal(shared, ReferenceEquals(material, renderer.material));
    }

    [Theory]
    [InlineData(0f, 0.65f)]
    [InlineData(0.65f, 0f)]
    public void A_fade_ends_exactly_on_its_end_value_and_then_stops_writing(float from, float to)
    {
        var material = new Material("fruit");
        var renderer = Renderer(material);
        var fade = renderer.AddComponent<fadeShaderParameter>();
        // The component swaps in its copy during this frame, so the material has to be fetched
        // afterwards.
        game.Frame();
        var own = renderer.material!;
        Assert.NotSame(material, own);

        fade.startFadeParameter("_DesaturateIntensity", from, to, 0.08f);
        // Half of the 0.08 s duration gives the midpoint, 0.325 in both directions.
        game.Frame(0.04f);
        Assert.Equal((from + to) / 2, own.GetFloat("_DesaturateIntensity"), 3);
        // The steps sum to 0.10 s and overshoot the 0.08 s. The end value is compared without
        // tolerance, so the overshoot must be cut off at the end value.
        game.Frame(0.03f);
        game.Frame(0.03f);
        Assert.Equal(to, own.GetFloat("_DesaturateIntensity"));
        Assert.Equal(0f, (float)fade.fadeTimer);

        // The 9 is a marker outside the fade's range; a fade that was still writing would replace
        // it in the next frame.
        own.SetFloat("_DesaturateIntensity", 9);
        game.Frame();
        Assert.Equal(9, own.GetFloat("_DesaturateIntensity"));
        Assert.False(material.HasProperty("_DesaturateIntensity"));
    }

    [Fact]
    public void A_fade_on_an_image_works_on_a_copy_of_the_image_material()
    {
        var shared = new Material("ui");
        var image = SceneObject.Ui("slot").AddComponent<Image>();
        image.material = shared;
        var fade = image.AddComponent<fadeShaderParameter>();
        game.Frame();
        fade.startFadeParameter("_DesaturateIntensity", 0, 1, 0.08f);
        game.Frame(0.1f);

        // The fade has to work on the same object the image draws with, or its writes would not be
        // seen.
        Assert.Same(fade.targetMaterial, image.material);
        Assert.Equal(1, image.material!.GetFloat("_DesaturateIntensity"));
        Assert.False(shared.HasProperty("_DesaturateIntensity"));
    }

    [Fact]
    public void Position_lag_decays_on_a_still_target_and_reset_clears_it_at_once()
    {
        var material = new Material("creature");
        var renderer = Renderer(material);
        var target = new SceneObject("target").transform;
        var lag = renderer.AddComponent<posToShader>();
        lag.target = target;
        lag.varName = "_Lag";
        lag.type = posToShader.types.worldPos;
        lag.scale = new Vector3(1, 2, 1);
        game.Frame();
        // The lag goes into the renderer's property block and not into a material, which is why
        // the material has no _Lag at the end.
        Vector4 Written() => RendererValues.GetPropertyBlock(renderer)!.GetVector("_Lag");
        Assert.Equal(Vector4.Zero, Written());

        target.Position = new Vector3(1, 1, 0);
        game.Frame();
        var first = Written();
        // The target moved equally far in x and y, so the larger Y comes from the scale of (1, 2,
        // 1).
        Assert.True(first.X > 0 && first.Y > first.X);
        for (var i = 0; i < 200; i++)
            game.Frame();
        Assert.True(Written().Length() < 1e-3f);

        // A jump of this size would give a large lag in the next frame; reset takes the new
        // position as the resting point, so zero is written instead.
        target.Position = new Vector3(10, 0, 0);
        lag.reset();
        game.Frame();
        Assert.Equal(Vector4.Zero, Written());
        Assert.False(material.HasProperty("_Lag"));
    }

    [Fact]
    public void Fog_is_written_whole_when_any_value_changes()
    {
        RenderSettings.Reset();
        var fog = new SceneObject("fog").AddComponent<fogAnimate>();
        fog.startDistance = 5;
        fog.endDistance = 50;
        fog.color = Color.black;
        game.Frame();
        // Still 20 and not 5: the component's own values are not written until one of them
        // changes.
        Assert.Equal(20, RenderSettings.fogStart);

        // Only the end distance changes, yet start and colour must arrive with it, since the three
        // are written together.
        fog.endDistance = 60;
        game.Frame();
        Assert.Equal((5f, 60f, Color.black), (RenderSettings.fogStart, RenderSettings.fogEnd, RenderSettings.fogColor));
        RenderSettings.Reset();
    }

    [Fact]
    public void Global_values_are_set_once_per_process_skipping_unnamed_entries()
    {
        var calls = 0;
        // Counts how often the settings are fetched, so a second load would show in the count as
        // well as in the values.
        shaderVariableManager.resource = () =>
        {
            calls++;
            return new shaderVariableManager
            {
                globalVariables =
                [
                    new() { type = shaderVarType.Float, name = "_Wind", floatValue = 2 },
                    new() { type = shaderVarType.Color, name = "", colorValue = Color.black },
                    new() { type = shaderVarType.Vector, name = "_Sun", vectorValue = Vector4.One },
                ],
            };
        };
        shaderVariableManager.runOnLoad();
        // Overwrites the loaded 2 between the two runs; if the second run wrote again, the 7 would
        // be gone.
        RendererValues.SetGlobalFloat("_Wind", 7);
        shaderVariableManager.runOnLoad();
        shaderVariableManager.resource = null;

        Assert.Equal(1, calls);
        Assert.Equal(7, RendererValues.GetGlobalFloat("_Wind"));
        Assert.Equal(Vector4.One, RendererValues.GetGlobalVector("_Sun"));
        // Only _Sun may be listed; the entry with the empty name must leave no trace.
        Assert.Single(RendererValues.GlobalVectors);
    }

    /// <summary>
    /// 7 is padded to 07, 12 already has two digits, and the negative number is raised to 0 before
    /// padding.
    /// </summary>
    [Theory]
    [InlineData(7, "islands/07")]
    [InlineData(12, "islands/12")]
    [InlineData(-3, "islands/00")]
    public void Numbered_sprites_load_with_at_least_two_digits(int number, string path)
    {
        spriteManager.resource = () => new spriteManager { paths = [new() { path = "islands", count = 12 }] };
        spriteManager.returnSprite(spriteManagerEnum.islands, number);
        spriteManager.resource = null;

        // The path is read from the log, so the test needs no real picture behind it.
        Assert.Contains(game.Lines, l => l.line.Contains(path, StringComparison.Ordinal));
        // The count is still 12 with the resource removed, so the list fetched by returnSprite is
        // kept.
        Assert.Equal(12, spriteManager.getCount(spriteManagerEnum.islands));
        Assert.Equal("", spriteManager.getPath(spriteManagerEnum.fruitIcon));
    }

    [Fact]
    public void Sorting_and_depth_are_set_once_on_their_renderer_and_camera()
    {
        var renderer = Renderer(new Material("x"));
        var sorting = renderer.AddComponent<sortingLayer>();
        sorting.layerName = "Front";
        sorting.layerOrder = 3;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.AddComponent<depthRender>();
        game.Frame();

        // Both are applied by running a frame; the components are only configured above.
        Assert.Equal(("Front", 3), (RendererValues.Sorting(renderer).layerName, RendererValues.Sorting(renderer).order));
        Assert.Equal(DepthTextureMode.Depth, RendererValues.GetDepthTextureMode(camera));
    }
}
