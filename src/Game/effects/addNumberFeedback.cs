using System.Numerics;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.effects;

/// <summary>A number (a plus-one) that rises and fades where the player tapped; it stays on its object for the next tap.
/// The number is an interface text, or a solid one in the world whose own material fades.</summary>
public sealed class addNumberFeedback : Component
{
    public Graphic? text;

    /// <summary>The material copy of a number modelled in the world.</summary>
    public Material? material;
    public Vector3 direction = new(0, 0.5f, 0);
    public lookAt? lookatScript;
    public normalizedFloat aniTime = new(1);
    public Vector3 startPos;

    protected override void Awake() => text ??= GetComponent<Graphic>();

    public void startFade(Transform? _lookat)
    {
        aniTime.Start();
        startPos = transform.Position;
        if (lookatScript != null)
        {
            lookatScript.target = _lookat;
            lookatScript.enabled = _lookat != null;
        }
        soundManager.play("21-plus-one");
    }

    protected override void Update()
    {
        if (!aniTime.started)
            return;
        float t = aniTime;
        if (t >= 1)
        {
            transform.Position = startPos;
            setAlpha(0);
            aniTime.Stop();
            return;
        }
        transform.Position = Mathfx.Sinerp(startPos, startPos + direction, t);
        setAlpha(Mathfx.Coserp(1f, 0f, t));
    }

    /// <summary>Below this alpha a number modelled in the world starts to thin out.</summary>
    public const float solidUntil = 0.35f;

    void setAlpha(float _alpha)
    {
        if (text != null)
            text.color = text.color.WithAlpha(_alpha);
        if (material != null)
            material.color = material.color.WithAlpha(solidOpacity(_alpha));
    }

    /// <summary>A solid that is partly see-through shows the leaves and its own far side through
    /// its faces and reads as a ghost, so the number in the world stays whole for most of its rise
    /// and thins out only over the last stretch, as the flat text's alpha nears zero.</summary>
    public static float solidOpacity(float _alpha) => Math.Clamp(_alpha / solidUntil, 0f, 1f);
}
