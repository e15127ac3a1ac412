using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;
using Platform.Lua;

namespace Ext;

/// <summary>
/// The scripts' binary message codec: typed values (shortest-form integers, booleans, byte strings)
/// written to and read from one working buffer at a moving position. The type bytes are the usual
/// MessagePack ones, but every multi-byte value and length is little-endian.
/// Used by one thread, the scripts' main thread; no locks.
/// Unpacking never throws: bad or truncated input gives -1 and the position reached. The value(s) and the
/// position are by-reference arguments: a script passes them in and gets their new values after the status,
/// <c>local status, value, pos = m:unpackUInt64(0, 0)</c>.
/// </summary>
[LuaExport]
public sealed partial class MsgPack
{
    public const uint MP_FIXNUM = 0x00;
    public const uint MP_NEGATIVE_FIXNUM = 0xE0;
    public const uint MP_FIXMAP = 0x80;
    public const uint MP_FIXARRAY = 0x90;
    public const uint MP_FIXRAW = 0xA0;
    public const uint MP_NULL = 0xC0;
    public const uint MP_FALSE = 0xC2;
    public const uint MP_TRUE = 0xC3;
    public const uint MP_FLOAT = 0xCA;
    public const uint MP_DOUBLE = 0xCB;
    public const uint MP_UINT8 = 0xCC;
    public const uint MP_UINT16 = 0xCD;
    public const uint MP_UINT32 = 0xCE;
    public const uint MP_UINT64 = 0xCF;
    public const uint MP_INT8 = 0xD0;
    public const uint MP_INT16 = 0xD1;
    public const uint MP_INT32 = 0xD2;
    public const uint MP_INT64 = 0xD3;
    public const uint MP_RAW16 = 0xDA;
    public const uint MP_RAW32 = 0xDB;
    public const uint MP_ARRAY16 = 0xDC;
    public const uint MP_ARRAY32 = 0xDD;
    public const uint MP_MAP16 = 0xDE;
    public const uint MP_MAP32 = 0xDF;
    public const uint MAX_4BIT = 15;
    public const uint MAX_5BIT = 31;
    public const uint MAX_7BIT = 127;
    public const uint MAX_8BIT = 255;
    public const uint MAX_15BIT = 32767;
    public const uint MAX_16BIT = 65535;
    public const uint MAX_31BIT = 2147483647;
    public const uint MAX_32BIT = 4294967295;

    /// <summary>Size of a new working buffer and the least it grows by.</summary>
    private const int GrowthStep = 65536;

    private byte[] _buffer = new byte[GrowthStep];
    private int _pos;

    /// <summary>Capacity of the working buffer (its length).</summary>
    internal int Capacity => _buffer.Length;

    /// <summary>Position of the next write or read.</summary>
    internal int Position => _pos;

