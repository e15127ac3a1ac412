namespace Platform.Lua.Tests.Fixtures;

/// <summary>Keeps the last callback given, to tell whether a Lua function passed again is the same delegate.</summary>
[LuaExport]
public static class CallbackKeeper
{
    public static Action? Kept { get; private set; }

    public static bool Keep(Action callback)
    {
        var same = ReferenceEquals(Kept, callback);
        Kept = callback;
        return same;
    }

    public static bool KeepScore(ScoreCallback callback) => ReferenceEquals(Kept, callback);

    public static Func<int, int, int>? KeptSum { get; private set; }

    public static void KeepSum(Func<int, int, int> sum) => KeptSum = sum;

    public static void Forget() => Kept = null;
}
