namespace FrontlineStrike.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("usage: bench <scenario>  (no scenarios yet)");
        return 0;
    }
}
