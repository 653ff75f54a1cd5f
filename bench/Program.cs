namespace FrontlineStrike.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.Length > 0 ? args[0] : "")
        {
            case "navigation": NavigationBench.Run(); return 0;
            default:
                Console.WriteLine("usage: bench <scenario>  (navigation)");
                return 0;
        }
    }
}
