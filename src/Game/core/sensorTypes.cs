namespace Wuzzletop.Game.core;

/// <summary>What a station packet measures; per-sensor arrays are indexed by type − 1, masks use 1 &lt;&lt; type.</summary>
public enum sensorTypes
{
    unknown = 0,
    light = 1,
    temperature = 2,
    acceleration = 3,
    volume = 4,
}
