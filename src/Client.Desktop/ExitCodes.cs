namespace Client.Desktop;

/// <summary>Exit codes of the program; a failure is also written to standard error.</summary>
internal static class ExitCodes
{
    public const int OK = 0;
    public const int FAILED = 1;
    public const int USAGE = 2;

    public static int Of(DesktopGame game)
    {
        if (game.Failure is not { } failure)
            return OK;
        Console.Error.WriteLine("vireo: " + failure);
        return FAILED;
    }

    /// <summary>A headless run also fails when an error was logged, so a scripted run notices a bad input that start-up survived.</summary>
    public static int OfHeadless(DesktopGame game)
    {
        if (game.Failure is null && game.FirstLoggedError is { } logged)
        {
            Console.Error.WriteLine("vireo: an error was logged: " + logged);
            return FAILED;
        }
        return Of(game);
    }
}
