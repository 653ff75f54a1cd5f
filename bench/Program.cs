namespace FrontlineStrike.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.Length > 0 ? args[0] : "")
        {
            case "art": return ArtPreview.Run(args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "art-preview"));
            case "navigation": NavigationBench.Run(); return 0;
            case "physics": PhysicsBench.Run(); return 0;
            default:
                Console.WriteLine("usage: bench <scenario>  (art [folder] | navigation | physics)");
                return 0;
        }
    }
}
