namespace Ext;

/// <summary>The end of one HTTP request: an error text (network, time-out or HTTP status), or the response body.</summary>
internal sealed record HttpOutcome(string? Error, byte[] Body, int StatusCode)
{
    public bool Succeeded => Error is null;
}
