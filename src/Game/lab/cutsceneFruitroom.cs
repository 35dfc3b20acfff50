using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Timelines;
using Wuzzletop.Game.core;
using Wuzzletop.Game.story;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.lab;

/// <summary>
/// The fruit room: plays the way in, opens the fruit storage, fills the machine with the fruits
/// the generator made, counts the player's picking of them and goes back to the storage once all
/// are picked. In the main tutorial the way in is longer, with the guide's words, and the fruits
/// stay out of reach until the tutorial lets the player pick them.
/// </summary>
public class cutsceneFruitroom : Component
{
    public const string tutorialKey = "tut_fruitgen";
    public const int dialogueChain = 70;
    public const string fruitIndexParameter = "FruitIndex";
    public const string generateCountParameter = "GenerateCount";
    public const string resetTrigger = "Reset";
    public const string sensorTypeParameter = "SensorType";
    public const string staticParameter = "isStatic";
    public const float tutorialGatherDelay = 10;
    public const int slots = 3;

    /// <summary>The made fruit sits in its cup at this size; the template is modelled large.</summary>
    const float fruitScale = 1f / 83;

    static readonly string[] makeSounds = ["16-make-one-fruit", "16-make-two-fruits", "16-make-three-fruits"];

    public Director? enterFruitroomDirector;
    public Director? enterFruitroomTutDirector;
    public Animator? fruitmachineAni;
    public Animator? sensor1;
    public Animator? sensor2;
    public Transform?[] fruitParents = new Transform?[slots];

    /// <summary>Makes one fruit for the machine under the place it is given; a <see cref="fruit3d"/>
    /// lies somewhere below the object it returns.</summary>
    public Func<Transform, SceneObject>? fruitPrefab;

    public fruit3d?[] fruits = new fruit3d?[slots];
    public int fruitsToCollect;
    public int fruitsCollected;

    /// <summary>The shot of the room that the tutorial's dialogue hands back to.</summary>
    public VirtualCamera? labVirtualCamera;

    public static cutsceneFruitroom? instance => Sole<cutsceneFruitroom>.Current;

    static bool inTutorial => saveGame.getInt(tutorialKey, 0) == 1;

    protected override void Awake()
    {
        Sole<cutsceneFruitroom>.Claim(this);
        fruit3d.fruitRoomCollected = collectFruits;
        tutorialManager.fruitsCollectable = fruitsCollectable;
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        Sole<cutsceneFruitroom>.Release(this);
        fruit3d.fruitRoomCollected = null;
        tutorialManager.fruitsCollectable = null;
    }

    /// <summary>Into the room: the short way once the fruit tutorial is behind the player, the
    /// guided way until then.</summary>
    public void gotoFruitroom()
    {
        if (saveGame.getInt(tutorialKey, 0) > 1)
        {
            enterFruitroomDirector?.Restart();
            return;
        }
        enterFruitroomTutDirector?.Restart();
        saveGame.setInt(tutorialKey, 1);
    }

    /// <summary>The guided way in stops for the guide to explain the machine.</summary>
    public void pauseFruitTutorial()
    {
        enterFruitroomTutDirector?.Pause();
        uiManager.chainCallback then = () =>
        {
            enterFruitroomTutDirector?.Resume();
            if (labVirtualCamera != null)
                labVirtualCamera.priority = 10;
        };
        if (cutsceneLabor.instance is { } lab)
            lab.dialogueStep(dialogueChain, then);
        else if (manager.instance?.startHintChain(dialogueChain, then) != true && manager.instance?.hintChain.ElementAtOrDefault(dialogueChain) == null)
            then();
    }

    public void intoFruitroom() => openFruitStorage();

    public void openFruitStorage() => manager.instance?.openScreen(screenNames.fruitgeneratorstorage);

    /// <summary>Fills the machine with the fruits just made, in its cups from the left.</summary>
    public void setGeneratedFruits(int _index, int _count)
    {
        var tutorial = inTutorial;
        if (tutorial)
            CallLater(nameof(tutorialFruitsGenerated), tutorialGatherDelay);
        fruitsToCollect = _count;
        fruitmachineAni?.SetFloat(fruitIndexParameter, _index);
        showSensors(_index);
        for (var k = 0; k < _count && k < slots; k++)
            placeFruit(k, _index, !tutorial);
    }

    /// <summary>The machine's displays show the fruit's two sensors; for the two warmer colours
    /// they swap sides.</summary>
    void showSensors(int _index)
    {
        var types = fruitManager.getFruitSensorTypes(_index);
        if (types.Count < 2)
            return;
        var swap = fruitManager.getFruitColor(_index) >= 2;
        var (first, second) = swap ? (types[1], types[0]) : (types[0], types[1]);
        foreach (var (display, type) in new[] { (sensor1, first), (sensor2, second) })
        {
            display?.SetInteger(sensorTypeParameter, (int)type);
            display?.SetBool(staticParameter, true);
        }
    }

    void placeFruit(int k, int _index, bool collectible)
    {
        SceneObject? holder;
        if (fruits[k] == null)
        {
            var parent = k < fruitParents.Length ? fruitParents[k] : null;
            holder = parent != null && fruitPrefab != null ? fruitPrefab(parent) : null;
        }
        else
        {
            holder = fruits[k]!.transform.parent?.gameObject;
        }
        var fruit = holder?.GetComponentInChildren<fruit3d>(includeInactive: true);
        if (holder == null || fruit == null)
            return;
        holder.SetActive(true);
        holder.transform.LocalScale = new System.Numerics.Vector3(fruitScale);
        holder.transform.LocalPosition = System.Numerics.Vector3.Zero;
        fruits[k] = fruit;
        fruit.fruitIndex = _index;
        fruit.collectible = collectible;
        fruit.ani?.SetInteger(fruit3d.stateParameter, 1);
        fruit.ani?.SetFloat(fruit3d.indexParameter, _index);
        if (fruitmachineAni?.GetComponent<fruitmachine>() is { } machine && k < machine.fruits.Length)
            machine.fruits[k] = fruit;
    }

    /// <summary>The generator's tablet has closed: the machine makes what was measured, or with
    /// nothing to make the room goes back to the storage.</summary>
    public void eventCloseTablet()
    {
        if (fruitsToCollect == 0)
        {
            cutsceneGeneral.instance?.playDirector(cutsceneGeneral.fruitroomTabletClosed);
            return;
        }
        fruitmachineAni?.SetInteger(generateCountParameter, fruitsToCollect);
        soundManager.play(makeSounds[Math.Clamp(fruitsToCollect, 1, 3) - 1]);
    }

    public void tutorialFruitsGenerated() => tutorialManager.fruitGenTutorial4();

    /// <summary>One machine fruit was picked; after the last one the machine resets and the
    /// storage opens again.</summary>
    public void collectFruits()
    {
        fruitsCollected += 1;
        if (fruitsCollected < fruitsToCollect)
            return;
        fruitsCollected = 0;
        fruitsToCollect = 0;
        fruitmachineAni?.SetInteger(generateCountParameter, 0);
        fruitmachineAni?.SetTrigger(resetTrigger);
        openFruitStorage();
    }

    /// <summary>The tutorial's gather step is over: the made fruits may be picked.</summary>
    public void fruitsCollectable()
    {
        foreach (var fruit in fruits)
            if (fruit != null)
                fruit.collectible = true;
    }
}
