namespace Client.Tests.update;

/// <summary>
/// The smallest LZMA-alone writer that follows the format's description: properties lc=3, lp=0, pb=2, a 64 KiB
/// dictionary, the size field FF×8 ("unknown"), every byte coded as a literal, then the end marker (a match of
/// length 2 at distance 0xFFFFFFFF). Independent of the codec under test, so it checks the decoder against the
/// format rather than against itself.
/// </summary>
internal static class LzmaLiteralEncoder
{
    private const int Lc = 3, Pb = 2;
    private const int States = 12, PosStatesMax = 16;

    public static byte[] Encode(ReadOnlySpan<byte> data, bool endMarker = true)
    {
        var output = new List<byte> { (Pb * 5 + 0) * 9 + Lc, 0x00, 0x00, 0x01, 0x00 };
        for (int i = 0; i < 8; i++)
            output.Add(0xFF);
        var rc = new RangeEncoder(output);
        var isMatch = Probs(States * PosStatesMax);
        var isRep = Probs(States);
        var literal = Probs(0x300 << Lc);
        var lenChoice = Probs(1);
        var lenLow = Probs(PosStatesMax * 8);
        var posSlot = Probs(4 * 64);
        var align = Probs(16);

        const int state = 0;   // only literals before the marker: the state stays 0
        byte previous = 0;
        for (int pos = 0; pos < data.Length; pos++)
        {
            int posState = pos & ((1 << Pb) - 1);
            rc.Bit(isMatch, state * PosStatesMax + posState, 0);
            int offset = 0x300 * (previous >> (8 - Lc));
            int symbol = 1;
            for (int i = 7; i >= 0; i--)
            {
                int bit = (data[pos] >> i) & 1;
                rc.Bit(literal, offset + symbol, bit);
                symbol = (symbol << 1) | bit;
            }
            previous = data[pos];
        }
        if (endMarker)
        {
            int posState = data.Length & ((1 << Pb) - 1);
            rc.Bit(isMatch, state * PosStatesMax + posState, 1);
            rc.Bit(isRep, state, 0);
            rc.Bit(lenChoice, 0, 0);                      // length 2: the low coder, symbol 0
            for (int i = 0, s = 1; i < 3; i++, s <<= 1)
                rc.Bit(lenLow, posState * 8 + s, 0);
            for (int i = 5, s = 1; i >= 0; i--, s = (s << 1) | 1)
                rc.Bit(posSlot, s, 1);                    // slot 63 for length state 0
            rc.Direct((0xFFFFFFFFu - 0xC0000000u) >> 4, 26); // the slot's 30 footer bits: 26 direct, 4 aligned
            for (int i = 0, s = 1; i < 4; i++, s = (s << 1) | 1)
                rc.Bit(align, s, 1);
        }
        rc.Flush();
        return [.. output];
    }

    private static ushort[] Probs(int count) => Enumerable.Repeat((ushort)1024, count).ToArray();

    private sealed class RangeEncoder(List<byte> output)
    {
        private ulong _low;
        private uint _range = 0xFFFFFFFF;
        private byte _cache;
        private long _cacheSize = 1;

        public void Bit(ushort[] probs, int index, int bit)
        {
            uint bound = (_range >> 11) * probs[index];
            if (bit == 0)
            {
                _range = bound;
                probs[index] += (ushort)((2048 - probs[index]) >> 5);
            }
            else
            {
                _low += bound;
                _range -= bound;
                probs[index] -= (ushort)(probs[index] >> 5);
            }
            Normalize();
        }

        public void Direct(uint value, int bits)
        {
            for (int i = bits - 1; i >= 0; i--)
            {
                _range >>= 1;
                if (((value >> i) & 1) != 0)
                    _low += _range;
                Normalize();
            }
        }

        public void Flush()
        {
            for (int i = 0; i < 5; i++)
                ShiftLow();
        }

        private void Normalize()
        {
            while (_range < 1u << 24)
            {
                _range <<= 8;
                ShiftLow();
            }
        }

        private void ShiftLow()
        {
            if ((uint)_low < 0xFF000000u || (_low >> 32) != 0)
            {
                byte carry = (byte)(_low >> 32);
                byte temp = _cache;
                do
                {
                    output.Add((byte)(temp + carry));
                    temp = 0xFF;
                }
                while (--_cacheSize != 0);
                _cache = (byte)((uint)_low >> 24);
            }
            _cacheSize++;
            _low = (uint)_low << 8;
        }
    }
}
