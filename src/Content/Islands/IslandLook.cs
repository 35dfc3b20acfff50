using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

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
    /// <summary>The running time the crown's leaves flutter by.</summary>
    public shaderTimestep leafClock = null!;
    /// <summary>The places of the plants and stones that stand on the half, each on its foot.</summary>
    public readonly List<Transform> props = [];
    public HalfSky lights = null!;
    public IslandTraits? traits;
    /// <summary>The colours the rock was last given: its body, its bands and its rim.</summary>
    public (Color rock, Color band, Color rim)? rockColours;
    /// <summary>How far the half has come to life since its creature moved in: 0 still waiting, 1 alive.</summary>
    public float life = 1;
    /// <summary>The ground as it waits and as its creature will have it, mixed while it comes to life.</summary>
    public byte[] waitingGround = [], livingGround = [];
}

/// <summary>
/// Dresses each half of the island after its creature: snow to desert by temperature, night to
/// noon by brightness, wind in the plants by speed, reeds to horn flowers by noisiness. A half
/// with no creature waits as faded grey rock, cracked and dry, its tree and reeds drained of
/// colour; when a creature moves in, the half comes to life over a few seconds. The island scene
/// calls <see cref="Apply"/> whenever a half's creature arrives or changes.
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

    /// <summary>Seconds a half takes to come to life once its creature has moved in.</summary>
    public const float WakeSeconds = 2.5f;

    /// <summary>The waiting half's faded colours: plants, leaves, bark and stones.</summary>
    static readonly Color WaitingPlant = Color.Hex("#B2B5C8"), WaitingLeaves = Color.Hex("#C6C4D6"),
        WaitingBark = Color.Hex("#D6D0DA"), WaitingStone = Color.Hex("#B4B8CA");

    /// <summary>Dry stalks stand where reeds or horn flowers will grow, and the bare crown is smaller.</summary>
    const float WaitingStalks = 0.5f, WaitingCrown = 0.8f;

    /// <summary>The soft shader's wind flutter, in world units per unit from the crown's middle.</summary>
    const string LeafWind = "_Wind";

    public IslandHalf Half(IslandSide side) => halves[(int)side];

    /// <summary>Where the creature of a half stands.</summary>
    public Transform CreaturePlace(IslandSide side) => Half(side).creaturePlace;

    /// <summary>Where the fruit of a half's tree hangs; a fruit is made as its child.</summary>
    public Transform FruitPlace(IslandSide side) => Half(side).fruitPlace;

    public MeshRenderer Ground(IslandSide side) => Half(side).ground;

    /// <summary>Dresses a half for a creature of these traits, or as waiting rock for none. Slowly:
    /// the creature has just moved in, and the half comes to life over <see cref="WakeSeconds"/>.</summary>
    public void Apply(IslandSide side, IslandTraits? traits, bool slowly = false)
    {
        var half = Half(side);
        var waking = slowly && half.traits == null && traits != null;
        half.traits = traits?.Clamped();
        if (half.waitingGround.Length == 0)
            half.waitingGround = (byte[])GroundTextures.Lifeless.Pixels.Clone();
        if (half.traits is { } t)
        {
            if (half.livingGround.Length != half.waitingGround.Length)
                half.livingGround = new byte[half.waitingGround.Length];
            GroundTextures.Blend(half.groundTexture, t.temperature, t.brightness);
            Array.Copy(half.groundTexture.Pixels, half.livingGround, half.livingGround.Length);
            half.life = waking ? 0 : 1;
        }
        else
            half.life = 0;
        Dress(half);
        foreach (var h in halves)
            if (h != null)
                ColourRock(h, Other(h));
        ApplyMiddle();
    }

    protected override void Update()
    {
        var changed = false;
        foreach (var half in halves)
        {
            if (half == null || half.traits == null || half.life >= 1)
                continue;
            half.life = MathF.Min(1, half.life + GameTime.deltaTime / WakeSeconds);
            Dress(half);
            changed = true;
        }
        if (changed)
            foreach (var h in halves)
                if (h != null)
                    ColourRock(h, Other(h));
    }

    /// <summary>The half between waiting and alive, by its life; with no creature it waits.</summary>
    static void Dress(IslandHalf half)
    {
        var life = half.traits == null ? 0 : Smooth(0, 1, half.life);
        var t = half.traits ?? new IslandTraits(0.5f, 0.5f, 0, 0.5f);
        MixGround(half, life);
        var dusk = 0.65f + 0.35f * t.brightness;
        half.groundMaterial.color = Color.white;
        // Scaling a colour scales its alpha too, and the painter blends every surface by it:
        // the dusk only darkens, it must never make a surface see-through.
        Color Alive(Color c) => (c * dusk).WithAlpha(1);
        var plant = Alive(Color.Lerp(Color.Lerp(Color.Hex("#D8ECFF"), Color.white, Smooth(0, 0.5f, t.temperature)),
            Color.Hex("#FFE6B0"), Smooth(0.5f, 1, t.temperature)));
        half.plantMaterial.color = Color.Lerp(WaitingPlant, plant, life);
        half.crownMaterial.color = Color.Lerp(WaitingLeaves, Alive(Leaves(t.temperature)), life);
        half.trunkMaterial.color = Color.Lerp(WaitingBark, Alive(Color.white), life);
        half.stoneMaterial.color = Color.Lerp(WaitingStone, Alive(Color.Lerp(Color.Hex("#C9D4F0"), Color.Hex("#E8B48A"), t.temperature)), life);
        half.rockMaterial.color = Color.white;
        half.crown.SetActive(true);
        half.crown.transform.LocalScale = new Vector3(WaitingCrown + (1 - WaitingCrown) * life);
        (Color, Color, Color) waiting = (Palette.Lifeless, Color.Hex("#5E6278"), Color.Hex("#9EA2B8"));
        (Color, Color, Color) alive = (Color.Lerp(Color.Hex("#8C93C8"), Color.Hex("#D08A5C"), t.temperature),
            Color.Lerp(Color.Hex("#5E6396"), Color.Hex("#9E5A45"), t.temperature), Color.Lerp(Snow, Desert, t.temperature));
        half.rockColours = (Color.Lerp(waiting.Item1, alive.Item1, life), Color.Lerp(waiting.Item2, alive.Item2, life),
            Color.Lerp(waiting.Item3, alive.Item3, life));

        // Quiet halves grow reeds, loud ones horn flowers; in between a little of both. A waiting
        // half holds dry stalks of reed.
        var inhabited = half.traits != null;
        Scale(half.reeds, Lerp(WaitingStalks, inhabited ? 1 - Smooth(0.25f, 0.75f, t.noisiness) : WaitingStalks, life));
        Scale(half.horns, life * Smooth(0.25f, 0.75f, t.noisiness));
        Scale(half.crystals, life * (1 - Smooth(0.05f, 0.4f, t.temperature)));
        Scale(half.cacti, life * Smooth(0.6f, 0.95f, t.temperature));
        foreach (var sway in half.sways)
        {
            // Still air over a waiting half: the stalks barely stir.
            sway.amplitude = Lerp(0.8f, 1.5f + 13 * t.speed * t.speed, life);
            sway.frequency = inhabited ? 0.25f + 1.1f * t.speed : 0.2f;
        }
        // The leaves ripple in the same wind, each out of step with its neighbours.
        half.crownMaterial.SetFloat(LeafWind, Lerp(0.004f, 0.012f + 0.05f * t.speed, life));
        half.leafClock.speed = inhabited ? 0.7f + 1.8f * t.speed : 0.4f;
        half.lights.inhabited = inhabited;
        half.lights.brightness = t.brightness;
        half.lights.temperature = t.temperature;
    }

    static void MixGround(IslandHalf half, float life)
    {
        var into = half.groundTexture.Pixels;
        if (life <= 0)
            Array.Copy(half.waitingGround, into, into.Length);
        else if (life >= 1)
            Array.Copy(half.livingGround, into, into.Length);
        else
            for (var i = 0; i < into.Length; i++)
                into[i] = (byte)(half.waitingGround[i] + (half.livingGround[i] - half.waitingGround[i]) * life + 0.5f);
        half.groundTexture.Apply();
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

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
