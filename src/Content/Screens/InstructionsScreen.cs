using System.Numerics;
using Wuzzletop.Content.Theme;
using Wuzzletop.Engine.Animation;
using Wuzzletop.Engine.Scenes;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.ui;
using static Wuzzletop.Content.Theme.Ui;

namespace Wuzzletop.Content.Screens;

/// <summary>The station explained step by step; the guide's bubble on the left says what each clip
/// of the station beside it shows.</summary>
public static class InstructionsScreen
{
    public static SceneObject Build(Transform canvas) =>
        Tablet<scr_instructions>(screenNames.instructions,
                Headline("scr_instructions_headline").Shifted(StationModel.HeadlineBesideTheGuide, 0),
                StationModel.Build(scr_instructions.stateParameter, Steps()).Centred(new Vector2(StationModel.BesideTheGuide, 0)))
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
