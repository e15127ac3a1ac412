using Ext;

namespace DemoServer.Protocol;

/// <summary>Builds one message (type id, then fields in order) with the scripts' codec. One writer per connection.</summary>
public sealed class MessageWriter
{
    private readonly MsgPack _pack = new();

    public MessageWriter Begin(ulong type)
    {
        _pack.clear();
        _pack.packUInt64(type);
        return this;
    }

    public MessageWriter UInt(ulong value)
    {
        _pack.packUInt64(value);
        return this;
    }

    public MessageWriter Bool(bool value)
    {
        _pack.packBool(value);
        return this;
    }

    public MessageWriter String(string text)
    {
        _pack.packString(text);
        return this;
    }

    public MessageWriter Bytes(byte[] bytes)
    {
        _pack.packRawbuffer(bytes);
        return this;
    }

    public byte[] ToArray() => _pack.getData();
}
