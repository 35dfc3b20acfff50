using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>The stats page of the focused creature; its card does the showing.</summary>
public class scr_stats : uiContent
{
    public scr_monsterStats? childScreen;

    public void clickHelp() => story.tutorialManager.screenIslandStatsTutorial();
}

/// <summary>
/// A creature's card: its name, the day it hatched, its race with the race's icon, and the four
/// measurements it was made of as values with their units and sliders. A sensor it was made
/// without is greyed out.
/// </summary>
public class scr_monsterStats : Component
{
    public const string raceKey = "general_txt_race_";
    public const string notUsedKey = "scr_stats_txt_notUsed";
    const string desaturate = "_DesaturateIntensity";
    const float fade = 0.08f;

    public Text? txt_monsterName;
    public Image? img_monsterIcon;
    public Text? txt_monsterRace;
    public Text? txt_monsterDate;
    public Image?[] sensorIcons = new Image?[4];
    public fadeShaderParameter?[] sensorMaterial = new fadeShaderParameter?[4];
    public Text?[] sensorValues = new Text?[4];
    public Slider?[] sensorSlider = new Slider?[4];
    public Color greyedOutColor = new(0.55f, 0.56f, 0.64f, 1);
    public creature? monster;

    /// <summary>The white of a row in use; the card's own text colour.</summary>
    public Color usedColor = Color.white;

    public void setCreature(creature _creature)
    {
        monster = _creature;
        if (txt_monsterName != null)
            txt_monsterName.text = _creature.creatureName;
        if (txt_monsterDate != null)
            txt_monsterDate.text = DisplayDates.ShownDay(_creature.dateOfCreation);
        if (txt_monsterRace != null)
        {
            var key = raceKey + _creature.eggType;
            txt_monsterRace.text = localization.containsKey(key) ? localization.getLocalizedString(key)
                : localization.getLocalizedString(raceKey + 0);
        }
        if (img_monsterIcon != null)
            img_monsterIcon.sprite = resources.sprite("ui/creatureIcons/placeholder_map_monster" + (_creature.eggType + 1));
        setSensor(sensorTypes.light, _creature.lightness);
        setSensor(sensorTypes.temperature, _creature.temp);
        setSensor(sensorTypes.acceleration, _creature.speed);
        setSensor(sensorTypes.volume, _creature.noise);
    }

    public void setSensor(sensorTypes _type, float _value)
    {
        var i = (int)_type - 1;
        if (i < 0 || i >= 4)
            return;
        var used = monster?.sensorUsed(_type) ?? true;
        if (sensorIcons[i] is { } icon)
            icon.color = used ? Color.white : greyedOutColor;
        sensorMaterial[i]?.startFadeParameter(desaturate, used ? 1 : 0, used ? 0 : 1, fade);
        if (sensorValues[i] is { } text)
        {
            text.text = used ? valueText(_type, _value) : localization.getLocalizedString(notUsedKey);
            text.color = used ? usedColor : greyedOutColor;
        }
        if (sensorSlider[i] is { } slider)
        {
            slider.gameObject.SetActive(used);
            if (used)
                slider.normalizedValue = _value;
        }
    }

    /// <summary>The measurement behind a trait, with its unit: two decimals for movement, whole
    /// numbers for the rest.</summary>
    public static string valueText(sensorTypes _type, float _value)
    {
        var catalogue = manager.instance?.sManager;
        if (catalogue == null)
            return "";
        return catalogue.valueWithUnit(_type, catalogue.denormalizeValue(_type, _value));
    }
}
