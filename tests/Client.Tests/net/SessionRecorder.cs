/*
 * Turns session notifications into short text lines and keeps message bodies beside them, so a
 * test can compare a whole history with one list. OnNetMsg takes the session's own handler
 * arguments and OnScript the script callback's, and both write the same line format.
 */
using Ext;

namespace Client.Tests.net;

/// <summary>Records a session's notifications as readable lines ("open", "msg 5", "err 2", "close 1").</summary>
internal sealed class SessionRecorder
{
    public List<string> Lines { get; } = [];

    public List<byte[]> Messages { get; } = [];

    public void OnNetMsg(NET_MSG_TYPE type, byte[]? data, int reason)
    {
        switch (type)
        {
            case NET_MSG_TYPE.NET_MSG_T_CONNECTED:
                Lines.Add("open");
                break;
            case NET_MSG_TYPE.NET_MSG_T_DATA:
                Lines.Add($"msg {data!.Length}");
                Messages.Add(data);
                break;
            default:
                // The reason alone picks the word here: 1 gives "close 1", while 3 gives "err 3"
                // and 0 gives "err 0".
                Lines.Add($"{(reason == 1 ? "close" : "err")} {reason}");
                break;
        }
    }

    public void OnScript(string kind, object? value)
    {
        switch (value)
        {
            case byte[] bytes:
                Lines.Add($"{kind} {bytes.Length}");
                Messages.Add(bytes);
                break;
            case null:
                Lines.Add(kind);
                break;
            default:
                Lines.Add($"{kind} {value}");
                break;
        }
    }
}
