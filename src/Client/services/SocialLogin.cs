/*
 * Run starts the login and returns at once, without waiting for the token. LoginAsync awaits the
 * provider, turns the result into a JSON text and queues the callback for the main thread. A
 * failed login takes the same path as one without a token.
 */
using System.Text.Json;
using Platform.Lua;
using Platform.Services;
using Vireo;

namespace Ext;

/// <summary>A social login through <see cref="SdkServices.SocialLogin"/>, answered to a Lua callback on the main thread.</summary>
internal static class SocialLogin
{
    public static void Run(string provider, string logLine, string member, LuaFunction callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _ = LoginAsync(provider, logLine, member, callback);
    }

    private static async Task LoginAsync(string provider, string logLine, string member, LuaFunction callback)
    {
        string? token;
        try
        {
            token = await SdkServices.SocialLogin(provider).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or JsonException)
        {
            Log.Warning("{0}: the login failed: {1}", provider, e.Message);
            token = null;
        }
        // With member "idToken" and token "abc" the script gets {"idToken":"abc"}; a null or empty
        // token gives "{}".
        string answer = string.IsNullOrEmpty(token) ? "{}" : JsonSerializer.Serialize(new Dictionary<string, string> { [member] = token });
        MainThreadDispatcher.Default.Enqueue(() =>
        {
            Log.Info(logLine);
            // The callback is disposed after its single call, so Run takes ownership of it.
            using (callback)
                callback.Call(answer);
        });
    }
}
