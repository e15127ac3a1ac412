namespace Ext;

/// <summary>
/// Receives a session notification on the main thread: for data the message bytes (a fresh copy) and
/// reason 0; otherwise no bytes and the reason (see <see cref="UDPSession"/> for the disconnect reasons).
/// </summary>
public delegate void ProcNetMsgCallBack(NET_MSG_TYPE msgt, byte[]? data, int reason);
