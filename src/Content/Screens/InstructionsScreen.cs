using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.core;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The station explained step by step; the guide's bubble on the left says what each clip
/// of the station beside it shows, and a row of hexagons under the bubble how far the walk has come.</summary>
public static class InstructionsScreen
{
    /// <summary>The station a little larger than in the check, since here it is what the words are about.</summary>
    const float StationScale = 1.25f;

    public static SceneObject Build(Transform canvas) =>
        Tablet<scr_instructions>(screenNames.instructions,
                Headline("scr_instructions_headline").Shifted(StationModel.HeadlineBesideTheGuide, 0),
                StationModel.Build(scr_instructions.stateParameter, Steps()).Centred(new Vector2(StationModel.BesideTheGuide - 50, -30))
                    .With(o => o.transform.LocalScale = new Vector3(StationScale, StationScale, 1)),
                StepPips.Build().Centred(new Vector2(-470, -200)))
            .Then(o => o.GetComponent<scr_instructions>()!.animator = o.transform.Find("Frame/Station")!.gameObject.GetComponent<Animator>())
            .Build(canvas);

    static Clip Step(int i, float length = 1.6f) => StationModel.Rest("step" + (i + 1), length);

    /// <summary>One clip per step, in the order the steps come.</summary>
    static Clip[] Steps() =>
    [
        Step(0).Beats("Body"),
        Step(1).LampOn(Palette.Light).Pops("Body/Glow"),
        Step(2).Beats("Badge").LampOn(Palette.Light),
        Step(3).Waves().Blink(Palette.Light),
        Step(4, 2).Steady("Signal").LampOn(Palette.Confirm)
            .Pops("Body/Pods/Pod0", 0).Pops("Body/Pods/Pod1", 0.3f).Pops("Body/Pods/Pod2", 0.6f).Pops("Body/Pods/Pod3", 0.9f),
        Step(5).Steady("Signal").LampOn(Palette.Confirm).Taps(),
        Step(6).Steady("Signal").LampOn(Palette.Confirm).Taps().Beats("Body/Pods/Pod2"),
        Step(7).Steady("Signal").LampOn(Palette.Confirm).Shakes("Body", new Vector2(0, -40)),
        Step(8).Steady("Signal").LampOn(Palette.Confirm).Beats("Body/Pods/Pod0"),
        Step(9).Steady("Signal").LampOn(Palette.Confirm).Beats("Body/Pods/Pod1"),
        Step(10).Steady("Signal").LampOn(Palette.Confirm).Steady("Laptop").Beats("Laptop"),
        Step(11, 2).Steady("Signal").LampOn(Palette.Confirm).Pops("Check", 0.2f),
    ];
}

/// <summary>
/// How far the walk has come, in words and as one hexagon per step: the steps done in teal, the
/// one shown in light that beats, the ones to come dim. The walk in the game ends after its eighth
/// picture; the one from the measuring screen shows all twelve.
/// </summary>
public sealed class StepPips : Component
{
    public const int MostSteps = 12, StepsInTheGame = 8;
    public const string StepKey = "scr_instructions_txt_step";
    const float Size = 40, Gap = 8, BeatSpeed = 5, BeatSize = 0.15f;

    readonly UiTransform?[] pips = new UiTransform?[MostSteps];
    readonly Image?[] faces = new Image?[MostSteps];
    Text? words;
    int shownCount = -1, shownStep = -2;
    float clock;

    public static Node Build()
    {
        var row = new Node("Step pips").Sized(MostSteps * (Size + Gap) - Gap, 130)
            .Add(ShownText("Words", 36, Palette.Cream, Engine.Assets.Fonts.Bold).Sized(600, 60).Top());
        for (var i = 0; i < MostSteps; i++)
            row.Add(new Node("Pip" + i).Sized(Size, Size).Pinned(new Vector2(0.5f, 0), new Vector2(0, Size / 2 + 10)).With(o => Picture(o, "panels/hexagon")));
        return row.Then<StepPips>();
    }

    protected override void Awake()
    {
        words = transform.Find("Words")?.gameObject.GetComponent<Text>();
        for (var i = 0; i < MostSteps; i++)
        {
            var pip = transform.Find("Pip" + i)?.gameObject;
            pips[i] = pip?.uiTransform;
            faces[i] = pip?.GetComponent<Image>();
        }
    }

    protected override void Update()
    {
        if (scr_instructions.instance is not { animator: { } animator })
            return;
        var count = scr_instructions.measureScreen ? MostSteps : StepsInTheGame;
        var step = animator.GetInteger(scr_instructions.stateParameter);
        if (count != shownCount)
            Lay(count);
        if (step != shownStep)
            Colour(step);
        clock += GameTime.deltaTime;
        if ((uint)step < (uint)count && pips[step] is { } current)
        {
            var beat = 1 + BeatSize * MathF.Abs(MathF.Sin(clock * BeatSpeed));
            current.LocalScale = new Vector3(beat, beat, 1);
        }
    }

    /// <summary>The row stays centred however many steps the walk has.</summary>
    void Lay(int count)
    {
        shownCount = count;
        var left = -(count * (Size + Gap) - Gap) / 2 + Size / 2;
        for (var i = 0; i < MostSteps; i++)
        {
            if (pips[i] is not { } pip)
                continue;
            pip.gameObject.SetActive(i < count);
            pip.anchoredPosition = new Vector2(left + i * (Size + Gap), pip.anchoredPosition.Y);
        }
        shownStep = -2;
    }

    void Colour(int step)
    {
        shownStep = step;
        if (words != null)
        {
            words.text = (uint)step < (uint)shownCount
                ? string.Format(System.Globalization.CultureInfo.InvariantCulture, localization.getLocalizedString(StepKey), step + 1, shownCount)
                : "";
        }
        for (var i = 0; i < MostSteps; i++)
        {
            if (faces[i] is { } face)
                face.color = i < step ? Palette.Confirm : i == step ? Palette.Light : Palette.Lifeless with { a = 0.55f };
            if (pips[i] is { } pip)
                pip.LocalScale = Vector3.One;
        }
        clock = 0;
    }
}
