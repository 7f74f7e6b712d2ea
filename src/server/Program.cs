namespace GlowTrail.Server;

/// <summary>The game server's entry point when it runs alone.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("The game server is not built yet.");
        return args.Length >= 0 ? 1 : 0;
    }
}
