namespace Ext;

/// <summary>
/// The scripts' session callback, called on the main thread as callback(kind, value):
/// ("open", none), ("msg", message bytes), ("close", 1) on a time-out, ("err", reason) otherwise.
/// </summary>
public delegate void UdpSessionCallback(string kind, object? value);
