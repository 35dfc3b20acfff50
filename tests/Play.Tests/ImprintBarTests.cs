using Wuzzletop.Engine.Scenes;
using Wuzzletop.Engine.Ui;
using Wuzzletop.Game.lab;
using Wuzzletop.Game.screens;
using Wuzzletop.Game.world;

namespace Wuzzletop.Play.Tests;

public sealed class ImprintBarTests
{
    static SceneObject TopBarButton(string icon) =>
        SceneObject.Find("MainCanvas")!.transform.Find(Content.Screens.TopBar.ObjectName)!.Children
            .First(c => c.name == "Icon button " + icon).gameObject;

    /// <summary>The options opened from the top bar while the guide explains the props: the imprint
    /// bar that follows his words must not come up over them and take their buttons away.</summary>
    [Fact]
    public void The_options_opened_while_the_guide_explains_the_props_stay_usable()
    {
        using var game = Robot.Robot.Start(LabSaves.Aboard);
        game.IntoTheCockpit().ToEggChoice().ToShaper();
        game.SendToShaper(0, "12000").SendToShaper(1, "30").TiltIntoGoal();
        game.Until(() => manager.instance!.getCurrentHint() is { isOpen: true } && cutsceneLabor.instance!.foehnSensors[0]!.gameObject.activeInHierarchy, 30, "the guide's words on the props");

        game.Click(TopBarButton("icons/icon_options")).Until(() => Stage.FindFirst<scr_options>() is { isOpen: true }, 5, "the options");
        game.ReadGuideUntil(() => manager.instance!.getCurrentHint() == null, "the guide to finish").Seconds(2);
        var back = Stage.FindFirst<scr_options>()!.gameObject.GetComponentsInChildren<Button>().First(b => b.gameObject.name == "Icon button icons/icon_back");

        Assert.True(UiQuery.Reachable(back.gameObject));
        Assert.False(scr_foehn.instance!.setOpen);
        Assert.True(cutsceneLabor.instance!.running);
    }
}
