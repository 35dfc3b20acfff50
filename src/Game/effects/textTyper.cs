using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;

namespace Wuzzletop.Game.effects;

/// <summary>
/// Types its text out character by character behind a caret, with a typewriter click for every
/// stroke. The hint bubble restarts it with each hint, asks whether it is <see cref="done"/> and
/// skips to the end when the player taps a hint that is still typing.
/// </summary>
public class textTyper : Component
{
    public const string typingSound = "3-typing-";
    const int TypingSoundCount = 4;

    /// <summary>Seconds to wait after enabling before typing begins.</summary>
    public float startDelay;

    public float characterPerSecond = 20;
    public string typingCaret = "_";

    /// <summary>A text drawn in the world (anything that shows one text but the interface's own);
    /// it takes precedence over <see cref="ui"/>.</summary>
    public ITextDisplay? mesh;

    public Text? ui;
    public string? fullText;

    /// <summary>Seconds left before typing; the float maximum holds typing until <see cref="start"/>.</summary>
    public float currentDelay;

    /// <summary>Characters revealed so far, fractional.</summary>
    public float currentProgress;

    int shownCount = -1;

    public bool done => fullText != null && currentProgress >= fullText.Length;

    protected override void OnEnable() => currentDelay = startDelay;

    protected override void Start()
    {
        mesh = FindWorldText();
        if (mesh != null)
        {
            fullText ??= mesh.text;
            mesh.text = "";
        }
        else
        {
            ui = GetComponent<Text>();
            if (ui != null)
            {
                if (fullText == null)
                {
                    var capitals = ui as smallCapitalsText ?? GetComponent<smallCapitalsText>();
                    fullText = capitals != null && capitals.cleanText.Length > 0 ? capitals.cleanText : ui.text;
                }
                ui.text = "";
            }
        }
        currentDelay = startDelay;
    }

    protected override void OnDisable()
    {
        currentDelay = startDelay;
        ShowEverywhere("");
        currentProgress = 0;
        shownCount = -1;
    }

    protected override void Update()
    {
        if (currentDelay > 0)
        {
            currentDelay -= GameTime.deltaTime;
            return;
        }
        if (fullText == null || currentProgress >= fullText.Length)
            return;
        currentProgress += GameTime.deltaTime * characterPerSecond;
        if (currentProgress < 0)
            Show("", 0);
        else if (currentProgress < fullText.Length)
        {
            var count = (int)MathF.Round(currentProgress, MidpointRounding.ToEven);
            if (count != shownCount)
                Show(fullText[..count] + typingCaret, count);
        }
        else
            Show(fullText, fullText.Length);
    }

    /// <summary>Starts typing at the next frame, unless typing has already begun.</summary>
    public void start()
    {
        if (currentProgress == 0)
            currentDelay = 0;
    }

    /// <summary>Empties the text and holds typing until <see cref="start"/>.</summary>
    public void reset()
    {
        ShowEverywhere("");
        currentDelay = float.MaxValue;
        currentProgress = 0;
        shownCount = -1;
    }

    public void reset(string _text)
    {
        fullText = _text;
        reset();
    }

    public void restart(string _text)
    {
        fullText = _text;
        reset();
        start();
    }

    /// <summary>Shows the whole text at once, without caret.</summary>
    public void skip()
    {
        if (fullText == null)
            return;
        ShowEverywhere(fullText);
        currentProgress = fullText.Length;
        shownCount = fullText.Length;
    }

    /// <summary>Shows the text where it is drawn; a new character sounds a key stroke.</summary>
    void Show(string shown, int count)
    {
        if (count > shownCount && shownCount >= 0 || count > 0 && shownCount < 0)
            soundManager.play(typingSound + Rng.Range(1, TypingSoundCount + 1));
        shownCount = count;
        if (mesh != null)
            mesh.text = shown;
        else if (ui != null)
            ui.text = shown;
    }

    void ShowEverywhere(string shown)
    {
        if (mesh != null)
            mesh.text = shown;
        if (ui != null)
            ui.text = shown;
    }

    ITextDisplay? FindWorldText()
    {
        foreach (var c in gameObject.Components)
            if (c is ITextDisplay display and not Text && !c.IsDestroyed)
                return display;
        return null;
    }
}
