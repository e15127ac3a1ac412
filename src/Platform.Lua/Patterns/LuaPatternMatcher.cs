/*
 * Matches one pattern at one subject position by recursive backtracking. The caller picks start
 * positions, strips a leading '^' and calls Reset and then Match for each attempt; after a success
 * it reads Level, CaptureInit and CaptureLength. Match walks the pattern in a loop and recurses
 * through the expand and capture helpers, each of which matches the whole rest of the pattern and
 * undoes its capture change on failure. The step counter is shared by all attempts of one matcher,
 * so that many short attempts also reach the budget check.
 */
namespace Platform.Lua.Patterns;

/// <summary>
/// Lua's pattern matcher in managed code, step for step the same (same results, same errors), so that a call
/// running over the script time budget can be ended: the native one runs no hooks. Works on the bytes of Lua
/// strings in place; both the subject and the pattern end with a zero byte past their length, as in Lua.
/// </summary>
internal unsafe struct LuaPatternMatcher
{
    public const int MaxCaptures = 32;
    /// <summary>
    /// Both markers are negative, so they cannot be mistaken for the length of a finished capture.
    /// </summary>
    public const long CapUnfinished = -1;
    public const long CapPosition = -2;
    /// <summary>
    /// Bounds the recursion of Match, so a pattern that nests too deeply ends in an error instead
    /// of exhausting the stack.
    /// </summary>
    private const int MaxDepth = 200;
    private const int StepsPerBudgetCheck = 4096;
    private const byte Esc = (byte)'%';

    public byte* SrcInit;
    public byte* SrcEnd;
    public byte* PEnd;
    public int Level;
    private int _depth;
    private int _steps;
    private readonly LuaEnvironment? _env;
    /// <summary>
    /// Addresses are kept as long because a fixed buffer cannot hold pointers. Only entries below
    /// Level have meaning; older values stay behind.
    /// </summary>
    private fixed long _capInit[MaxCaptures];
    private fixed long _capLen[MaxCaptures];

    /// <summary>
    /// Without an environment, no budget is checked.
    /// </summary>
    public LuaPatternMatcher(LuaEnvironment? env, byte* s, nuint ls, byte* p, nuint lp)
    {
        _env = env;
        SrcInit = s;
        SrcEnd = s + ls;
        PEnd = p + lp;
        _depth = MaxDepth;
        _steps = StepsPerBudgetCheck;
    }

    /// <summary>Before each attempt at a new start position.</summary>
    public void Reset()
    {
        // The step count is deliberately left alone here; restarting it would let a long series of
        // short attempts escape the clock.
        Level = 0;
        _depth = MaxDepth;
        Step();
    }

    public byte* CaptureInit(int i) => (byte*)_capInit[i];

    public long CaptureLength(int i) => _capLen[i];

    // The budget is read from the clock only every few thousand steps.
    private void Step()
    {
        // Starting from 4096, the first 4095 calls return here and the next one reads the budget.
        if (--_steps > 0)
            return;
        _steps = StepsPerBudgetCheck;
        if (_env is not null && _env.IsOverBudget)
            throw new LuaPatternBudgetException();
    }

    private int CheckCapture(int l)
    {
        // Turns the digit into an index: '1' gives 0, and '0' gives -1, which is refused. A
        // capture that is still open cannot be referred to either, as in "(a%1)".
        l -= '1';
        if (l < 0 || l >= Level || _capLen[l] == CapUnfinished)
            throw new LuaPatternException($"invalid capture index %{l + 1}");
        return l;
    }

    private int CaptureToClose()
    {
        // Searches from the newest, so in "(a(b))" the first ')' closes capture 1 and the second
        // capture 0. Position captures carry another marker and are passed over.
        for (int level = Level - 1; level >= 0; level--)
            if (_capLen[level] == CapUnfinished)
                return level;
        throw new LuaPatternException("invalid pattern capture");
    }

    /// <summary>
    /// Returns the pattern position just after one single-byte item, where a repetition sign may
    /// stand: for "%a+" and "[^x]+" that is the '+'.
    /// </summary>
    private byte* ClassEnd(byte* p)
    {
        switch (*p++)
        {
            case Esc:
                if (p == PEnd)
                    throw new LuaPatternException("malformed pattern (ends with '%')");
                return p + 1;
            case (byte)'[':
                if (*p == '^')
                    p++;
                // The first byte of a set is consumed before ']' is tested, so "[]]" is a set
                // holding ']'.
                do
                {
                    if (p == PEnd)
                        throw new LuaPatternException("malformed pattern (missing ']')");
                    if (*(p++) == Esc && p < PEnd)
                        p++;
                }
                while (*p != ']');
                return p + 1;
            default:
                return p;
        }
    }

