using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Islands;

/// <summary>The pieces of one half that its creature's traits change.</summary>
public sealed class IslandHalf
{
    public float side;
    public Transform root = null!;
    public MeshRenderer ground = null!;
    public Texture2D groundTexture = null!;
    public Material groundMaterial = null!, rockMaterial = null!, plantMaterial = null!, crownMaterial = null!,
        trunkMaterial = null!, stoneMaterial = null!;
    public RockMesh rock = null!;
    public Transform creaturePlace = null!, fruitPlace = null!;
    public SceneObject crown = null!;
    public readonly List<Transform> reeds = [], horns = [], crystals = [], cacti = [];
    public readonly List<Sway> sways = [];
    /// <summary>The places of the plants and stones that stand on the half, each on its foot.</summary>
    public readonly List<Transform> props = [];
    public HalfSky lights = null!;
    public IslandTraits? traits;
    /// <summary>The colours the rock was last given: its body, its bands and its rim.</summary>
    public (Color rock, Color band, Color rim)? rockColours;
}

/// <summary>
/// Dresses each half of the island after its creature: snow to desert by temperature, night to
/// noon by brightness, wind in the plants by speed, reeds to horn flowers by noisiness. A half
/// with no creature is bare grey rock. The island scene calls <see cref="Apply"/> whenever a
/// half's creature arrives or changes.
/// </summary>
public sealed class IslandLook : Component
{
    public readonly IslandHalf[] halves = new IslandHalf[2];
    public Material waterMaterial = null!, stoneMaterial = null!;
    public SceneObject water = null!, steppingStones = null!;
    public Transform nestPlace = null!;
    public SkyDome sky = null!;
    Vector3 skyCentre = new(float.NaN);

    static readonly Color Snow = Color.Hex("#F4F8FF"), Desert = Color.Hex("#F5B870");

    public IslandHalf Half(IslandSide side) => halves[(int)side];

    /// <summary>Where the creature of a half stands.</summary>
    public Transform CreaturePlace(IslandSide side) => Half(side).creaturePlace;

    /// <summary>Where the fruit of a half's tree hangs; a fruit is made as its child.</summary>
    public Transform FruitPlace(IslandSide side) => Half(side).fruitPlace;

    public MeshRenderer Ground(IslandSide side) => Half(side).ground;

    /// <summary>Dresses a half for a creature of these traits, or as bare rock for none.</summary>
    public void Apply(IslandSide side, IslandTraits? traits)
    {
        var half = Half(side);
        half.traits = traits?.Clamped();
        if (half.traits is { } t)
            Dress(half, t);
        else
            Strip(half);
        foreach (var h in halves)
            if (h != null)
                ColourRock(h, Other(h));
        ApplyMiddle();
    }

    void Dress(IslandHalf half, IslandTraits t)
    {
        GroundTextures.Blend(half.groundTexture, t.temperature, t.brightness);
        var dusk = 0.65f + 0.35f * t.brightness;
        half.groundMaterial.color = Color.white;
        // Scaling a colour scales its alpha too, and the painter blends every surface by it:
        // the dusk only darkens, it must never make a surface see-through.
        half.plantMaterial.color = (Color.Lerp(Color.Lerp(Color.Hex("#D8ECFF"), Color.white, Smooth(0, 0.5f, t.temperature)),
            Color.Hex("#FFE6B0"), Smooth(0.5f, 1, t.temperature)) * dusk).WithAlpha(1);
        half.crownMaterial.color = (Leaves(t.temperature) * dusk).WithAlpha(1);
        half.trunkMaterial.color = (Color.white * dusk).WithAlpha(1);
        half.stoneMaterial.color = (Color.Lerp(Color.Hex("#C9D4F0"), Color.Hex("#E8B48A"), t.temperature) * dusk).WithAlpha(1);
        half.rockMaterial.color = Color.white;
        half.crown.SetActive(true);
        half.rockColours = (Color.Lerp(Color.Hex("#8C93C8"), Color.Hex("#D08A5C"), t.temperature),
            Color.Lerp(Color.Hex("#5E6396"), Color.Hex("#9E5A45"), t.temperature), Color.Lerp(Snow, Desert, t.temperature));

        // Quiet halves grow reeds, loud ones horn flowers; in between a little of both.
        Scale(half.reeds, 1 - Smooth(0.25f, 0.75f, t.noisiness));
        Scale(half.horns, Smooth(0.25f, 0.75f, t.noisiness));
        Scale(half.crystals, 1 - Smooth(0.05f, 0.4f, t.temperature));
        Scale(half.cacti, Smooth(0.6f, 0.95f, t.temperature));
        foreach (var sway in half.sways)
        {
            sway.amplitude = 1.5f + 13 * t.speed * t.speed;
            sway.frequency = 0.25f + 1.1f * t.speed;
        }
        half.lights.inhabited = true;
        half.lights.brightness = t.brightness;
        half.lights.temperature = t.temperature;
    }

    void Strip(IslandHalf half)
    {
        GroundTextures.Copy(half.groundTexture, GroundTextures.Lifeless);
        var grey = Palette.Lifeless;
        half.groundMaterial.color = Color.white;
        half.plantMaterial.color = grey;
        half.trunkMaterial.color = Color.Lerp(grey, Color.white, 0.2f);
        half.stoneMaterial.color = Color.Lerp(grey, Color.white, 0.25f);
        half.crown.SetActive(false);
        half.rockColours = (grey, Color.Hex("#5E6278"), Color.Hex("#9EA2B8"));
        Scale(half.reeds, 0);
        Scale(half.horns, 0);
        Scale(half.crystals, 0);
        Scale(half.cacti, 0);
        half.lights.inhabited = false;
    }

