/*
 * Offers the eggs the player can choose from and allows confirming only what the owned eggs can
 * pay for. onOpen reads the stock and the sensor registration, and each click stores the choice in
 * egg; both then call updateEggDisplay, which derives the picture, name, price and confirm button
 * from egg and hasEggs. Confirming drops the egg in the laboratory and keeps the choice under
 * breederEggKey, without touching the stock here.
 */
using Wuzzletop.Engine.Graphics;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>The choice of the next creature's egg: a race egg or one left to chance, paid in eggs
/// when the creature is saved on its island.</summary>
public class scr_eggSelection : uiScreen
{
    public const string eggsKey = "eggs";
    public const string breederEggKey = "breederEgg";
    public const string payEggSound = "27-pay-egg";

    public Text? racename;
    public Text? txtEggCost;
    public Text? eggHas;
    public Image? eggImage;
    public Sprite?[] eggSprites = [];
    public Button? confirmButton;
    public toggleButton? creatureFour;
    public Image? imgPossession;
    public Color normalColor = Color.white, warningColor = Color.white;
    /// <summary>
    /// The race number, or -1 for an egg left to chance.
    /// </summary>
    public int egg = -1;
    public int hasEggs;
    public bool hasCreatureFour;

    public static scr_eggSelection? instance => Sole<scr_eggSelection>.Current;

    protected override void Awake()
    {
        base.Awake();
        Sole<scr_eggSelection>.Claim(this);
    }

    protected override void OnDestroy() => Sole<scr_eggSelection>.Release(this);

    public override void onOpen()
    {
        base.onOpen();
        hasCreatureFour = saveGameManager.isSensorRegistered(sensorTypes.acceleration);
        if (creatureFour != null)
            creatureFour.interactable = hasCreatureFour;
        // The choice survives from one opening to the next, so race 3 falls back to chance when
        // its sensor is no longer registered.
        if (!hasCreatureFour && egg == 3)
            egg = -1;
        // Read once per opening; a change of the stock while the screen is open does not show
        // until it opens again.
        hasEggs = saveGame.getInt(eggsKey, 0);
        if (eggHas != null)
            eggHas.text = "x " + hasEggs;
        updateEggDisplay();
    }

    public void onOpened() => story.tutorialManager.startEggSelectTutorial();

    public void editorClickOnEgg(int _index)
    {
        egg = _index;
        updateEggDisplay();
    }

    public void editorConfirm()
    {
        editorCloseThis();
        cutsceneLabor.instance?.dropEgg(egg);
        ZarvoPlayerPrefs.SetIntTemp(breederEggKey, egg);
        soundManager.play(payEggSound);
    }

    public void editorCancelProgress() => uiManager.openMessage(messageNames.questionAbortBreeding, callbackCancelProgress);

    public void callbackCancelProgress(btnMessage.buttonTypes _btnType)
    {
        if (_btnType != btnMessage.buttonTypes.yes)
            return;
        editorCloseThis();
        uiManager.playStationDirector?.Invoke(lab.cutsceneGeneral.cancelShaping);
        cutsceneLabor.instance?.cancelProgress();
    }

    public void editorPlayDirector(int _index) => uiManager.playStationDirector?.Invoke(_index);

    public void editorClickHelp() => story.tutorialManager.screenEggTutorial();

    public void updateEggDisplay()
    {
        // Sprites are shifted by one to make room for chance: egg -1 uses sprite 0 and egg 3 uses
        // sprite 4. An index outside the array leaves the picture unchanged.
        if (eggImage != null && egg + 1 >= 0 && egg + 1 < eggSprites.Length)
            eggImage.sprite = eggSprites[egg + 1];
        var cost = config.instance.monsterRaceCost;
        bool affordable;
        if (egg == -1)
        {
            if (racename != null)
                racename.text = localization.getLocalizedString("scr_eggSelection_btn_random");
            if (txtEggCost != null)
                txtEggCost.text = "x 1";
            // The egg left to chance costs a fixed 1, so any stock will do; with none, only the
            // button shows it, as the colour stays normal.
            affordable = hasEggs > 0;
            if (imgPossession != null)
                imgPossession.color = normalColor;
        }
        else
        {
            if (racename != null)
                racename.text = localization.getLocalizedString("general_txt_race_" + egg);
            if (txtEggCost != null)
                txtEggCost.text = "x " + cost;
            // With a cost of 3, a stock of 2 gives the warning colour and a disabled button, and a
            // stock of 3 is just enough.
            affordable = hasEggs >= cost;
            if (imgPossession != null)
                imgPossession.color = affordable ? normalColor : warningColor;
        }
        if (confirmButton != null)
            confirmButton.interactable = affordable;
    }
}
