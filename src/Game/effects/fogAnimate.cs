/*
 * Update compares the public values with the last remembered ones and writes all three to
 * RenderSettings when any differs. The render settings are global, so between changes other code
 * can set the fog without being overwritten here.
 */
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Game.effects;

/// <summary>Fog distances and colour that scene animations drive, passed to the render settings when they change.</summary>
public sealed class fogAnimate : Component
{
    public float startDistance = 20;
    public float endDistance = 120;
    public Color color = Color.white;
    public bool setAtStart;
    public float lastStartDistance;
    public float lastEndDistance;
    public Color lastColor;

    protected override void Start()
    {
        // Without this the remembered values would still be zero and the first Update would write
        // the fog even with setAtStart off.
        remember();
        if (setAtStart)
            write();
    }

    protected override void Update()
    {
        if (startDistance == lastStartDistance && endDistance == lastEndDistance && color == lastColor)
            return;
        write();
        remember();
    }

    void remember()
    {
        lastStartDistance = startDistance;
        lastEndDistance = endDistance;
        lastColor = color;
    }

    void write()
    {
        RenderSettings.fogStart = startDistance;
        RenderSettings.fogEnd = endDistance;
        RenderSettings.fogColor = color;
    }
}
