namespace DemoServer.Protocol;

/// <summary>Codes of the ERROR reply.</summary>
public static class ErrorCode
{
    /// <summary>The message does not decode as the fields its type needs (wrong kind, missing or extra bytes).</summary>
    public const ulong MALFORMED = 1;
    public const ulong UNKNOWN_TYPE = 2;
    public const ulong NOT_LOGGED_IN = 3;
    public const ulong ALREADY_LOGGED_IN = 4;
    public const ulong BAD_BET = 5;
    public const ulong INSUFFICIENT_BALANCE = 6;
    /// <summary>A spin id played before comes again with another bet.</summary>
    public const ulong SPIN_ID_REUSED = 7;
    public const ulong BAD_REQUEST = 8;
    /// <summary>A purchase that does not validate (signature, receipt, product, player or state).</summary>
    public const ulong PURCHASE_REFUSED = 9;
    /// <summary>A login token the server did not issue, or one that does not verify.</summary>
    public const ulong TOKEN_REFUSED = 10;
}
