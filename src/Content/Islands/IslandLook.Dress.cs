using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Islands;

public sealed partial class IslandLook
{
    static readonly Color Snow = Color.Hex("#F4F8FF"), Desert = Color.Hex("#F5B870");

    /// <summary>The waiting half's faded colours: plants, leaves, bark and stones.</summary>
    static readonly Color WaitingPlant = Color.Hex("#B2B5C8"), WaitingLeaves = Color.Hex("#C6C4D6"),
        WaitingBark = Color.Hex("#D6D0DA"), WaitingStone = Color.Hex("#B4B8CA");

    /// <summary>Dry stalks stand where reeds or horn flowers will grow, and the bare crown is smaller.</summary>
    const float WaitingStalks = 0.5f, WaitingCrown = 0.8f;

    /// <summary>The soft shader's wind flutter, in world units per unit from the crown's middle.</summary>
    const string LeafWind = "_Wind";

    /// <summary>The half between waiting and alive, by its life; with no creature it waits.</summary>
    static void Dress(IslandHalf half)
    {
        var life = half.traits == null ? 0 : ModelKit.Smooth(0, 1, half.life);
        var t = half.traits ?? new IslandTraits(0.5f, 0.5f, 0, 0.5f);
        MixGround(half, life);
        var dusk = 0.65f + 0.35f * t.brightness;
        half.groundMaterial.color = Color.white;
        // Scaling a colour scales its alpha too, and the painter blends every surface by it:
        // the dusk only darkens, it must never make a surface see-through.
        Color Alive(Color c) => (c * dusk).WithAlpha(1);
        var plant = Alive(Color.Lerp(Color.Lerp(Color.Hex("#D8ECFF"), Color.white, ModelKit.Smooth(0, 0.5f, t.temperature)),
            Color.Hex("#FFE6B0"), ModelKit.Smooth(0.5f, 1, t.temperature)));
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
        Scale(half.reeds, Lerp(WaitingStalks, inhabited ? 1 - ModelKit.Smooth(0.25f, 0.75f, t.noisiness) : WaitingStalks, life));
        Scale(half.horns, life * ModelKit.Smooth(0.25f, 0.75f, t.noisiness));
        Scale(half.crystals, life * (1 - ModelKit.Smooth(0.05f, 0.4f, t.temperature)));
        Scale(half.cacti, life * ModelKit.Smooth(0.6f, 0.95f, t.temperature));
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

    /// <summary>The leaves' tint: icy teal in the cold, fresh green, then olive and a warm gold in the heat.</summary>
    static Color Leaves(float temperature) => temperature < 0.5f
        ? Color.Lerp(Color.Hex("#6FD8C8"), Color.Hex("#5CD66E"), temperature / 0.5f)
        : Color.Lerp(Color.Hex("#5CD66E"), Color.Hex("#E0C548"), (temperature - 0.5f) / 0.5f);
}
