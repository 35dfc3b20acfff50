using System.Diagnostics;
using System.Globalization;
using Wuzzletop.Play.Tests;
using Wuzzletop.Robot;

namespace Wuzzletop.Tour;

/// <summary>The whole game played headless from a new profile to the closing story, with no
/// shortcut, printing its progress; the player is the play tests' own.</summary>
public static class Campaign
{
    public static int Run(string? output)
    {
        var folder = Path.Combine(output ?? Path.GetTempPath(), "campaign-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        var wall = Stopwatch.StartNew();
        using var game = Robot.Robot.Start(options: new RobotOptions { UserFolder = folder });
        var planner = new CampaignPlayer(game, wall, Console.WriteLine);
        try
        {
            planner.Play();
        }
        catch (RobotFailure e)
        {
            planner.Report("stopped");
            Console.WriteLine("fault: " + e.Message);
            Console.WriteLine("state: " + planner.State());
            return 1;
        }
        planner.Report("finished");
        return 0;
    }
}
