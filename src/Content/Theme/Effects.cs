/*
 * Builds particle effects in code and sets them off on demand. HexagonSparkles, Stars and Confetti
 * get silent systems from Burst, then shape them with Fade, Grow, Brake and Spin, which each
 * switch on one module of a system and fill it. The caller keeps the returned array and hands it
 * to Fire whenever the effect should play. No state is held here between calls, so each call to a
 * builder makes new scene objects under the given parent.
 */
using System.Numerics;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Assets;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.effects;

namespace Wuzzletop.Content.Theme;

/// <summary>
/// Ready particle effects for rewards. Each is one or more systems that wait quietly until their
/// owner fires them with <see cref="Fire"/>.
/// </summary>
public static class Effects
{
    public const string Hexagon = "particles/sparkle_hexagon";
    public const string Star = "particles/star";
    public const string ConfettiPiece = "particles/confetti";
    public const string Glow = "particles/glow";

    /// <summary>Golden hexagons spraying out, slowing and shrinking away, with a soft glow behind.</summary>
    public static spriteParticleSystem[] HexagonSparkles(Transform parent, Vector2 at)
    {
        // One colour for the whole life: Fade holds it at 0.6 alpha, then lets it go, while the
        // glow keeps swelling to 1.2.
        var glow = Burst("Sparkle glow", parent, at, Glow, count: (3, 4));
        glow.lifetimeMin = 0.5f;
        glow.lifetimeMax = 0.7f;
        glow.startSizeMin = 3;
        glow.startSizeMax = 4;
        glow.emissionRadius = 10;
        Fade(glow, Palette.Light.WithAlpha(0.6f));
        Grow(glow, Curve.Smooth(0, 0.4f, 0.3f, 1, 1, 1.2f));

        // A child of the glow at offset zero, so it already stands at the requested point and
        // follows the glow when that moves. Passing the offset again would apply it twice.
        var sparkles = Burst("Hexagon sparkles", glow.transform, Vector2.Zero, Hexagon, count: (22, 28));
        sparkles.lifetimeMin = 0.7f;
        sparkles.lifetimeMax = 1.1f;
        sparkles.startSizeMin = 0.5f;
        sparkles.startSizeMax = 1.1f;
        sparkles.emissionRadius = 30;
        sparkles.startRotation = spriteParticleSystem.startRotations.basedOnShape;
        sparkles.force.enabled = true;
        sparkles.force.space = 1;
        sparkles.force.startForce = new Vector3(0, 6, 0);
        sparkles.force.gravityFactor = 0.6f;
        Brake(sparkles, 0.2f);
        Fade(sparkles, Palette.Light, Palette.Cream);
        // Overshoots to 1.1 at 15 percent of the life, then shrinks to nothing, so a piece has no
        // size left when it ends.
        Grow(sparkles, Curve.Smooth(0, 0.3f, 0.15f, 1.1f, 1, 0));
        Spin(sparkles, 240);
        return [glow, sparkles];
    }

