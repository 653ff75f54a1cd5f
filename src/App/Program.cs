namespace FrontlineStrike.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Frontline Strike: the window is not built yet.");
        return 0;
    }
}