    /// <summary>
    /// As an unsigned value, a byte below the range wraps to a huge number, so one comparison
    /// checks both ends. These tests cover ASCII only, whatever the locale.
    /// </summary>
    private static bool IsAlpha(int c) => (uint)((c | 0x20) - 'a') < 26;
    private static bool IsDigit(int c) => (uint)(c - '0') < 10;
    private static bool IsLower(int c) => (uint)(c - 'a') < 26;
    private static bool IsUpper(int c) => (uint)(c - 'A') < 26;
    private static bool IsGraph(int c) => c > 32 && c < 127;

    private static bool MatchClass(int c, int cl)
    {
        bool res;
        // An upper-case letter selects the same class, and the result is inverted at the end: "%D"
        // is everything but a digit.
        switch (IsUpper(cl) ? cl | 0x20 : cl)
        {
            case 'a': res = IsAlpha(c); break;
            case 'c': res = c < 32 || c == 127; break;
            case 'd': res = IsDigit(c); break;
            case 'g': res = IsGraph(c); break;
            case 'l': res = IsLower(c); break;
            case 'p': res = IsGraph(c) && !IsAlpha(c) && !IsDigit(c); break;
            case 's': res = c == ' ' || (uint)(c - '\t') < 5; break;
            case 'u': res = IsUpper(c); break;
            case 'w': res = IsAlpha(c) || IsDigit(c); break;
            case 'x': res = IsDigit(c) || (uint)((c | 0x20) - 'a') < 6; break;
            case 'z': res = c == 0; break;
            // Not a class letter, so the escaped byte stands for itself, as in "%.". Returning
            // directly keeps upper-case letters from being inverted.
            default: return cl == c;
        }
        return IsUpper(cl) ? !res : res;
    }

    /// <summary>
    /// Here p is at the '[' and ec at the closing ']'. The loop moves p before reading, so both
    /// stay outside the set.
    /// </summary>
    private static bool MatchBracketClass(int c, byte* p, byte* ec)
    {
        bool sig = true;
        if (*(p + 1) == '^')
        {
            sig = false;
            p++;
        }
        while (++p < ec)
        {
            if (*p == Esc)
            {
                p++;
                if (MatchClass(c, *p))
                    return sig;
            }
            else if (*(p + 1) == '-' && p + 2 < ec)
            {
                // Now p is at the upper bound and p - 2 at the lower one. A '-' just before the
                // ']' does not get here, so "[a-]" means 'a' or '-'.
                p += 2;
                if (*(p - 2) <= c && c <= *p)
                    return sig;
            }
            else if (*p == c)
            {
                return sig;
            }
        }
        return !sig;
    }

    private bool SingleMatch(byte* s, byte* p, byte* ep)
    {
        // Without this, the zero byte after the subject could match an item such as "%z".
        if (s >= SrcEnd)
            return false;
        int c = *s;
        return *p switch
        {
            (byte)'.' => true,
            Esc => MatchClass(c, *(p + 1)),
            (byte)'[' => MatchBracketClass(c, p, ep - 1),
            _ => *p == c,
        };
    }

    /// <summary>
    /// Here p is at the two delimiters after "%b". On "(a(b)c)d" with "()", the count goes 1, 2, 1,
    /// 0 and the result is offset 7.
    /// </summary>
    private byte* MatchBalance(byte* s, byte* p)
    {
        if (p >= PEnd - 1)
            throw new LuaPatternException("malformed pattern (missing arguments to '%b')");
        if (*s != *p)
            return null;
        int b = *p, e = *(p + 1), cont = 1;
        while (++s < SrcEnd)
        {
            // The closing byte is tested first, so with equal delimiters the second one closes the
            // match.
            if (*s == e)
            {
                if (--cont == 0)
                    return s + 1;
            }
            else if (*s == b)
            {
                cont++;
            }
        }
        return null;
    }

    /// <summary>
    /// Takes as many bytes as fit, then gives them back one by one until the rest matches. For
    /// "a*ab" on "aab", i = 2 fails and i = 1 succeeds.
    /// </summary>
    private byte* MaxExpand(byte* s, byte* p, byte* ep)
    {
        nint i = 0;
        while (SingleMatch(s + i, p, ep))
            i++;
        while (i >= 0)
        {
            var res = Match(s + i, ep + 1);
            if (res != null)
                return res;
            i--;
        }
        return null;
    }

    /// <summary>
    /// Tries the rest first and takes one more byte only when that fails, so the shortest
    /// repetition wins.
    /// </summary>
    private byte* MinExpand(byte* s, byte* p, byte* ep)
    {
        for (;;)
        {
            var res = Match(s, ep + 1);
            if (res != null)
                return res;
            if (SingleMatch(s, p, ep))
                s++;
            else
                return null;
        }
    }

