/*
 * Turns the command line into options and plays the game, exiting with 2 for a bad command line
 * and 1 for a StartupException.
 */
namespace Wuzzletop.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var root = CommandLine.Build();
        var parse = root.Parse(args);
        var (options, error) = CommandLine.Read(parse);
        if (error != null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        // Build sets no action, so one found here belongs to a built-in option such as --help.
        if (parse.Action != null)
            return parse.Invoke();
        try
        {
            // Options cannot be null here, since Read leaves them out only with an error.
            return PlayLoop.Run(options!);
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }
}

/// <summary>The machine cannot run the window; the message is one sentence for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