    /// <summary>
    /// Loads bytes to read. A shorter array is copied to the start of the working buffer; an array at
    /// least as long becomes the working buffer itself (later packing writes into it). The position stays.
    /// </summary>
    public void setBuffer(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length < _buffer.Length)
            Buffer.BlockCopy(bytes, 0, _buffer, 0, bytes.Length);
        else
            _buffer = bytes;
    }

    /// <summary>A new array with what has been packed: the first position-many bytes.</summary>
    public byte[] getData() => _buffer.AsSpan(0, _pos).ToArray();

    /// <summary>Back to position 0; capacity and content stay.</summary>
    public void clear() => _pos = 0;

    public void packUInt64(ulong value)
    {
        if (value <= MAX_7BIT)
        {
            writeUInt8((byte)value);
        }
        else if (value <= MAX_8BIT)
        {
            writeUInt8((byte)MP_UINT8);
            writeUInt8((byte)value);
        }
        else if (value <= MAX_16BIT)
        {
            writeUInt8((byte)MP_UINT16);
            writeUInt16((ushort)value);
        }
        else if (value <= MAX_32BIT)
        {
            writeUInt8((byte)MP_UINT32);
            writeUInt32((uint)value);
        }
        else
        {
            writeUInt8((byte)MP_UINT64);
            writeUInt64(value);
        }
    }

    public void packInt64(long value)
    {
        if (value >= 0)
        {
            if (value <= MAX_7BIT)
            {
                writeUInt8((byte)value);
            }
            else if (value <= MAX_15BIT)
            {
                // a positive value never takes the 1-byte signed form
                writeUInt8((byte)MP_INT16);
                writeInt16((short)value);
            }
            else if (value <= MAX_31BIT)
            {
                writeUInt8((byte)MP_INT32);
                writeInt32((int)value);
            }
            else
            {
                writeUInt8((byte)MP_INT64);
                writeInt64(value);
            }
        }
        else if (value >= -32)
        {
            writeInt8((sbyte)value);
        }
        else if (value >= sbyte.MinValue)
        {
            writeUInt8((byte)MP_INT8);
            writeInt8((sbyte)value);
        }
        else if (value >= short.MinValue)
        {
            writeUInt8((byte)MP_INT16);
            writeInt16((short)value);
        }
        else if (value >= int.MinValue)
        {
            writeUInt8((byte)MP_INT32);
            writeInt32((int)value);
        }
        else
        {
            writeUInt8((byte)MP_INT64);
            writeInt64(value);
        }
    }

    public void packBool(bool value) => writeUInt8((byte)(value ? MP_TRUE : MP_FALSE));

    public void packRawbuffer(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        WriteRawHeader(bytes.Length);
        writeBuffer(bytes);
    }

    /// <summary>Appends the text's UTF-8 bytes as a byte string, encoded straight into the buffer.</summary>
    public void packString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int length = Encoding.UTF8.GetByteCount(text);
        WriteRawHeader(length);
        Realloc(length);
        _pos += Encoding.UTF8.GetBytes(text, _buffer.AsSpan(_pos, length));
    }

    /// <summary>Reads an unsigned integer in any unsigned form. 0, or -1 for another type or too few bytes.</summary>
    public int unpackUInt64(ref ulong value, ref int pos) => unpackInteger(signed: false, out value, out pos);

    /// <summary>Reads a signed integer (fixnums and the signed forms). 0, or -1 for another type or too few bytes.</summary>
    public int unpackInt64(ref long value, ref int pos)
    {
        int result = unpackInteger(signed: true, out ulong bits, out pos);
        value = (long)bits;
        return result;
    }

    public int unpackBool(ref bool value, ref int pos)
    {
        value = false;
        if (!readUInt8(out byte type))
            return Fail(out pos);
        if (type == MP_TRUE)
            value = true;
        else if (type != MP_FALSE)
            return Fail(out pos);
        pos = _pos;
        return 0;
    }

    /// <summary>
    /// Reads a byte string into a new array. 0, or -1 for another type, a truncated length field, or a
    /// length longer than what remains of the working buffer (then bytes is empty and size 0).
    /// </summary>
    public int unpackRawBuffer(ref byte[] bytes, ref uint size, ref int pos)
    {
        bytes = [];
        size = 0;
        if (!readUInt8(out byte type))
            return Fail(out pos);
        uint length;
        if (type >= MP_FIXRAW && type <= MP_FIXRAW + MAX_5BIT)
        {
            length = type & MAX_5BIT;
        }
        else if (type == MP_RAW16)
        {
            if (!readUInt16(out ushort l16))
                return Fail(out pos);
            length = l16;
        }
        else if (type == MP_RAW32)
        {
            if (!readUInt32(out length))
                return Fail(out pos);
        }
        else
        {
            return Fail(out pos);
        }
        if (length > (uint)(_buffer.Length - _pos))
            return Fail(out pos);
        var result = GC.AllocateUninitializedArray<byte>((int)length);
        readBuffer(result, (int)length);
        bytes = result;
        size = length;
        pos = _pos;
        return 0;
    }

    /// <summary>
    /// Reads a positive fixnum, a negative one when <paramref name="signed"/>, or one of the four sized forms
    /// of that signedness (1, 2, 4 or 8 bytes, sign-extended when signed) as 64 raw bits.
    /// </summary>
    private int unpackInteger(bool signed, out ulong bits, out int pos)
    {
        bits = 0;
        if (!readUInt8(out byte type))
            return Fail(out pos);
        int sized = type - (int)(signed ? MP_INT8 : MP_UINT8);
        bool ok = true;
        if (type <= MAX_7BIT)
            bits = type;
        else if (signed && type >= MP_NEGATIVE_FIXNUM)
            bits = unchecked((ulong)(sbyte)type);
        else
            ok = sized is >= 0 and <= 3 && readSized(1 << sized, signed, out bits);
        if (!ok)
        {
            bits = 0;
            return Fail(out pos);
        }
        pos = _pos;
        return 0;
    }

    private bool readSized(int width, bool signed, out ulong bits)
    {
        bits = 0;
        if (_buffer.Length - _pos < width)
            return false;
        var bytes = _buffer.AsSpan(_pos, width);
        bits = unchecked(width switch
        {
            1 => signed ? (ulong)(sbyte)bytes[0] : bytes[0],
            2 => signed ? (ulong)BinaryPrimitives.ReadInt16LittleEndian(bytes) : BinaryPrimitives.ReadUInt16LittleEndian(bytes),
            4 => signed ? (ulong)BinaryPrimitives.ReadInt32LittleEndian(bytes) : BinaryPrimitives.ReadUInt32LittleEndian(bytes),
            _ => BinaryPrimitives.ReadUInt64LittleEndian(bytes),
        });
        _pos += width;
        return true;
    }

    private int Fail(out int pos)
    {
        pos = _pos;
        return -1;
    }

    private void WriteRawHeader(int length)
    {
        if (length <= MAX_5BIT)
        {
            writeUInt8((byte)(MP_FIXRAW + (uint)length));
        }
        else if (length <= MAX_16BIT)
        {
            writeUInt8((byte)MP_RAW16);
            writeUInt16((ushort)length);
        }
        else
        {
            writeUInt8((byte)MP_RAW32);
            writeUInt32((uint)length);
        }
    }

    /// <summary>Makes room for n more bytes at the position: grows by at least 65,536 bytes, keeping the old content.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Realloc(int n)
    {
        if (_buffer.Length - _pos < n)
            Grow(n);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Grow(int n)
    {
        var grown = new byte[checked(_buffer.Length + Math.Max(n, GrowthStep))];
        Buffer.BlockCopy(_buffer, 0, grown, 0, _buffer.Length);
        _buffer = grown;
    }

    private void writeUInt8(byte value)
    {
        Realloc(1);
        _buffer[_pos++] = value;
    }

    private void writeUInt16(ushort value)
    {
        Realloc(2);
        BinaryPrimitives.WriteUInt16LittleEndian(_buffer.AsSpan(_pos), value);
        _pos += 2;
    }

    private void writeUInt32(uint value)
    {
        Realloc(4);
        BinaryPrimitives.WriteUInt32LittleEndian(_buffer.AsSpan(_pos), value);
        _pos += 4;
    }

    private void writeUInt64(ulong value)
    {
        Realloc(8);
        BinaryPrimitives.WriteUInt64LittleEndian(_buffer.AsSpan(_pos), value);
        _pos += 8;
    }

    private void writeInt8(sbyte value) => writeUInt8((byte)value);

    private void writeInt16(short value) => writeUInt16((ushort)value);

    private void writeInt32(int value) => writeUInt32((uint)value);

    private void writeInt64(long value) => writeUInt64((ulong)value);

    private void writeBuffer(byte[] bytes)
    {
        Realloc(bytes.Length);
        Buffer.BlockCopy(bytes, 0, _buffer, _pos, bytes.Length);
        _pos += bytes.Length;
    }

    private bool readUInt8(out byte value)
    {
        if (_pos >= _buffer.Length)
        {
            value = 0;
            return false;
        }
        value = _buffer[_pos++];
        return true;
    }

    private bool readUInt16(out ushort value)
    {
        if (_buffer.Length - _pos < 2)
        {
            value = 0;
            return false;
        }
        value = BinaryPrimitives.ReadUInt16LittleEndian(_buffer.AsSpan(_pos));
        _pos += 2;
        return true;
    }

    private bool readUInt32(out uint value)
    {
        if (_buffer.Length - _pos < 4)
        {
            value = 0;
            return false;
        }
        value = BinaryPrimitives.ReadUInt32LittleEndian(_buffer.AsSpan(_pos));
        _pos += 4;
        return true;
    }

    private bool readBuffer(byte[] destination, int length)
    {
        if (_buffer.Length - _pos < length)
            return false;
        Buffer.BlockCopy(_buffer, _pos, destination, 0, length);
        _pos += length;
        return true;
    }
}
