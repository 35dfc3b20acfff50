using Wuzzletop.Content.Models;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.lab;

namespace Wuzzletop.Content.Rooms;

/// <summary>One of the fruit machine's round displays: its screen glows in the colour of the sensor
/// its animator names, and a sensor's icon floats in front of it.</summary>
public sealed class SensorDisplayLook : Component
{
    static readonly Color[] Colours = [Palette.Confirm, Palette.Light, Palette.Temperature, Palette.Acceleration, Palette.Loudness];

    public Animator? ani;
    MeshRenderer? screen;
    int shown = -1;

    protected override void Awake() =>
        screen = transform.Find(FruitMachineModel.ScreenName)?.gameObject.GetComponent<MeshRenderer>();

    protected override void Update()
    {
        var type = ani?.GetInteger(cutsceneFruitroom.sensorTypeParameter) ?? 0;
        if (type == shown || screen?.material == null)
            return;
        shown = type;
        var colour = Colours[type >= 0 && type < Colours.Length ? type : 0];
        screen.material.SetColor("_Emission", colour.WithAlpha(type == 0 ? 0.25f : 0.9f));
    }
}
