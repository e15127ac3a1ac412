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
}
