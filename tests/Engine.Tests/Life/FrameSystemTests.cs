using Wuzzletop.Engine.Scenes;

namespace Wuzzletop.Engine.Tests.Life;

public sealed class FrameSystemTests
{
    /// <summary>A system that hooks in another while its phase runs, as the store does when a press
    /// opens it for the first time: the frame goes on, and the new system runs from then on.</summary>
    [Theory]
    [InlineData(FramePhase.Input)]
    [InlineData(FramePhase.Animate)]
    [InlineData(FramePhase.EndOfFrame)]
    public void A_system_added_while_its_phase_runs_leaves_the_frame_whole_and_runs_next_frame(FramePhase added)
    {
        using var host = new TestHost();
        var ran = new List<string>();
        var once = true;
        Runtime.AddSystem(FramePhase.Input, _ =>
        {
            ran.Add("first");
            if (!once)
                return;
            once = false;
            Runtime.AddSystem(added, _ => ran.Add("added"));
            Runtime.AddSystem(FramePhase.Input, _ => ran.Add("same phase"), order: 10);
        });
        Runtime.AddSystem(FramePhase.Input, _ => ran.Add("second"), order: 5);

        host.Frames(2);

        Assert.Equal(2, ran.Count(r => r == "second"));
        Assert.Equal(1, ran.Count(r => r == "same phase"));
        Assert.Equal(added == FramePhase.Input ? 1 : 2, ran.Count(r => r == "added"));
    }
}
