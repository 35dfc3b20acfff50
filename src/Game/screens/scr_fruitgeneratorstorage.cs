using System.Globalization;
using System.Text;
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The fruit room's storage: the fruits the player's own sensors can make, with how many of each
/// there are, a mark on those the creatures of the island just visited still need and lack, and
/// the choice of the fruit to make next.
/// </summary>
public class scr_fruitgeneratorstorage : uiScreen, IStorageOwner
{
    /// <summary>One fruit of a storage list: its index (−1 none), a count, and its form's two sensors.</summary>
    public sealed class storageItem
    {
        public int index = -1;
        public int count;
        public List<sensorTypes> sensors = [];
    }

    public const string needsKey = "islandCreatureNeeds";
    public const string secondTutorialKey = "tut_fruitgen2";
    const string sensorIconPath = "ui/sensorIcons/sensorIcon_";

    public storageElement?[] elements = [];
    public Image? img_sensor1;
    public Image? img_sensor2;
    public Button? btn_generate;
    public List<int> storage = [];
    public List<storageItem> storageItems = [];
    public List<int> neededFruits = [];
    public List<storageItem> neededFruitsAndAmount = [];
    public int currentFruitIndex = -1;
    public Sprite?[] sensorSprites = new Sprite?[4];

    /// <summary>The slots' toggle group, switched off as the storage closes.</summary>
    public ToggleGroup? slotGroup;

    public IStorageOwner.kinds storageKind => IStorageOwner.kinds.fruitGeneratorStorage;

    public override void onOpen()
    {
        base.onOpen();
        storage.Clear();
        storageItems.Clear();
        neededFruits.Clear();
        neededFruitsAndAmount.Clear();
        if (btn_generate != null)
            btn_generate.interactable = false;
        if (island3d.instance is { islandEgg: null } island)
            saveNeedsFromCurrentIsland(island);
        if (ZarvoPlayerPrefs.HasKeyTemp(needsKey))
            neededFruitsAndAmount.AddRange(getCreaturesNeeds(ZarvoPlayerPrefs.GetStringTemp(needsKey)));
        storage.AddRange(saveGameManager.getInventory());
        getGeneratorInventory();
        showSensorIcons(false);
        for (var k = 0; k < sensorSprites.Length; k++)
            sensorSprites[k] = resources.sprite(sensorIconPath + (k + 1).ToString("00", CultureInfo.InvariantCulture));
        for (var k = 0; k < elements.Length; k++)
            elements[k]?.setFruit(k < storageItems.Count ? storageItems[k].index : -1, this);
        if (saveGame.getInt(cutsceneFruitroom.tutorialKey, 0) == 1)
            tutorialManager.fruitGenTutorial2();
        if (saveGame.getInt(secondTutorialKey, 0) == 1)
            tutorialManager.fruitGenTutorial5();
    }

    public override void onClose()
    {
        base.onClose();
        slotGroup?.SetAllTogglesOff();
        deselectElement();
    }

    /// <summary>What both creatures of the island still want, summed per fruit, written for the
    /// storage to read; an island with fewer than two creatures writes nothing.</summary>
    static void saveNeedsFromCurrentIsland(island3d island)
    {
        if (island.spawnedIslandCreatures[0] is not { } left || island.spawnedIslandCreatures[1] is not { } right)
            return;
        ZarvoPlayerPrefs.SetStringTemp(needsKey, needsText(left.needs, right.needs));
    }

    /// <summary>The summed needs as text: fruit "!" amount per fruit, in first-seen order, joined by ";".</summary>
    public static string needsText(IEnumerable<neededFruits> left, IEnumerable<neededFruits> right)
    {
        var order = new List<int>();
        var sums = new Dictionary<int, int>();
        foreach (var need in left.Concat(right))
        {
            if (!sums.ContainsKey(need.fruitIndex))
            {
                order.Add(need.fruitIndex);
                sums[need.fruitIndex] = 0;
            }
            sums[need.fruitIndex] += need.fruitAmount;
        }
        var text = new StringBuilder();
        foreach (var fruit in order)
        {
            if (text.Length > 0)
                text.Append(';');
            text.Append(fruit.ToString(CultureInfo.InvariantCulture)).Append('!').Append(sums[fruit].ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>Reads the needs text; an entry that is not two whole numbers reads as none.</summary>
    public static List<storageItem> getCreaturesNeeds(string _text)
    {
        var items = new List<storageItem>();
        foreach (var entry in _text.Split(';'))
        {
            if (entry.Length == 0)
                continue;
            var parts = entry.Split('!');
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var fruit)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
                continue;
            items.Add(new storageItem { index = fruit, count = amount });
        }
        return items;
    }

    /// <summary>Every fruit in index order, less those that need a sensor the player has not registered.</summary>
    public void getGeneratorInventory()
    {
        for (var i = 0; i < storage.Count; i++)
            storageItems.Add(new storageItem { index = i, count = storage[i], sensors = fruitManager.getFruitSensorTypes(i) });
        for (var i = storageItems.Count - 1; i >= 0; i--)
        {
            if (storageItems[i].sensors.TrueForAll(saveGameManager.isSensorRegistered))
                continue;
            storageItems.RemoveAt(i);
            storage.RemoveAt(i);
        }
    }

    public int neededAmount(int _fruitIndex)
    {
        foreach (var need in neededFruitsAndAmount)
            if (need.index == _fruitIndex)
                return need.count;
        return 0;
    }

    public void elementClicked(int _fruitIndex)
    {
        var item = storageItems.Find(i => i.index == _fruitIndex);
        if (item == null || item.sensors.Count < 2)
            return;
        currentFruitIndex = _fruitIndex;
        showSensorIcon(img_sensor1, item.sensors[0]);
        showSensorIcon(img_sensor2, item.sensors[1]);
        if (btn_generate != null)
            btn_generate.interactable = true;
    }

    public void deselectElement()
    {
        if (btn_generate != null)
            btn_generate.interactable = false;
        showSensorIcons(false);
        currentFruitIndex = -1;
    }

    void showSensorIcon(Image? image, sensorTypes type)
    {
        if (image == null)
            return;
        var k = (int)type - 1;
        image.sprite = k >= 0 && k < sensorSprites.Length ? sensorSprites[k] : null;
        image.gameObject.SetActive(true);
    }

    void showSensorIcons(bool on)
    {
        img_sensor1?.gameObject.SetActive(on);
        img_sensor2?.gameObject.SetActive(on);
    }

    /// <summary>Hands the chosen fruit to the generator screen.</summary>
    public void editorGenerateFruit() => ZarvoPlayerPrefs.SetIntTemp(scr_fruitgenerator.fruitIndexKey, currentFruitIndex);

    public void editorPlayDirector(int _index) => cutsceneGeneral.instance?.playDirector(_index);

    public void editorClickHelp() => tutorialManager.screenFruitGenStorageTutorial();
}
