namespace Wuzzletop.Game.core;

/// <summary>One fruit a creature still wants: which fruit (0..23) and how many.</summary>
public struct neededFruits
{
    public int fruitIndex;
    public int fruitAmount;

    public neededFruits(int _fruitIndex, int _fruitAmount)
    {
        fruitIndex = _fruitIndex;
        fruitAmount = _fruitAmount;
    }
}
