using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.sensors;

/// <summary>
/// The table of the four sensors (names, units, ranges, colours, icons) and the store of the values
/// measured in the current lab run, one per phase, with the sensors in the order first measured.
/// Sprites are kept as their resource paths.
/// </summary>
public partial class sensorManager : Component
{
    public enum colorPreset
    {
        dispSensor = 0,
        dispText = 1,
        gravSensor = 2,
        measureSensor = 3,
        measureText = 4,
        measureBackground = 5,
    }

    public enum sensorStyles
    {
        display = 0,
        gravitation = 1,
        measure = 2,
    }

    public enum givenInts
    {
        maximum = 0,
        middle = 1,
        minimum = 2,
    }

    public enum givenFloats
    {
        deltaJump = 0,
        breedingRange = 1,
        fruitPerfectRange = 2,
        fruitOKRange = 3,
    }

    public sealed class colorProperties
    {
        public Color dispSensor;
        public Color dispText;
        public Color gravSensor;
        public Color measSensor;
        public Color measText;
        public Color measBackground;
    }

    /// <summary>One sensor's row. Expected to hold minimum &lt; middle &lt; maximum in its current unit.</summary>
    public sealed class sensorsProperties
    {
        public string name = "";
        public sensorTypes type;
        public string unitKey = "";
        public string unitKeyImperial = "";
        public float maximum;
        public float middle;
        public float minimum;
        public float fruitOkRange = 0.6f;
        public string[] spriteDisp = [];
        public string[] spriteGrav = [];
        public string[] spriteMeasure = [];
        public colorProperties color = new();
        public string? icon;
        public float valueShape;
        public float valueBreed;
        public float valueFruitGen;
    }

    /// <summary>Marks a refused value inside <see cref="addSensorValue(sensorTypes, float)"/>.</summary>
    const float NoValue = float.MinValue;

    public int numMaxJumps = 10;
    public float breedingRange = 0.1f;
    public sensorsProperties[] sensors = [];
    public string? emptySprite;
    public Color emptyColor;
    public readonly List<sensorTypes> sensorOrder = [];

    /// <summary>The unit the temperature row holds now: true °C, false °F.</summary>
    public bool metric = true;

    /// <summary>The first row of the type, or null.</summary>
    sensorsProperties? Row(sensorTypes _type)
    {
        foreach (var row in sensors)
            if (row.type == _type)
                return row;
        return null;
    }

    bool InOrder(int _index) => _index >= 0 && _index < sensorOrder.Count;
}
