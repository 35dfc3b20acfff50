namespace Wuzzletop.Game.sensors;

/// <summary>The step of the current laboratory run; measured values are stored per phase.</summary>
public enum phases
{
    none = 0,
    tabEgg = 1,
    shape = 2,
    breed = 3,
    fruitGenerator = 4,
}
