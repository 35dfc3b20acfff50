namespace Wuzzletop.Game.ui;

public abstract partial class uiMaster
{
    /// <summary>How scenes write a hint as one number: 703 is hint 3 of chain 7. Exactly 100 is
    /// still hint 100 of chain 0, so two-digit hint numbers stay possible in chain 0.</summary>
    public static (int chain, int hint) hintAddress(int _index)
    {
        if (_index < 101)
            return (0, _index);
        var chain = _index / 100;
        return (chain, _index - chain * 100);
    }
}
