namespace FrontlineStrike.Bench;

/// <summary>Runs one named benchmark scenario: <c>bench &lt;scenario&gt; [options]</c>. Add scenarios to the table.</summary>
public static class Program
{
    private static readonly Dictionary<string, (string Summary, Func<string[], int> Run)> Scenarios = new()
    {
        ["boxes"] = ("1,000 lit boxes under 200 UI rectangles in the window, against a bare raylib loop", BoxesScenario.Run),
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h")
        {
            PrintUsage();
            return args.Length == 0 ? 2 : 0;
        }
        if (!Scenarios.TryGetValue(args[0], out var scenario))
        {
            Console.Error.WriteLine($"unknown scenario '{args[0]}'");
            PrintUsage();
            return 2;
        }
        return scenario.Run(args[1..]);
    }

    private static void PrintUsage()
    {
        Console.WriteLine("usage: bench <scenario> [options]");
        foreach (var (name, s) in Scenarios) Console.WriteLine($"  {name,-12} {s.Summary}");
    }
}
