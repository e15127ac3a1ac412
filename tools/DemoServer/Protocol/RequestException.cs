namespace DemoServer.Protocol;

/// <summary>A request the server refuses; it becomes an ERROR reply with the code and the text.</summary>
public sealed class RequestException : Exception
{
    public RequestException(ulong code, string message)
        : base(message) => Code = code;

    public RequestException()
    {
    }

    public RequestException(string message)
        : base(message) => Code = ErrorCode.BAD_REQUEST;

    public RequestException(string message, Exception innerException)
        : base(message, innerException) => Code = ErrorCode.BAD_REQUEST;

    public ulong Code { get; }
}
