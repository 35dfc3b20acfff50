using System.Diagnostics;
using System.Globalization;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

/// <summary>
/// The whole game played from a new profile to the closing story, with no shortcut: the guided
/// first play, then creatures, fruits, eggs and gates as the game's rules demand. A small planner
/// looks at what the player knows (the store, the screens) and picks the next errand; the errands
/// are the hands of the play tests.
/// </summary>
sealed class CampaignPlayer(Robot.Robot game, Stopwatch wall, Action<string> say)
{
    const int Sectors = 15, IslandsPerSector = 5;

    static manager Ui => manager.instance!;

    static string Words(string key) => localization.getLocalizedString(key);

    int named;
    TimeSpan lastReport;

    double GameSeconds => game.Frame / 30.0;

    static int GatesPassed => saveGame.getInt(scr_map.gatesPassedKey, 0);

    static int GatesFueled => saveGame.getInt(scr_map.gatesFueledKey, 0);

    static int IslandId(int sector, int index) => island3d.islandId(sector, index);

    static (string left, string right) Record(int id)
    {
        saveGameManager.loadIsland(island3d.islandKeyPrefix + id, out var l, out var r, out _, out _);
        return (l ?? "", r ?? "");
    }

    static List<neededFruits> Needs(string creature)
    {
        if (creature.Length == 0)
            return [];
        saveGameManager.getCreature(creature, out _, out _, out _, out _, out _, out _, out _, out _, out _, out _, out _, out _, out var needs);
        return needs;
    }

    public static int Creatures()
    {
        var n = 0;
        for (var s = 0; s < Sectors; s++)
            for (var i = 0; i < IslandsPerSector; i++)
            {
                var (l, r) = Record(IslandId(s, i));
                n += (l.Length > 0 ? 1 : 0) + (r.Length > 0 ? 1 : 0);
            }
        return n;
    }

    public string State() =>
        "frame " + game.Frame + ", hub " + (scr_huboverlay.instance?.isOpen == true) + ", island " + (scr_island.instance?.isOpen == true)
        + (scr_island.instance is { isOpen: true } isle ? " (focus " + isle.currentCreature?.creatureName + ", blocked " + scr_island.blockFocus + ", moving " + isle.islandMoving
            + ", lessons " + isle.tutorialCaring7 + "/" + isle.tutorialFruitGen10 + ", highlighted " + island3d.instance?.highlightedMonster?.creatureName + ", eating " + string.Join("/", island3d.instance?.spawnedIslandCreatures.Select(c => c?.eating) ?? []) + ", wants " + string.Join(" ", isle.currentCreature?.needs.Select(n => n.fruitIndex + "x" + n.fruitAmount) ?? [])
            + (Ui.getContent(contentNames.feed) is scr_feed { isOpen: true } feed ? ", slots " + string.Join(" ", feed.elements.Select(e => e.fruitIndex + ":" + e.fruitCount
                + (e.gameObject.activeInHierarchy ? "a" : "") + (e.drag_fruitslot is { interactable: true } ? "d" : "") + (e.drag_fruitslot != null && UiQuery.Reachable(e.drag_fruitslot.gameObject) ? "r" : ""))) + " page " + feed.currentPage : "") + ")" : "")
        + ", lab " + (cutsceneLabor.instance?.running == true) + ", storage " + Hands.Storage.isOpen + ", generator " + Hands.Generator.isOpen
        + ", masters " + string.Join(" ", Ui.masterOrder.Select(m => m.GetType().Name + (m.intCanvasGroup is { } g ? "(" + (g.blocksRaycasts ? "b" : "") + (g.interactable ? "i" : "") + g.alpha.ToString("0.#", CultureInfo.InvariantCulture) + ")" : ""))) + ", hint " + Ui.getCurrentHint()?.GetType().Name + " \"" + string.Join(" | ", Ui.getCurrentHint()?.gameObject.GetComponentsInChildren<Text>().Select(t => t.text) ?? []) + "\" open " + Ui.getCurrentHint()?.isOpen
        + " button " + (Ui.getCurrentHint()?.btnCloseOnClick is { } b ? UiQuery.Reachable(b.gameObject) : null)
        + ", visible \"" + string.Join(" | ", Engine.Scenes.Stage.FindAll<Text>().Where(t => t.gameObject.activeInHierarchy && t.color.a > 0.01f && !string.IsNullOrWhiteSpace(t.text)).Select(t => t.text).Take(40)) + "\""
        + ", controls \"" + string.Join(" | ", Selectable.AllSelectables.Where(c => c.isActiveAndEnabled && c.IsInteractable() && UiQuery.Reachable(c.gameObject)).Select(c => c.gameObject.name).Take(40)) + "\""
        + ", screens " + string.Join(" ", Enum.GetValues<screenNames>().Where(n => Ui.getScreen(n) is { isOpen: true }))
        + ", pointer " + tutorialBlend.showing + ", tutorial " + string.Join(" ", tutorialManager.stagesAndHelps.Select(k => k + "=" + saveGame.getInt(k)))
        + ", eggs " + saveGame.getInt(island3d.eggsKey) + ", island " + saveGame.getInt(island3d.currentIslandKey)
        + ", fruits " + string.Join(" ", Enumerable.Range(0, 24).Where(f => saveGameManager.getInventoryItem(f) > 0).Select(f => f + "x" + saveGameManager.getInventoryItem(f)));

