namespace Verso;

/// <summary>The version of the Lua application layer.</summary>
public static class VersoInfo
{
    public const string Version = "0.11.0";
}
