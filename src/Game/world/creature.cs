using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.world;

/// <summary>
/// A creature: its race, the four traits measured for it, its colours, what fruits it asks for,
/// its record text and its life on an island. The look comes from an <see cref="ICreatureLook"/>
/// on the same object, so the rules here hold no art.
/// </summary>
public partial class creature : Component
{
    public Animator? animator;
    public bool randomizeSize = true;
    public float sizeMin = 1.3f, sizeMax = 1.7f;
    public ICreatureIsland? island3dScript;

    public float temp, speed, noise, lightness;
    public float size;
    public int hairColor, eyeColor, eggType, unusedSensors;
    public string creatureName = "Diviverad";
    public string dateOfCreation = "";
    public List<neededFruits> needs = [];
    public int feedCount;
    public string creatureSave = "";
    public bool hasValues;

    /// <summary>The most kinds of fruit a creature asks for at once.</summary>
    public const int maxNeedKinds = 8;

    /// <summary>A need level past this would ask for more fruits than anyone could grow.</summary>
    public const int maxFeedCount = 16;

    public ICreatureLook? look => GetComponent<ICreatureLook>();

    static readonly sensorTypes[] sensorOrder = [sensorTypes.light, sensorTypes.temperature, sensorTypes.acceleration, sensorTypes.volume];

    /// <summary>The normalised middle of a sensor: the catalogue puts every one at one half.</summary>
    static float middleOf(sensorTypes _type) => 0.5f;

    public void generate(int _eggType, float _tempPercent, float _speedPercent, float _noisePercent, float _lightPercent,
        int _hairColor, int _eyeColor)
    {
        eggType = Math.Clamp(_eggType, 0, 3);
        temp = Trait(_tempPercent);
        speed = Trait(_speedPercent);
        noise = Trait(_noisePercent);
        lightness = Trait(_lightPercent);
        hairColor = _hairColor;
        eyeColor = _eyeColor;
        hasValues = true;
        nextAnim = GameTime.time + Rng.Range(nextAnimTime.X, nextAnimTime.Y);
        if (!sensorUsed(sensorTypes.temperature))
            temp = middleOf(sensorTypes.temperature);
        if (!sensorUsed(sensorTypes.acceleration))
            speed = middleOf(sensorTypes.acceleration);
        if (!sensorUsed(sensorTypes.volume))
            noise = middleOf(sensorTypes.volume);
        if (!sensorUsed(sensorTypes.light))
            lightness = middleOf(sensorTypes.light);
        if (!gameObject.activeInHierarchy)
            return;
        animator ??= GetComponent<Animator>();
        if (animator != null)
        {
            animator.SetFloat("Temperature", Hundredths(temp));
            animator.SetFloat("Speed", Hundredths(speed));
            animator.SetFloat("Noisyness", Hundredths(noise));
            animator.SetFloat("Brightness", Hundredths(lightness));
        }
        look?.shape(eggType, temp, speed, noise, lightness);
        setBodyColor(hairColor);
        setEyeColor(eyeColor);
        if (size == 0)
            size = Rng.Range(sizeMin, sizeMax);
        if (randomizeSize && transform.parent?.parent is { } root)
            root.LocalScale = new System.Numerics.Vector3(size);
        if (island3dScript != null && GetComponentInChildren<creatureLookAt>() != null)
            lookAtCamera(true);
    }

    /// <summary>A trait from a damaged record or a sensor out of range still shapes a sound body.</summary>
    static float Trait(float value) => float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0.5f;

    static float Hundredths(float value) => MathF.Round(value * 100, MidpointRounding.ToEven) / 100;

    public void generateRandom()
    {
        generate(Rng.Range(0, 3), Rng.Range(0f, 1f), Rng.Range(0f, 1f), Rng.Range(0f, 1f), Rng.Range(0f, 1f), 0, 0);
    }

    public void setUnusedSensors(IEnumerable<sensorTypes> _usedSensors)
    {
        var used = new HashSet<sensorTypes>(_usedSensors);
        foreach (var type in sensorOrder)
            if (!used.Contains(type))
                unusedSensors |= 1 << (int)type;
    }