    public void Report(string what)
    {
        lastReport = wall.Elapsed;
        say(what + ": creatures " + Creatures() + ", gates " + GatesPassed + " passed / " + GatesFueled + " fuelled"
            + ", eggs " + saveGame.getInt(island3d.eggsKey) + ", game time " + TimeSpan.FromSeconds(GameSeconds).ToString(@"d\.hh\:mm\:ss", CultureInfo.InvariantCulture)
            + ", wall time " + wall.Elapsed.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture)
            + " (" + fruitsMade + " fruits made, " + rounds + " rounds of the trees; game minutes from " + string.Join(", ", spent.OrderByDescending(p => p.Value).Select(p => p.Key + " " + Math.Round(p.Value / 60))) + ")");
    }

    /// <summary>Plays from the title to the closing story, or until the condition holds.</summary>
    public void Play(Func<bool>? until = null)
    {
        game.ToTitle().Click(Words("btn_play")).Click(Words("scr_profiles_txt_slot") + " 1").Click(Words("btn_yes"));
        // The intro is watched to its end, as a new player does.
        game.Until(() => scr_huboverlay.instance is { isOpen: true } || Ui.getCurrentHint() != null, 240, "the intro to end");
        Report("aboard");
        var mark = "";
        var markedAt = 0.0;
        while (!saveGame.getBool(outro.playedOutroKey) || outro.instance is { isPlaying: true })
        {
            if (until?.Invoke() == true)
                return;
            Turn();
            // Ten minutes of play that change nothing the player owns: the planner is going round in circles.
            var now = Creatures() + "/" + GatesPassed + "/" + GatesFueled + "/" + saveGame.getInt(island3d.eggsKey) + "/" + InStore + "/"
                + string.Join(",", tutorialManager.stagesAndHelps.Select(k => saveGame.getInt(k))) + "/" + saveGame.getInt(scr_map.gateCostPaidKey);
            if (now != mark)
                (mark, markedAt) = (now, GameSeconds);
            else if (GameSeconds - markedAt > 600)
                throw new Robot.RobotFailure("Ten minutes of play changed nothing");
            if (wall.Elapsed - lastReport > TimeSpan.FromSeconds(30))
                Report("progress");
        }
        game.Until(() => scr_huboverlay.instance is { isOpen: true }, 60, "the hub after the closing story");
    }

    /// <summary>The guide leads: in the first play, and again after every egg, whose tap brings
    /// its closing words back and points the way to the cockpit where they are said.</summary>
    static bool FirstPlay => saveGame.getInt(tutorialManager.tutEnd) != tutorialManager.done;

    /// <summary>Turns waited in the guided first play for the guide's next word.</summary>
    int patience;

    /// <summary>Game seconds spent where the player stood, for the progress lines.</summary>
    readonly Dictionary<string, double> spent = [];

    void Turn()
    {
        var from = game.Frame;
        var where = scr_island.instance is { isOpen: true } ? "island" : cutsceneLabor.instance!.running ? "lab"
            : Hands.Storage.isOpen || cutsceneFruitroom.instance is { fruitsToCollect: > 0 } ? "fruit room" : scr_huboverlay.instance is { isOpen: true } ? "hub" : "between";
        try
        {
            Errand();
        }
        finally
        {
            spent[where] = spent.GetValueOrDefault(where) + (game.Frame - from) / 30.0;
        }
    }

    /// <summary>One errand, chosen from where the player stands.</summary>
    void Errand()
    {
        // In the guided first play the player does what the guide's words ask for where it shows nothing.
        if (game.FollowTheGuide() || FirstPlay && game.FirstPlayMove())
        {
            patience = 0;
            return;
        }
        // In the guided first play the guide leads: the player waits a little for its next word.
        if (FirstPlay && patience++ < 100)
        {
            game.Frames(3);
            return;
        }
        patience = 0;
        if (outro.instance is { isPlaying: true })
        {
            game.Seconds(1);
            return;
        }
        if (scr_island.instance is { isOpen: true })
        {
            OnTheIsland();
            return;
        }
        if (cutsceneLabor.instance!.running)
        {
            game.FinishLabRun("Critter " + ++named);
            return;
        }
        if (Hands.Storage.isOpen)
        {
            InTheFruitRoom();
            return;
        }
        if (scr_huboverlay.instance is not { isOpen: true })
        {
            game.Frames(5);
            return;
        }
        FromTheHub();
    }

    /// <summary>The sector the ship can fly in furthest.</summary>
    static int Frontier => Math.Min(GatesPassed, Sectors - 1);

    static bool Complete(int sector) =>
        Enumerable.Range(0, IslandsPerSector).All(i => Record(IslandId(sector, i)) is { left.Length: > 0, right.Length: > 0 });

    /// <summary>The island whose pair is fed next, for its egg.</summary>
    int target = -1;

    /// <summary>Whether the frontier is full and its gate still wants fruit.</summary>
    static bool GateWantsFruit => Complete(Frontier) && GatesFueled <= GatesPassed && Frontier < Sectors - 1;

    static int InStore => Enumerable.Range(0, 24).Sum(saveGameManager.getInventoryItem);

    /// <summary>What the pair of an island still wants, both creatures' needs together.</summary>
    static List<neededFruits> PairNeeds(int id)
    {
        var (l, r) = Record(id);
        return l.Length == 0 || r.Length == 0 ? [] : [.. Needs(l).Concat(Needs(r))];
    }

    static bool Have(List<neededFruits> needs) =>
        needs.GroupBy(n => n.fruitIndex).All(g => saveGameManager.getInventoryItem(g.Key) >= g.Sum(n => n.fruitAmount));

    /// <summary>The pair whose next egg costs the fewest fruits, in any sector the ship has reached.</summary>
    static int CheapestPair()
    {
        var best = -1;
        var cost = int.MaxValue;
        for (var s = 0; s <= Frontier; s++)
            for (var i = 0; i < IslandsPerSector; i++)
            {
                var id = IslandId(s, i);
                if (Record(id) is not { left.Length: > 0, right.Length: > 0 })
                    continue;
                // What the egg swallows counts first, what is still to be made second: fruit in
                // store is not free, the gate and the other pairs want it too.
                var needs = PairNeeds(id);
                var c = needs.Sum(n => n.fruitAmount) * 1000
                    + needs.GroupBy(n => n.fruitIndex).Sum(g => Math.Max(0, g.Sum(n => n.fruitAmount) - saveGameManager.getInventoryItem(g.Key)));
                if (c < cost)
                    (best, cost) = (id, c);
            }
        return best;
    }

    void FromTheHub()
    {
        // Every island holds its pair: the sector map, looked at once more, tells the closing story.
        if (Creatures() == Sectors * IslandsPerSector * 2)
        {
            if (Ui.getContent(contentNames.map) is { setOpen: true })
                game.Press(Words("hub_tab_map")).FollowGuideUntil(() => Ui.getContent(contentNames.map) is { isOpen: false, setOpen: false }, "the sector map to close");
            game.Press(Words("hub_tab_map")).FollowGuideUntil(() => outro.instance is { isPlaying: true }, "the closing story");
            return;
        }
        var s = Frontier;
        if (GatesFueled > GatesPassed && Complete(s) && s < Sectors - 1)
        {
            game.OpenTheGate();
            Report("gate " + GatesPassed + " passed");
            return;
        }
        // A free place and an egg to spend: a new creature.
        if (saveGame.getInt(island3d.eggsKey) > 0 && FreePlace() is var free and >= 0)
        {
            ChooseIsland(free);
            game.StartLabRun();
            return;
        }
        if (GateWantsFruit && InStore > 0)
        {
            game.PayIntoTheGate();
            return;
        }
        if (!GateWantsFruit)
        {
            target = CheapestPair();
            if (target < 0)
                throw new Robot.RobotFailure("No egg to spend and no pair to lay one");
            if (Have(PairNeeds(target)))
            {
                ChooseIsland(target);
                game.FlyToIsland();
                return;
            }
        }
        // Trees ripen on every island whether the ship is there or not: where many bear fruit, a
        // round of that sector's trees comes before the fruit room. The gate takes any fruit; an
        // egg wants its own kinds, which only the fruit room makes to order.
        if (!FirstPlay && GateWantsFruit && RipestSector() is var (sector, ripe) && ripe >= RoundWorthIt)
        {
            var first = Enumerable.Range(0, IslandsPerSector).Select(i => IslandId(sector, i)).First(id => Ripe(id) > 0);
            ChooseIsland(first);
            harvesting = true;
            rounds++;
            game.FlyToIsland();
            return;
        }
        game.Press(Words("hub_btn_fruitroom"));
        game.FollowGuideUntil(() => Hands.Storage.isOpen, "the fruit room");
    }

    int rounds, fruitsMade;

    /// <summary>An island of the frontier with room for a creature, or −1.</summary>
    static int FreePlace() =>
        Enumerable.Range(0, IslandsPerSector).Select(i => IslandId(Frontier, i))
            .FirstOrDefault(id => Record(id) is not { left.Length: > 0, right.Length: > 0 }, -1);

    /// <summary>On a round of the trees of one sector, from its first island with ripe fruit onward.</summary>
    bool harvesting;

    /// <summary>Ripe fruit that make a round of a sector's trees worth the flight.</summary>
    const int RoundWorthIt = 5;

    static bool NothingInFocus(island3d island) => island.highlightedMonster == null && scr_island.instance?.currentCreature == null;

    /// <summary>Ripe fruit on the island's trees: a tree grows on each side that holds a creature.</summary>
    static int Ripe(int id)
    {
        var (l, r) = Record(id);
        var (left, right) = fruitManager.getFruitTime(id);
        return (l.Length > 0 && left == 0 ? 1 : 0) + (r.Length > 0 && right == 0 ? 1 : 0);
    }

    /// <summary>The sector, among those the ship has reached, whose trees bear the most ripe fruit.</summary>
    static (int sector, int ripe)? RipestSector() =>
        Enumerable.Range(0, Frontier + 1).Select(s => (s, Enumerable.Range(0, IslandsPerSector).Sum(i => Ripe(IslandId(s, i)))))
            .OrderByDescending(p => p.Item2).Select(p => ((int, int)?)p).FirstOrDefault();

    void ChooseIsland(int id)
    {
        var (sector, index) = (id / 1000 - 1, id % 1000);
        var map = scr_map.instance!;
        if (map.currentSector != sector || Ui.getContent(contentNames.map) is not { isOpen: true })
        {
            if (Ui.getContent(contentNames.nav) is not { isOpen: true })
                game.Press(Words("hub_tab_nav"));
            game.Press(scr_map.romanNumeral(sector + 1));
        }
        game.FollowGuideUntil(() => map.isOpen && map.currentSector == sector, "the map of sector " + sector);
        if (saveGame.getInt(island3d.currentIslandKey) != id)
            game.Press(map.islandInSector[sector].islands[index].gameObject);
        if (saveGame.getInt(island3d.currentIslandKey) != id)
            throw new Robot.RobotFailure("Island " + id + " would not be chosen");
    }

    void OnTheIsland()
    {
        var island = island3d.instance!;
        game.Bodies().Seconds(1);
        if (island.islandEgg != null)
        {
            game.CollectTheEgg();
            return;
        }
        if (game.DragAFruit() || game.PickTheTrees())
            return;
        var here = saveGame.getInt(island3d.currentIslandKey);
        // On a round of the trees: on along the sector while islands ahead bear ripe fruit.
        if (harvesting && NothingInFocus(island) && Enumerable.Range(here % 1000 + 1, Math.Max(0, IslandsPerSector - 1 - here % 1000)).Any(i => Ripe(here - here % 1000 + i) > 0))
        {
            game.SwitchIsland(1);
            return;
        }
        var inFocus = island.highlightedMonster ?? scr_island.instance!.currentCreature;
        // Fruit goes to the pair whose egg costs least; a pair far from its egg would only
        // swallow what the others and the gate need.
        var pair = island.spawnedIslandCreatures.All(o => o != null)
            && (FirstPlay || here == CheapestPair());
        foreach (var c in island.spawnedIslandCreatures.OrderBy(c => c == inFocus ? 0 : 1))
        {
            if (c == null || !pair || c.needs.Count == 0 || inFocus != null && c != inFocus)
                continue;
            if (c.needs.Any(n => saveGameManager.getInventoryItem(n.fruitIndex) > 0))
            {
                game.FeedWhatItWants(c);
                game.Seconds(1);
                return;
            }
            // In the guided first play a creature can be looked after only when the guide says so.
            if (inFocus == null && FirstPlay && !game.TryToFocus(c))
                break;
            // On a round of the trees the fruit room waits until the round is done.
            if (harvesting)
                break;
            // Nothing it wants is in store: its slot asks to grow some, and the fruit room opens.
            target = here;
            game.GrowWhatItWants(c, c.needs[0].fruitIndex);
            return;
        }
        // The guided first play holds the player on the island until its step is done.
        var screen = scr_island.instance!;
        if (!scr_island.blockFocus && !screen.tutorialCaring7 && !screen.tutorialFruitGen10
            && screen.backButton is { } back && back.IsInteractable() && UiQuery.Reachable(back.gameObject))
        {
            harvesting = false;
            game.BackToTheShip();
        }
        else
            game.Seconds(1);
    }

    void InTheFruitRoom()
    {
        // An egg waits to be spent, or another pair has become the cheaper one: the fruit room
        // works for the pair whose egg costs least, and not a fruit longer.
        if (!FirstPlay)
        {
            target = GateWantsFruit ? -1 : CheapestPair();
            if (saveGame.getInt(island3d.eggsKey) > 0 && FreePlace() >= 0)
            {
                game.LeaveTheFruitRoom();
                return;
            }
        }
        var makeable = Enumerable.Range(0, 24).Where(f => Hands.Storage.elements[f] is { } e && e.btn_fruitslot is { interactable: true }).ToList();
        var missing = target < 0 || GateWantsFruit ? [] : PairNeeds(target).GroupBy(n => n.fruitIndex)
            .Where(g => saveGameManager.getInventoryItem(g.Key) < g.Sum(n => n.fruitAmount)).Select(g => g.Key).ToList();
        int? fruit = missing.Where(makeable.Contains).Select(f => (int?)f).FirstOrDefault()
            ?? (GateWantsFruit && InStore < config.sectorCost(GatesFueled) && makeable.Count > 0 ? makeable[0] : null);
        if (fruit == null)
        {
            game.LeaveTheFruitRoom();
            return;
        }
        if (Hands.Storage.currentFruitIndex != fruit)
            game.ChooseFruit(fruit.Value);
        var before = InStore;
        game.MakeFruit();
        fruitsMade += InStore - before;
    }
}