    /// <summary>Stars that pop up and tumble down, in the light and cream of the palette.</summary>
    public static spriteParticleSystem[] Stars(Transform parent, Vector2 at)
    {
        var stars = Burst("Stars", parent, at, Star, count: (12, 16));
        stars.lifetimeMin = 1.0f;
        stars.lifetimeMax = 1.5f;
        stars.startSizeMin = 0.8f;
        stars.startSizeMax = 1.5f;
        stars.emissionShape = spriteParticleSystem.emissionShapes.arc;
        stars.emissionAngle = 70;
        stars.emissionRadius = 20;
        stars.emissionShell = true;
        // The turn is half of the 70 degree arc, so look at both when changing either. The
        // quaternion takes radians, hence the conversion.
        stars.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 35 * MathF.PI / 180);
        stars.force.enabled = true;
        stars.force.space = 1;
        stars.force.startForce = new Vector3(0, 9, 0);
        stars.force.gravityFactor = 1.2f;
        Fade(stars, Palette.Light, Palette.Cream);
        // Pairs of time and size: up to 1.1 at a tenth of the life, near full size until 0.8, then
        // a quick collapse to 0.
        Grow(stars, Curve.Smooth(0, 0.2f, 0.1f, 1.1f, 0.8f, 1, 1, 0));
        Spin(stars, 300);
        return [stars];
    }

    /// <summary>A shower of flipping confetti in the game's colours, one system for each.</summary>
    public static spriteParticleSystem[] Confetti(Transform parent, Vector2 at, float width = 900)
    {
        // A start colour belongs to a whole system, so each colour needs its own. Six colours with
        // 8 to 10 pieces each give 48 to 60 pieces in a shower; adding a colour adds pieces too.
        Color[] colours = [Palette.Light, Palette.Confirm, Palette.Warning, Palette.Temperature, Palette.Loudness, Palette.Acceleration];
        var systems = new spriteParticleSystem[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            var s = Burst("Confetti " + i, parent, at, ConfettiPiece, count: (8, 10));
            s.startColor = colours[i];
            s.lifetimeMin = 1.6f;
            s.lifetimeMax = 2.4f;
            s.startSizeMin = 0.8f;
            s.startSizeMax = 1.3f;
            s.emissionShape = spriteParticleSystem.emissionShapes.quad;
            s.emissionQuadSize = new Vector2(width, 40);
            s.startRotation = spriteParticleSystem.startRotations.random;
            s.force.enabled = true;
            s.force.startForce = new Vector3(0, 1.5f, 0);
            s.force.gravityFactor = 0.5f;
            Brake(s, 0.35f);
            s.colorOverLifetime.enabled = true;
            // The gradient is white and only its alpha drops, from 0.8 of the life on. Multiplying
            // it with the start colour keeps each system's own colour; without that the pieces
            // would all be white.
            s.colorOverLifetime.multiplyWithStart = true;
            s.colorOverLifetime.gradient = new ColorGradient((0, Color.white), (0.8f, Color.white), (1, Color.white.WithAlpha(0)));
            s.rotation.enabled = true;
            // Turning about x and y as well as z makes a flat piece flip as it falls.
            s.rotation.angularSpeedMin = new Vector3(-200, 90, -120);
            // The speed about y runs from 90 to 360 and never reaches zero, so no piece falls
            // without flipping.
            s.rotation.angularSpeedMax = new Vector3(300, 360, 120);
            systems[i] = s;
        }
        return systems;
    }

    /// <summary>Sets an effect off: each of its systems emits its burst at once.</summary>
    public static void Fire(spriteParticleSystem[] effect)
    {
        // Index 0 is the one burst that Burst stores in each system. An empty array does nothing,
        // and an effect can be fired again.
        foreach (var s in effect)
            s.emitBurst(0);
    }

    /// <summary>
    /// Places a sizeless object at an offset from the parent's centre and gives it one burst of min
    /// to max particles.
    /// </summary>
    static spriteParticleSystem Burst(string name, Transform parent, Vector2 at, string sprite, (int min, int max) count)
    {
        var o = SceneObject.Ui(name, parent);
        var t = o.uiTransform;
        t.anchorMin = t.anchorMax = new Vector2(0.5f, 0.5f);
        t.sizeDelta = Vector2.Zero;
        t.anchoredPosition = at;
        var s = o.AddComponent<spriteParticleSystem>();
        s.sprite = Sprites.Load(sprite);
        // With emission off and the rate at zero, nothing comes out until Fire asks for the stored
        // burst.
        s.emissionEnabled = false;
        s.emissionRate = 0;
        // Leaves room for repeated firing: four of the largest bursts here, 28 pieces each, make
        // 112.
        s.maxParticles = 120;
        s.bursts = [new spriteParticleSystem.burst(0, count.min, count.max)];
        return s;
    }

    /// <summary>
    /// Goes from the first colour to the second by 0.6 of the life, then to clear. The last key
    /// keeps the end colour and drops only its alpha, so the hue does not shift on the way out.
    /// Without a second colour the first is held.
    /// </summary>
    static void Fade(spriteParticleSystem s, Color from, Color? to = null)
    {
        var end = to ?? from;
        s.colorOverLifetime.enabled = true;
        s.colorOverLifetime.gradient = new ColorGradient((0, from), (0.6f, end), (1, end.WithAlpha(0)));
    }

    static void Grow(spriteParticleSystem s, Curve size)
    {
        s.scaleOverLifetime.enabled = true;
        s.scaleOverLifetime.xyz = size;
    }

    /// <summary>
    /// The limit starts at 1, reaches the given value at 0.3 of the life and ends at 0.6 of it: 0.2
    /// gives 1, 0.2, 0.12. A value above 1 would raise the limit instead of braking.
    /// </summary>
    static void Brake(spriteParticleSystem s, float thousandsPerSecond)
    {
        s.limitVelocityOverLifetime.enabled = true;
        s.limitVelocityOverLifetime.limit = Curve.Smooth(0, 1, 0.3f, thousandsPerSecond, 1, thousandsPerSecond * 0.6f);
    }

    /// <summary>
    /// The range is symmetric, so pieces turn both ways and some hardly at all. Pass a positive
    /// speed, as a negative one would swap minimum and maximum.
    /// </summary>
    static void Spin(spriteParticleSystem s, float degreesPerSecond)
    {
        s.rotation.enabled = true;
        s.rotation.angularSpeedMin = new Vector3(0, 0, -degreesPerSecond);
        s.rotation.angularSpeedMax = new Vector3(0, 0, degreesPerSecond);
    }
}
