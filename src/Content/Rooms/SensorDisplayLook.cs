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

    static readonly string[] Icons = ["", "ui/icons/sensor_light", "ui/icons/sensor_temperature", "ui/icons/sensor_acceleration", "ui/icons/sensor_loudness"];

    public Animator? ani;
    MeshRenderer? screen;
    GlowSprite? icon;
    int shown = -1;

    protected override void Awake()
    {
        screen = transform.Find(FruitMachineModel.ScreenName)?.gameObject.GetComponent<MeshRenderer>();
        icon = ModelKit.Glow("Icon", transform, new System.Numerics.Vector3(0, 0, -0.06f), Color.white.WithAlpha(0), 0.3f);
        icon.blend = BlendMode.Alpha;
    }

    protected override void Update()
    {
        var type = ani?.GetInteger(cutsceneFruitroom.sensorTypeParameter) ?? 0;
        if (type == shown || screen?.material == null)
            return;
        shown = type;
        var colour = Colours[type >= 0 && type < Colours.Length ? type : 0];
        screen.material.SetColor("_Emission", colour.WithAlpha(type == 0 ? 0.25f : 0.9f));
        if (icon == null)
            return;
        // The icon as well as the colour tells the sensor.
        var sprite = type > 0 && type < Icons.Length ? Game.core.resources.sprite(Icons[type]) : null;
        icon.texture = sprite?.texture;
        icon.color = Color.white.WithAlpha(sprite != null ? 1 : 0);
    }
}
