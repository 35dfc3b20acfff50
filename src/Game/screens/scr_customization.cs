/*
 * Lets the player colour and then name the creature, in two panels of which onOpen shows the
 * colours first. Confirming the colours hides that panel and starts a hint chain, whose end
 * reveals the name panel. From then on Update cleans the typed text each frame and enables the
 * confirm button only for an acceptable name, which editorConfirmName checks again before handing
 * it to the laboratory. Turning the creature runs beside both steps, with lastCursorPos carrying
 * the drag from frame to frame.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Input;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.effects;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.ui;
using Wuzzletop.Game.world;

namespace Wuzzletop.Game.screens;

/// <summary>
/// The freshly hatched creature's colours and name: pages of body and eye colours (those not yet
/// unlocked are locked), a drag turns the creature, and the name goes to the laboratory.
/// </summary>
public sealed class scr_customization : uiScreen
{
    public const int chainName = 46;

    public SceneObject? colorParent, nameParent;
    public Button? nameConfirmButton;
    public InputField? input;
    public int maxNameLength = nameFilter.maxNameLength;
    public SceneObject? colorButtonLeft, colorButtonRight, eyeColorButtonLeft, eyeColorButtonRight;
    public Animator?[] bodyColorPages = [], eyeColorPages = [];
    public Text? bodyColorText, eyeColorText;
    public customizationButton?[] bodyButtons = [], eyeButtons = [];
    public Text? txtMonsterRace;
    public creature? monster;
    public Regex nameRegex = nameFilter.nameRegex();
    public int lastLength;
    public int bodyColorPage, eyeColorPage;
    /// <summary>
    /// Pointer position of the previous drag frame; zero means that no drag is under way.
    /// </summary>
    public Vector2 lastCursorPos;

    public static scr_customization? instance => Sole<scr_customization>.Current;

    protected override void Awake()
    {
        base.Awake();
        Sole<scr_customization>.Claim(this);
    }

    protected override void OnDestroy() => Sole<scr_customization>.Release(this);

    public override void onOpen()
    {
        base.onOpen();
        colorParent?.SetActive(true);
        nameParent?.SetActive(false);
        bodyColorPage = eyeColorPage = 0;
        TurnPage(ref bodyColorPage, 0, bodyColorPages, bodyColorText, colorButtonLeft, colorButtonRight);
        TurnPage(ref eyeColorPage, 0, eyeColorPages, eyeColorText, eyeColorButtonLeft, eyeColorButtonRight);
        Lock(bodyButtons, config.unlockedBodyColors(), monster?.hairColor ?? 0);
        Lock(eyeButtons, config.unlockedEyeColors(), monster?.eyeColor ?? 0);
        if (input != null)
            input.text = "";
        // Matches the emptied input, so the first filtering does not play a typing sound.
        lastLength = 0;
        if (txtMonsterRace != null)
            txtMonsterRace.text = localization.getLocalizedString("general_txt_race_" + (monster?.eggType ?? 0));
        if (monster != null)
            monster.transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// A button's index is its colour's number. With 3 unlocked out of 5, buttons 0 to 2 are open
    /// and 3 and 4 are locked; the chosen one is switched on and the others off.
    /// </summary>
    static void Lock(customizationButton?[] buttons, int unlocked, int chosen)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i] is not { } b)
                continue;
            b.setLocked(i >= unlocked);
            if (b.button != null)
                b.button.isOn = i == chosen;
        }
    }

    public void editorBodyColorPage(int _direction) =>
        TurnPage(ref bodyColorPage, _direction, bodyColorPages, bodyColorText, colorButtonLeft, colorButtonRight);

    public void editorEyeColorPage(int _direction) =>
        TurnPage(ref eyeColorPage, _direction, eyeColorPages, eyeColorText, eyeColorButtonLeft, eyeColorButtonRight);

    /// <summary>
    /// Serves both colour rows. A direction of 0 only sets the row up at opening, while 1 or -1
    /// turns the page with an animation.
    /// </summary>
    static void TurnPage(ref int page, int direction, Animator?[] pages, Text? label, SceneObject? left, SceneObject? right)
    {
        // At least 1, since Math.Clamp throws when its upper bound falls below the lower; a row
        // without pages reads "1/1" with both arrows hidden.
        var count = Math.Max(pages.Length, 1);
        var old = page;
        page = Math.Clamp(page + direction, 0, count - 1);
        if (label != null)
            label.text = page + 1 + "/" + count;
        left?.SetActive(page > 0);
        right?.SetActive(page < count - 1);
        if (direction != 0)
        {
            // At either end the clamp returns the old page: on the last of 3 pages, 2 + 1 becomes
            // 2 again and nothing is animated.
            if (old != page)
            {
                pages.ElementAtOrDefault(old)?.SetTrigger("switch");
                pages.ElementAtOrDefault(page)?.SetTrigger("switch");
            }
            return;
        }
        for (var i = 1; i < pages.Length; i++)
            pages[i]?.SetTrigger("instant");
    }

    public void editorSetBodyColor(int _color) => monster?.setBodyColor(_color);

    public void editorSetEyeColor(int _color) => monster?.setEyeColor(_color);

    public void editorConfirmColor()
    {
        colorParent?.SetActive(false);
        // The name panel waits for the end of the chain, so the filter in Update stays idle until
        // then.
        manager.instance?.startHintChain(chainName, () => nameParent?.SetActive(true));
    }

    public void editorConfirmName()
    {
        var name = input?.text ?? "";
        if (!nameFilter.acceptable(name))
            return;
        editorCloseThis();
        cutsceneLabor.instance?.pickName(name);
    }

    protected override void Update()
    {
        base.Update();
        if (nameParent is { activeInHierarchy: true } && input != null)
            Filter();
        TurnCreature();
    }

    /// <summary>
    /// Needs a non-null input, which Update has checked.
    /// </summary>
    void Filter()
    {
        // The text is written back only when cleaning changed it, and the sound follows the
        // cleaned length, so a rejected character that leaves the length as it was stays silent.
        var kept = nameFilter.clean(input!.text, nameRegex, maxNameLength);
        if (kept != input.text)
            input.text = kept;
        if (nameConfirmButton != null)
            nameConfirmButton.interactable = nameFilter.acceptable(kept);
        if (kept.Length != lastLength)
        {
            soundManager.play("3-typing-" + Rng.Range(1, 5));
            lastLength = kept.Length;
        }
    }

    void TurnCreature()
    {
        if (!isOpen || monster == null)
            return;
        var pointer = Input.pointerPosition;
        // A press that begins on the interface leaves the position at zero, so dragging on from
        // there does not turn the creature.
        if (Input.GetPointerDown() && !pointerOverGameObject.isPointerOverUIObject())
            lastCursorPos = pointer;
        if (Input.GetPointer() && lastCursorPos != Vector2.Zero)
        {
            // Half a degree per unit of pointer travel: moving from X 300 to 260 gives 40 * 0.5, a
            // turn of 20 degrees about the vertical axis.
            var degrees = (lastCursorPos.X - pointer.X) * 0.5f;
            monster.transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
            lastCursorPos = pointer;
        }
        if (!Input.GetPointer())
            lastCursorPos = Vector2.Zero;
    }
}
