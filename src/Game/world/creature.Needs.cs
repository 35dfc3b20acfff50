using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

public partial class creature
{
    /// <summary>Draws new needs: 2 to the power <see cref="feedCount"/> fruits over up to eight kinds
    /// (four with at most two sensors registered), every kind made from registered sensors. With
    /// fewer kinds to be had than asked, the last kind drawn takes the rest.</summary>
    public void generateNeeds()
    {
        needs.Clear();
        var total = 1 << Math.Clamp(feedCount, 0, maxFeedCount);
        var kinds = Math.Min(total, saveGameManager.getSensorRegistered() <= 2 ? 4 : maxNeedKinds);
        var baseAmount = (int)MathF.Round(total * 0.5f / kinds, MidpointRounding.ToEven);
        var rest = total - kinds * baseAmount;
        var open = new List<int>(fruitManager.fruitCount);
        for (var f = 0; f < fruitManager.fruitCount; f++)
            if (fruitManager.getFruitSensorTypes(f, out var a, out var b)
                && saveGameManager.isSensorRegistered(a) && saveGameManager.isSensorRegistered(b))
                open.Add(f);
        for (var i = 0; i < kinds && open.Count > 0; i++)
        {
            var pick = Rng.Range(0, open.Count);
            var fruit = open[pick];
            open.RemoveAt(pick);
            int amount;
            if (i == kinds - 1 || open.Count == 0)
                amount = total - Sum();
            else if (total == kinds)
                amount = 1;
            else
            {
                var m = (int)MathF.Round(rest * ((float)i / (kinds - 1) * 0.5f + 0.5f), MidpointRounding.ToEven);
                var d = m <= 0 ? 0 : Rng.Range(0, m);
                rest -= d;
                amount = baseAmount + d;
            }
            needs.Add(new neededFruits(fruit, amount));
        }
    }

    int Sum()
    {
        var s = 0;
        foreach (var n in needs)
            s += n.fruitAmount;
        return s;
    }

    /// <summary>Raises the need level, draws new needs and keeps them in the island's record.</summary>
    public void RandomNeeds()
    {
        feedCount = Math.Min(feedCount + 1, maxFeedCount);
        generateNeeds();
        island3dScript?.saveIsland();
    }

    /// <summary>Whether a need asks for a fruit whose sensors are no longer all registered.</summary>
    public bool needsUnregisteredSensor()
    {
        foreach (var n in needs)
            if (!fruitManager.getFruitSensorTypes(n.fruitIndex, out var a, out var b)
                || !saveGameManager.isSensorRegistered(a) || !saveGameManager.isSensorRegistered(b))
                return true;
        return false;
    }

    /// <summary>Shows or hides the needs bubble. Needs that a deregistered sensor made impossible
    /// are drawn anew before they are shown, once.</summary>
    public void showBubble(bool _show, bool _partnership)
    {
        bubble?.gameObject.SetActive(_show);
        if (!_show)
            return;
        if (!_partnership)
        {
            if (needs.Count == 0)
            {
                bubble?.gameObject.SetActive(false);
                return;
            }
            if (needsUnregisteredSensor())
            {
                generateNeeds();
                island3dScript?.saveIsland();
            }
        }
        bubble?.setBubbleFruits([.. needs], _partnership);
    }
}
