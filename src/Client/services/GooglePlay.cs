using Platform.Lua;
using Vireo;

namespace Ext;

/// <summary>Google Play Games login for the scripts. The callback gets {"idToken": token} or "{}", on the main thread.</summary>
public static class GooglePlay
{
    public const string PROVIDER = "GooglePlay";

    public static void Init() => Log.Info("GooglePlay Init");

    public static void Login(LuaFunction callback) => SocialLogin.Run(PROVIDER, "GooglePlay Login", "idToken", callback);
}