    private byte* StartCapture(byte* s, byte* p, long what)
    {
        int level = Level;
        if (level >= MaxCaptures)
            throw new LuaPatternException("too many captures");
        _capInit[level] = (long)s;
        _capLen[level] = what;
        Level = level + 1;
        var res = Match(s, p);
        // The capture is removed on failure, so that another branch sees the level it started
        // with.
        if (res == null)
            Level--;
        return res;
    }

    private byte* EndCapture(byte* s, byte* p)
    {
        int l = CaptureToClose();
        _capLen[l] = s - (byte*)_capInit[l];
        var res = Match(s, p);
        // Reopened so that backtracking can close it elsewhere: for "(a-)b" on "aab" it closes
        // with length 0, then 1, then 2.
        if (res == null)
            _capLen[l] = CapUnfinished;
        return res;
    }

    /// <summary>
    /// Matches the captured text again, so "(%a)%1" accepts "oo" but not "on".
    /// </summary>
    private byte* MatchCapture(byte* s, int l)
    {
        l = CheckCapture(l);
        long len = _capLen[l];
        // A position capture's length is negative: as an unsigned size it never fits.
        if (len >= 0 && SrcEnd - s >= len && new ReadOnlySpan<byte>((byte*)_capInit[l], (int)len).SequenceEqual(new ReadOnlySpan<byte>(s, (int)len)))
            return s + len;
        return null;
    }

    /// <summary>Matches the pattern from <paramref name="p"/> at <paramref name="s"/>; the end of the match or null.</summary>
    public byte* Match(byte* s, byte* p)
    {
        // The 201st nested call throws. Normal exits give the level back at the bottom; after an
        // exception only Reset restores it.
        if (_depth-- == 0)
            throw new LuaPatternException("pattern too complex");
        Step();
        // In this loop, continue goes on to the next item in the same frame, and break ends with s
        // as the final result, null for failure.
        while (p != PEnd)
        {
            bool single = false;
            switch (*p)
            {
                case (byte)'(':
                    // StartCapture matches everything after the parenthesis too, so its result is
                    // final.
                    s = *(p + 1) == ')' ? StartCapture(s, p + 2, CapPosition) : StartCapture(s, p + 1, CapUnfinished);
                    break;
                case (byte)')':
                    s = EndCapture(s, p + 1);
                    break;
                // Elsewhere than at the pattern's end, '$' falls to the default case and is an
                // ordinary byte.
                case (byte)'$' when p + 1 == PEnd:
                    s = s == SrcEnd ? s : null;
                    break;
                case Esc when *(p + 1) == 'b':
                    s = MatchBalance(s, p + 2);
                    if (s != null)
                    {
                        // Skips "%b" and its two delimiters.
                        p += 4;
                        continue;
                    }
                    break;
                case Esc when *(p + 1) == 'f':
                {
                    p += 2;
                    if (*p != '[')
                        throw new LuaPatternException("missing '[' after '%f' in pattern");
                    var ep = ClassEnd(p);
                    // The frontier treats both edges as a zero byte: the start by this test, the
                    // end through the subject's terminator. "%f[%w]" thus matches before the "a"
                    // of "ab" and consumes nothing.
                    int previous = s == SrcInit ? 0 : *(s - 1);
                    if (!MatchBracketClass(previous, p, ep - 1) && MatchBracketClass(*s, p, ep - 1))
                    {
                        p = ep;
                        continue;
                    }
                    s = null;
                    break;
                }
                case Esc when IsDigit(*(p + 1)):
                    s = MatchCapture(s, *(p + 1));
                    if (s != null)
                    {
                        p += 2;
                        continue;
                    }
                    break;
                default:
                    single = true;
                    break;
            }
            if (!single)
                break;

            var end = ClassEnd(p);
            if (!SingleMatch(s, p, end))
            {
                // Zero repetitions are allowed for these signs, so the item is skipped; with '+'
                // or no sign the attempt fails.
                if (*end == '*' || *end == '?' || *end == '-')
                {
                    p = end + 1;
                    continue;
                }
                s = null;
                break;
            }
            switch (*end)
            {
                case (byte)'?':
                {
                    // Tries with the byte taken first; if the rest fails, the loop goes on as if
                    // the item were absent.
                    var res = Match(s + 1, end + 1);
                    if (res != null)
                    {
                        s = res;
                        break;
                    }
                    p = end + 1;
                    continue;
                }
                case (byte)'+':
                    // The byte already tested is the required one, so expansion starts after it.
                    s = MaxExpand(s + 1, p, end);
                    break;
                case (byte)'*':
                    s = MaxExpand(s, p, end);
                    break;
                case (byte)'-':
                    s = MinExpand(s, p, end);
                    break;
                default:
                    // With no repetition sign both sides advance without recursion, so long
                    // literal patterns use no depth.
                    s++;
                    p = end;
                    continue;
            }
            // The helpers have matched the rest of the pattern, so s is already the end or null.
            break;
        }
        _depth++;
        return s;
    }
}
