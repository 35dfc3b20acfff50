/*
 * Colours what the two halves share: the water and stones between them, the sky dome and the fog.
 * ApplyMiddle sets all of it from the halves' traits, while LateUpdate only redoes the dome when
 * this object has moved. Both go through ColourSky, which takes each half's colours from SkyOf and
 * remembers the centre it used in skyCentre.
 */
using System.Numerics;
using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Graphics;

namespace Wuzzletop.Content.Islands;

public sealed partial class IslandLook
{
    /// <summary>
    /// NaN equals nothing, so the first LateUpdate with a sky colours it even if nothing has moved.
    /// </summary>
    Vector3 skyCentre = new(float.NaN);

    /// <summary>The water and stones between the halves come alive with the creatures, and the
    /// sky and fog follow both halves.</summary>
    void ApplyMiddle()
    {
        // Counts creatures and not the halves' life, so the middle changes at once while the
        // ground is still waking.
        var living = (halves[0]?.traits != null ? 1 : 0) + (halves[1]?.traits != null ? 1 : 0);
        var life = living / 2f;
        // One creature takes the water three quarters of the way to blue, two all the way.
        waterMaterial.color = Color.Lerp(Color.Hex("#8A8FA8"), Color.Hex("#4FC3F7"), MathF.Min(1, life * 1.5f)).WithAlpha(1);
        waterMaterial.SetColor("_Emission", Color.Hex("#2EC4B6").WithAlpha(0.25f * life));
        stoneMaterial.color = Color.Lerp(Palette.Lifeless, Color.Hex("#D9CBB8"), living == 2 ? 1 : 0.2f * living);
        ColourSky();
        var (top, horizon) = SkyOf(halves[0]?.traits);
        var (top2, horizon2) = SkyOf(halves[1]?.traits);
        RenderSettings.skyTop = Color.Lerp(top, top2, 0.5f);
        RenderSettings.skyHorizon = Color.Lerp(horizon, horizon2, 0.5f);
        // Fog in the horizon's colour lets distant things fade into the sky.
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
        var top = Color.Lerp(Color.Hex("#0B0D2E"), Color.Hex("#3E9BFF"), ModelKit.Smooth(0.15f, 0.95f, t.brightness));
        var horizonDay = Color.Lerp(Color.Hex("#CFE8FF"), Color.Hex("#FFC98A"), t.temperature);
        var horizonNight = Color.Lerp(Color.Hex("#2A3A7A"), Color.Hex("#5A2F66"), t.temperature);
        return (top, Color.Lerp(horizonNight, horizonDay, ModelKit.Smooth(0.1f, 0.9f, t.brightness)));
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
            // Straight ahead, where d.X is 0, both halves count equally; beyond 0.35 to either
            // side only one does.
            var right = ModelKit.Smooth(-0.35f, 0.35f, d.X);
            var top = Color.Lerp(leftTop, rightTop, right);
            var horizon = Color.Lerp(leftHorizon, rightHorizon, right);
            var c = d.Y >= 0 ? Color.Lerp(horizon, top, ModelKit.Smooth(0, 0.7f, d.Y)) : Color.Lerp(horizon, below, ModelKit.Smooth(0, 0.5f, -d.Y));
            m.colors[i] = c.WithAlpha(1);
            // The vertices hold the centre themselves, so a move means rewriting them all.
            m.vertices[i] = skyCentre + d * sky.radius;
        }
        m.Apply();
    }
}
