/*
 * Builds requests for the demo server and reads its replies with MsgPack. A message is a type id
 * followed by its fields, without names or a count, so the order of the pack calls is the wire
 * layout and must match what the server reads.
 */
using Ext;

namespace Client.Tests.Net;

/// <summary>Demo protocol messages packed and read with the scripts' codec.</summary>
internal static class Messages
{
    /// <summary>
    /// A reply's id is its request's id plus 100, for example SPIN 3 and SPIN_REPLY 103.
    /// </summary>
    public const ulong LOGIN = 1, SPIN = 3, ECHO = 4, BLOB = 5;
    public const ulong ECHO_REPLY = 104, BLOB_REPLY = 105, SPIN_REPLY = 103, LOGIN_REPLY = 101;

    public static byte[] Echo(byte[] payload)
    {
        var pack = new MsgPack();
        pack.packUInt64(ECHO);
        pack.packRawbuffer(payload);
        return pack.getData();
    }

    public static byte[] Blob(ulong size)
    {
        var pack = new MsgPack();
        pack.packUInt64(BLOB);
        pack.packUInt64(size);
        return pack.getData();
    }

    public static byte[] Login(string player, bool compress)
    {
        var pack = new MsgPack();
        pack.packUInt64(LOGIN);
        pack.packString(player);
        pack.packBool(compress);
        return pack.getData();
    }

    public static byte[] Spin(ulong spinId, ulong bet)
    {
        var pack = new MsgPack();
        pack.packUInt64(SPIN);
        pack.packUInt64(spinId);
        pack.packUInt64(bet);
        return pack.getData();
    }

    /// <summary>The type id and the first raw field of a reply.</summary>
    public static (ulong Type, byte[] Data) ReadTypeAndBytes(byte[] message)
    {
        var pack = new MsgPack();
        pack.setBuffer(message);
        // clear moves the read position to the start and keeps the bytes; setBuffer alone leaves
        // the position where it was.
        pack.clear();
        ulong type = 0;
        int ignored1 = 0;
        Assert.Equal(0, pack.unpackUInt64(ref type, ref ignored1));
        byte[] data = [];
        uint ignored2 = 0;
        // The codec keeps its own position, so this read goes on right after the type id and the
        // reported positions can be ignored.
        int ignored3 = 0;
        Assert.Equal(0, pack.unpackRawBuffer(ref data, ref ignored2, ref ignored3));
        return (type, data);
    }

    /// <summary>
    /// Stops after the id, so it also suits replies whose next field is not a byte string.
    /// </summary>
    public static ulong ReadType(byte[] message)
    {
        var pack = new MsgPack();
        pack.setBuffer(message);
        pack.clear();
        ulong type = 0;
        int ignored4 = 0;
        Assert.Equal(0, pack.unpackUInt64(ref type, ref ignored4));
        return type;
    }
}
