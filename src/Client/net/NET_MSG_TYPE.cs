namespace Ext;

/// <summary>What a session notification reports.</summary>
public enum NET_MSG_TYPE
{
    NET_MSG_T_CONNECTED = 0,
    NET_MSG_T_DISCONNECTED = 1,
    NET_MSG_T_DATA = 2,
}
