using System.Text;
using Ext;

namespace DemoServer.Protocol;

/// <summary>
/// Reads the fields of one received message in order with the scripts' codec. The codec reads up to
/// the end of its working buffer, not of the message, so every read is checked against the message
/// length here: a field that starts or ends beyond it, or bytes left after the last field, make the
/// message malformed. One reader per connection, used by its receive loop only.
/// </summary>
public sealed class MessageReader
{
    private static readonly UTF8Encoding s_strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly MsgPack _pack = new();
    private int _length;
    private int _position;

    public void Load(byte[] message)
    {
        ArgumentNullException.ThrowIfNull(message);
        _pack.clear();
        _pack.setBuffer(message);
        _length = message.Length;
        _position = 0;
    }

    public ulong ReadUInt(string field)
    {
        CheckStart(field, "an unsigned integer");
        ulong value = 0;
        int position = 0;
        int status = _pack.unpackUInt64(ref value, ref position);
        Finish(field, "an unsigned integer", status, position);
        return value;
    }

    public bool ReadBool(string field)
    {
        CheckStart(field, "a boolean");
        bool value = false;
        int position = 0;
        int status = _pack.unpackBool(ref value, ref position);
        Finish(field, "a boolean", status, position);
        return value;
    }

    public byte[] ReadBytes(string field)
    {
        CheckStart(field, "a byte string");
        byte[] bytes = [];
        uint ignored1 = 0;
        int position = 0;
        int status = _pack.unpackRawBuffer(ref bytes, ref ignored1, ref position);
        Finish(field, "a byte string", status, position);
        return bytes;
    }

    public string ReadString(string field)
    {
        var bytes = ReadBytes(field);
        try
        {
            return s_strictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            throw new RequestException(ErrorCode.MALFORMED, $"field '{field}' is not UTF-8 text");
        }
    }

    /// <summary>Checks that the message has nothing after the last field read.</summary>
    public void End()
    {
        if (_position != _length)
            throw new RequestException(ErrorCode.MALFORMED, $"{_length - _position} bytes follow the last field");
    }

    private void CheckStart(string field, string kind)
    {
        if (_position >= _length)
            throw new RequestException(ErrorCode.MALFORMED, $"the message ends before field '{field}' ({kind})");
    }

    private void Finish(string field, string kind, int status, int position)
    {
        if (position > _length)
            throw new RequestException(ErrorCode.MALFORMED, $"the message ends inside field '{field}' ({kind})");
        if (status != 0)
            throw new RequestException(ErrorCode.MALFORMED, $"field '{field}' is not {kind}");
        _position = position;
    }
}
