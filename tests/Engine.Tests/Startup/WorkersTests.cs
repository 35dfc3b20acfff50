/*
 * Checks how Workers.TryCollect hands a background task's result to a polling caller. The caller
 * keeps the task in a nullable variable passed by ref, and the method clears it once the task has
 * ended, whether well or badly.
 */
using Wuzzletop.Engine.Platform;

namespace Wuzzletop.Engine.Tests.Startup;

public class WorkersTests
{
    [Fact]
    public void A_result_is_handed_over_once_and_only_when_the_work_is_done()
    {
        using var host = new TestHost();
        // Lets the test decide when the work finishes, so no timing is involved.
        var gate = new TaskCompletionSource<int>();
        Task<int>? pending = gate.Task;

        Assert.False(Workers.TryCollect(ref pending, out _));
        Assert.NotNull(pending);

        gate.SetResult(7);
        Assert.True(Workers.TryCollect(ref pending, out var result));
        Assert.Equal(7, result);
        Assert.Null(pending);
        Assert.False(Workers.TryCollect(ref pending, out _));
    }

    [Fact]
    public void Failed_work_is_dropped_with_its_fault_in_the_log()
    {
        using var host = new TestHost();
        Task<int>? pending = Task.FromException<int>(new InvalidOperationException("no mesh"));

        Assert.False(Workers.TryCollect(ref pending, out _));

        Assert.Null(pending);
        // The host stores each line with its level in front, hence the test on the start.
        Assert.Contains(host.Lines, l => l.StartsWith("Error") && l.Contains("no mesh"));
    }
}