    static void Scale(List<Transform> items, float scale)
    {
        foreach (var item in items)
        {
            item.LocalScale = new Vector3(scale);
            item.gameObject.SetActive(scale > 0.02f);
        }
    }

    IslandHalf? Other(IslandHalf half) => halves[0] == half ? halves[1] : halves[0];

    /// <summary>The rock takes the half's colour, banded and darker towards the tip, its rim the
    /// ground's. Towards the middle it fades into the mean of both halves' colours, the same on
    /// either side, so the two halves run into each other instead of meeting in a line.</summary>
    static void ColourRock(IslandHalf half, IslandHalf? other)
    {
        if (half.rockColours is not { } own)
            return;
        var theirs = other?.rockColours ?? own;
        var m = half.rock.mesh;
        for (var i = 0; i < m.colors.Length; i++)
        {
            var d = half.rock.depth[i];
            var c = RockAt(own, d);
            var middle = Color.Lerp(c, RockAt(theirs, d), 0.5f);
            var away = Smooth(0, SeamWidth, MathF.Abs(m.vertices[i].X));
            m.colors[i] = ModelKit.Shade(Color.Lerp(middle, c, away), d * 0.8f) * half.rock.occlusion[i];
        }
        m.Apply();
    }

    /// <summary>How far either side of the middle the halves' rock colours blend.</summary>
    const float SeamWidth = 1.1f;

    static Color RockAt((Color rock, Color band, Color rim) colours, float depth) =>
        depth < 0.04f ? colours.rim : Color.Lerp(colours.rock, colours.band, 0.5f + 0.5f * MathF.Sin(depth * 28));

    /// <summary>The leaves' tint: icy teal in the cold, fresh green, then olive and a warm gold in the heat.</summary>
    static Color Leaves(float temperature) => temperature < 0.5f
        ? Color.Lerp(Color.Hex("#6FD8C8"), Color.Hex("#5CD66E"), temperature / 0.5f)
        : Color.Lerp(Color.Hex("#5CD66E"), Color.Hex("#E0C548"), (temperature - 0.5f) / 0.5f);

    /// <summary>The water and stones between the halves come alive with the creatures, and the
    /// sky and fog follow both halves.</summary>
    void ApplyMiddle()
    {
        var living = (halves[0]?.traits != null ? 1 : 0) + (halves[1]?.traits != null ? 1 : 0);
        var life = living / 2f;
        waterMaterial.color = Color.Lerp(Color.Hex("#8A8FA8"), Color.Hex("#4FC3F7"), MathF.Min(1, life * 1.5f)).WithAlpha(1);
        waterMaterial.SetColor("_Emission", Color.Hex("#2EC4B6").WithAlpha(0.25f * life));
        stoneMaterial.color = Color.Lerp(Palette.Lifeless, Color.Hex("#D9CBB8"), living == 2 ? 1 : 0.2f * living);
        ColourSky();
        var (top, horizon) = SkyOf(halves[0]?.traits);
        var (top2, horizon2) = SkyOf(halves[1]?.traits);
        RenderSettings.skyTop = Color.Lerp(top, top2, 0.5f);
        RenderSettings.skyHorizon = Color.Lerp(horizon, horizon2, 0.5f);
        RenderSettings.fogColor = RenderSettings.skyHorizon;
    }

    protected override void LateUpdate()
    {
        if (sky != null && transform.Position != skyCentre)
            ColourSky();
    }

    /// <summary>Night indigo to noon blue overhead, an icy or a warm horizon; empty halves keep the night.</summary>
    static (Color top, Color horizon) SkyOf(IslandTraits? traits)
    {
        if (traits is not { } t)
            return (Color.Hex("#0E1030"), Color.Hex("#2A2F66"));
        var top = Color.Lerp(Color.Hex("#0B0D2E"), Color.Hex("#3E9BFF"), Smooth(0.15f, 0.95f, t.brightness));
        var horizonDay = Color.Lerp(Color.Hex("#CFE8FF"), Color.Hex("#FFC98A"), t.temperature);
        var horizonNight = Color.Lerp(Color.Hex("#2A3A7A"), Color.Hex("#5A2F66"), t.temperature);
        return (top, Color.Lerp(horizonNight, horizonDay, Smooth(0.1f, 0.9f, t.brightness)));
    }

    void ColourSky()
    {
        skyCentre = transform.Position;
        var m = sky.mesh;
        var (leftTop, leftHorizon) = SkyOf(halves[0]?.traits);
        var (rightTop, rightHorizon) = SkyOf(halves[1]?.traits);
        var below = Color.Hex("#171A3A");
        for (var i = 0; i < m.vertices.Length; i++)
        {
            var d = sky.directions[i];
            var right = Smooth(-0.35f, 0.35f, d.X);
            var top = Color.Lerp(leftTop, rightTop, right);
            var horizon = Color.Lerp(leftHorizon, rightHorizon, right);
            var c = d.Y >= 0 ? Color.Lerp(horizon, top, Smooth(0, 0.7f, d.Y)) : Color.Lerp(horizon, below, Smooth(0, 0.5f, -d.Y));
            m.colors[i] = c.WithAlpha(1);
            m.vertices[i] = skyCentre + d * sky.radius;
        }
        m.Apply();
    }

    static float Smooth(float from, float to, float v)
    {
        var t = Math.Clamp((v - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    protected override void OnDestroy()
    {
        foreach (var half in halves)
            half?.groundTexture.Dispose();
    }
}