    public bool sensorUsed(sensorTypes _type) => (unusedSensors & (1 << (int)_type)) == 0;

    public void setBodyColor(int _color)
    {
        var l = look;
        hairColor = Math.Clamp(_color, 0, Math.Max((l?.bodyColorCount ?? 1) - 1, 0));
        l?.setBodyColor(hairColor);
    }

    public void setEyeColor(int _color)
    {
        var l = look;
        eyeColor = Math.Clamp(_color, 0, Math.Max((l?.eyeColorCount ?? 1) - 1, 0));
        l?.setEyeColor(eyeColor);
    }

    /// <summary>The fruit this creature's island tree grows.</summary>
    public int getFruitIndex() => fruitIndexOf(unusedSensors, temp, speed, noise, lightness);

    /// <summary>The fruit an island tree grows for a creature of these traits: the two used sensors
    /// whose traits lie furthest from the middle give the form (earlier sensors first on ties), the
    /// first of them and its trait the colour; 0 when fewer than two sensors were used.</summary>
    public static int fruitIndexOf(int _unusedSensors, float _temp, float _speed, float _noise, float _lightness)
    {
        float trait(sensorTypes _type) => _type switch
        {
            sensorTypes.light => _lightness,
            sensorTypes.temperature => _temp,
            sensorTypes.acceleration => _speed,
            sensorTypes.volume => _noise,
            _ => 0,
        };
        float best = -1, second = -1;
        sensorTypes bestType = sensorTypes.unknown, secondType = sensorTypes.unknown;
        foreach (var type in sensorOrder)
        {
            var distance = island.sensorUsedCreature(type, _unusedSensors) ? MathF.Abs(trait(type) - middleOf(type)) : -1;
            if (distance > best)
            {
                (second, secondType) = (best, bestType);
                (best, bestType) = (distance, type);
            }
            else if (distance > second)
                (second, secondType) = (distance, type);
        }
        var form = fruitManager.getFruitForm(bestType, secondType);
        if (form == fruitManager.fruitForm.none)
            return 0;
        var colour = fruitManager.getFruitColor(fruitManager.placeInForm(form, bestType), trait(bestType));
        return saveGameManager.getItemIndex((int)form, colour);
    }

    public string getSave()
    {
        if (dateOfCreation.Length == 0)
            dateOfCreation = dateText(Runtime.Host.Now(), localization.getCurrentLanguageCode());
        creatureSave = saveGameManager.saveCreature(creatureName, eggType, temp, speed, noise, lightness, hairColor,
            eyeColor, dateOfCreation, unusedSensors, size, feedCount, needs);
        return creatureSave;
    }

    /// <summary>A creation date as the player reads it, in the language's own month names.</summary>
    public static string dateText(DateTime _date, string _languageCode) => DisplayDates.Day(_date, _languageCode);

    public void loadSave(string _save)
    {
        creatureSave = _save ?? "";
        saveGameManager.getCreature(creatureSave, out creatureName, out eggType, out temp, out speed, out noise,
            out lightness, out hairColor, out eyeColor, out dateOfCreation, out unusedSensors, out size, out feedCount,
            out var read);
        Repair(read);
        if (dateOfCreation.Length != 0)
            generate(eggType, temp, speed, noise, lightness, hairColor, eyeColor);
    }

    /// <summary>Keeps what a damaged record says inside the bounds the game relies on.</summary>
    void Repair(List<neededFruits> read)
    {
        eggType = Math.Clamp(eggType, 0, 3);
        temp = Trait(temp);
        speed = Trait(speed);
        noise = Trait(noise);
        lightness = Trait(lightness);
        unusedSensors &= 0b11110;
        feedCount = Math.Clamp(feedCount, 0, maxFeedCount);
        if (!float.IsFinite(size) || size < 0 || size > 10)
            size = 0;
        needs = [];
        foreach (var n in read)
            if (n.fruitIndex >= 0 && n.fruitIndex < fruitManager.fruitCount && n.fruitAmount > 0
                && needs.Count < maxNeedKinds && !needs.Exists(x => x.fruitIndex == n.fruitIndex))
                needs.Add(n);
    }
}
