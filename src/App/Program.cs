/*
 * Turns the command line into options, answers help and version requests on the console, and
 * otherwise lets AppRunner.Run decide the exit code.
 */
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.App;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = AppOptionsParser.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"FrontlineStrike: {error}");
            Console.Error.WriteLine(AppOptionsParser.Usage);
            // Equals ExitCodes.BadCommandLine, so the two must change together.
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(AppOptionsParser.Usage);
            return 0;
        }
        // Checked after help, so asking for both prints only the usage.
        if (options.ShowVersion)
        {
            Console.WriteLine($"{ProductIdentity.Game.ProductName} {AppVersion.Current}");
            return 0;
        }
        return AppRunner.Run(options);
    }
}
