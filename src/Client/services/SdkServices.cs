namespace Ext;

/// <summary>
/// The phone SDKs the bridges forward to (push messaging and its dependency check, the social logins, the share
/// sheet). The program sets the desktop stand-ins at start-up; unset ones answer as an SDK that is not there.
/// </summary>
public static class SdkServices
{
    /// <summary>Checks and fixes the push SDK's dependencies; answers the status text ("Available" when usable).</summary>
    public static Func<Task<string>> CheckDependencies { get; set; } = () => Task.FromResult("UnavailableOther");

    public static IMessagingService? Messaging { get; set; }

    /// <summary>Logs in with a provider ("FaceBook", "GooglePlay"); answers the provider's token, or null on failure.</summary>
    public static Func<string, Task<string?>> SocialLogin { get; set; } = _ => Task.FromResult<string?>(null);

    /// <summary>Opens the share sheet (subject, text, URL); answers the result's name and the chosen target.</summary>
    public static Func<string, string, string, Task<(string Result, string Target)>> Share { get; set; } =
        (_, _, _) => Task.FromResult(("Unknown", ""));
}
