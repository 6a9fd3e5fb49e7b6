namespace Brambleguard.Desktop;

/// <summary>The program's entry point.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Brambleguard: the desktop window is not built yet.");
        return args.Length == 0 ? 0 : 2;
    }
}
