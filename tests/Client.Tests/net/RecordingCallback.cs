using Ext;

namespace Client.Tests.Net;

/// <summary>A script callback that keeps every call's arguments; it can be told to fail on a call.</summary>
internal sealed class RecordingCallback : IScriptCallback
{
    private readonly List<object?[]> _calls = [];

    public Func<object?[], bool>? FailWhen { get; set; }

    public IReadOnlyList<object?[]> Calls => _calls;

    public IEnumerable<string> Kinds => _calls.Select(c => (string)c[0]!);

    public void Call(params object?[] args)
    {
        _calls.Add(args);
        if (FailWhen?.Invoke(args) == true)
            throw new InvalidOperationException("the script callback failed");
    }
}
