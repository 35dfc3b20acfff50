using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Content.Islands;

/// <summary>
/// The lights of one half's sky: stars that fade in as its creature's brightness falls, and a
/// sun that climbs and warms as it rises. Everything sits on the far side of the half, behind it.
/// An uninhabited half keeps a plain night; the sun sets and rises over a moment when that changes.
/// </summary>
public sealed class HalfSky : Component, IBillboardSource
{
    const int StarCount = 36;

    readonly Vector3[] starPlaces = new Vector3[StarCount];
    readonly float[] starPhases = new float[StarCount];
    public float side = -1;
    public float brightness = 0.5f;
    public float temperature = 0.5f;
    public bool inhabited;
    public float radius = 34;
    float presence = -1;

    public Texture? billboardTexture => null;
    public BlendMode billboardBlend => BlendMode.Additive;
    public int billboardLayer => gameObject.layer;

    protected override void Awake()
    {
        var random = new Random(side < 0 ? 5 : 6);
        for (var i = 0; i < StarCount; i++)
        {
            // Over the half's own side of the sky, a little above the horizon and up.
            var a = (float)(random.NextDouble() * 0.9 + 0.05) * MathF.PI;
            var up = (float)(random.NextDouble() * 0.75 + 0.08);
            var ring = MathF.Sqrt(1 - up * up);
            starPlaces[i] = new Vector3(side * MathF.Sin(a) * ring, up, MathF.Cos(a) * ring) * radius;
            starPhases[i] = (float)(random.NextDouble() * MathF.Tau);
        }
    }

    protected override void OnEnable() => Billboards.Add(this);

    protected override void OnDisable() => Billboards.Remove(this);

    protected override void Update()
    {
        var goal = inhabited ? 1 : 0;
        presence = presence < 0 ? goal : presence + Math.Clamp(goal - presence, -1, 1) * Math.Clamp(GameTime.deltaTime * 2.5f, 0, 1);
    }

    public void CollectBillboards(List<Billboard> into)
    {
        var origin = transform.Position;
        var shown = presence < 0 ? (inhabited ? 1 : 0) : presence;
        var night = 0.6f + (1 - brightness - 0.6f) * shown;
        if (night > 0.05f)
            for (var i = 0; i < StarCount; i++)
            {
                var twinkle = 0.65f + 0.35f * MathF.Sin(GameTime.time * 2 + starPhases[i]);
                into.Add(new Billboard
                {
                    position = origin + starPlaces[i],
                    size = 0.5f + (i % 5 == 0 ? 0.5f : 0),
                    color = Color.Hex("#FFF6E5").WithAlpha(night * twinkle),
                });
            }
        if (shown < 0.01f)
            return;
        // The sun rises with brightness, a cool pale moon stands in at night.
        var height = 0.15f + 0.6f * brightness;
        height -= 0.25f * (1 - shown);
        var place = origin + Vector3.Normalize(new Vector3(side * 0.75f, height, 0.55f)) * radius * 0.9f;
        var warm = Color.Lerp(Color.Hex("#FFD23F"), Color.Hex("#FF8A57"), temperature);
        var disc = brightness > 0.35f ? warm : Color.Hex("#E6ECFF");
        var glow = Mathf(brightness);
        into.Add(new Billboard { position = place, size = 4 + 7 * glow, color = disc.WithAlpha((0.35f + 0.25f * glow) * shown) });
        into.Add(new Billboard { position = place, size = 2.2f + glow, color = Color.Lerp(disc, Color.white, 0.5f).WithAlpha(shown) });
    }

    static float Mathf(float brightness) => Math.Clamp((brightness - 0.3f) / 0.7f, 0, 1);
}
