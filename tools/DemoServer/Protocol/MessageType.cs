namespace DemoServer.Protocol;

/// <summary>Type ids: the first value of every binary message. Requests are below 100, replies from 100 on.</summary>
public static class MessageType
{
    public const ulong LOGIN = 1;
    public const ulong BALANCE = 2;
    public const ulong SPIN = 3;
    public const ulong ECHO = 4;
    public const ulong BLOB = 5;
    public const ulong BONUS = 6;
    public const ulong VALIDATE_PURCHASE = 7;
    public const ulong SOCIAL_LOGIN = 8;
    public const ulong FRUIT_SPIN = 9;
    public const ulong PAYTABLE = 11;

    public const ulong LOGIN_REPLY = 101;
    public const ulong BALANCE_REPLY = 102;
    public const ulong SPIN_REPLY = 103;
    public const ulong ECHO_REPLY = 104;
    public const ulong BLOB_REPLY = 105;
    public const ulong BONUS_REPLY = 106;
    public const ulong PURCHASE_REPLY = 107;
    public const ulong SOCIAL_REPLY = 108;
    public const ulong FRUIT_SPIN_REPLY = 109;
    public const ulong PAYTABLE_REPLY = 111;
    public const ulong ERROR = 199;

    /// <summary>Largest payload a BLOB request may ask for.</summary>
    public const ulong MAX_BLOB_BYTES = 16 * 1024 * 1024;
}
