using Platform.Lua;
using Vireo;

namespace Ext;

/// <summary>Facebook login for the scripts. The callback gets {"AccessToken": token} or "{}", on the main thread.</summary>
public static class FaceBook
{
    public const string PROVIDER = "FaceBook";

    public static void Init() => Log.Info("FaceBook Init");

    public static void Login(LuaFunction callback) =>
        SocialLogin.Run(PROVIDER, "FaceBook Init Login", "AccessToken", callback);
}
