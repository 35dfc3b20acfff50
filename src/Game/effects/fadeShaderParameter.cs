/*
 * Start settles which material to drive, startFadeParameter arms the timer, and Update writes the
 * blended value each frame until the timer is full. A material assigned beforehand is written to
 * directly; otherwise a copy is made from the renderer or, failing that, from the Image.
 */
using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.effects;

/// <summary>A short timed fade of one float of a material, from one end to the other.</summary>
public sealed class fadeShaderParameter : Component
{
    public Material? targetMaterial;
    public normalizedFloat fadeTimer;
    public Vector2 fadeMinMax = new(0, 1);
    public string shaderParameter = "";

    Material? copy;

    protected override void Start()
    {
        if (targetMaterial != null)
            return;
        var renderer = rendererMaterial.find(gameObject);
        if (renderer != null)
        {
            targetMaterial = rendererMaterial.instance(renderer, ref copy);
            return;
        }
        var image = GetComponent<Image>();
        if (image?.material != null)
        {
            targetMaterial = new Material(image.material);
            image.material = targetMaterial;
        }
    }

    /// <summary>
    /// Starting again during a fade replaces the name, range and timer, so the old fade is dropped
    /// where it stands.
    /// </summary>
    public void startFadeParameter(string _parameter, float _min, float _max, float _duration)
    {
        shaderParameter = _parameter;
        fadeMinMax = new Vector2(_min, _max);
        fadeTimer = new normalizedFloat(_duration);
        fadeTimer.Start();
    }

    protected override void Update()
    {
        // The timer reads as a share of the duration: with a range of 0.2 to 0.8, a share of 0.5
        // writes 0.5. At 0 nothing is written.
        float v = fadeTimer;
        if (v <= 0 || targetMaterial == null)
            return;
        // Writes the exact end value before stopping, since a frame rarely lands on 1.
        if (v >= 1)
        {
            targetMaterial.SetFloat(shaderParameter, fadeMinMax.Y);
            fadeTimer.Stop();
            return;
        }
        targetMaterial.SetFloat(shaderParameter, fadeMinMax.X + (fadeMinMax.Y - fadeMinMax.X) * v);
    }
}
