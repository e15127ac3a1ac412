/*
 * Replaces four of Lua's string functions in one environment. Apply compiles the Setup chunk and
 * runs it with five native entry points: the chunk stores three in the string table and wraps the
 * other two in a Lua gsub. Entry points run their bodies through Guard, which turns exceptions
 * into Lua errors. The matching bodies build a matcher over the strings' own bytes and call Reset
 * before each attempt; PushCaptures or AddReplacement then reads the captures out of the matcher.
 * The byte pointers are good only while Lua still holds the strings, on the stack or in upvalues.
 */
using System.Buffers;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Platform.Lua.Binding;
using static Platform.Lua.Binding.LuaNative;

namespace Platform.Lua.Patterns;

/// <summary>
/// Puts <see cref="LuaPatternMatcher"/> in place of string.find, string.match, string.gmatch and string.gsub (also
/// reached as methods of strings), with Lua's own results, errors and argument errors, so that a runaway match is
/// ended by the script time budget. find, match, gmatch and the iterator are native functions; gsub is a small Lua
/// function around native code: it runs a string replacement natively, and a function or a table in a Lua loop
/// around a native scan, since managed code cannot call back into Lua safely.
/// </summary>
internal static unsafe class LuaPatternFunctions
{
    /// <summary>
    /// A find pattern with none of these bytes is searched as plain text. ')' and ']' are not
    /// listed, so a lone ")" is found literally instead of raising a pattern error.
    /// </summary>
    private static ReadOnlySpan<byte> Specials => "^$*+?.([%-"u8;

    /// <summary>
    /// The first line must name the natives in the order Apply pushes them. In the loop, src is the
    /// 0-based offset up to which s has been copied and last is the end of the previous match,
    /// which scan refuses to return again. For s = "ab" and p = "x*", scan gives 0,0 then 1,1 then
    /// 2,2, so "a" and "b" are copied between three replacements. A nil or false value keeps the
    /// matched text, and error level 2 blames the caller of gsub.
    /// </summary>
    private const string Setup = """
        local find, match, gmatch, gsub, scan = ...
        local type, error, sub, byte, concat = type, error, string.sub, string.byte, table.concat
        string.find, string.match, string.gmatch = find, match, gmatch

        local function replaced(repl, st, e, ...)
          if st == nil then return nil end
          if type(repl) == "table" then return st, e, repl[(...)] end
          return st, e, repl(...)
        end

        string.gsub = function(s, p, ...)
          local result, n = gsub(s, p, ...)
          if result then return result, n end
          local repl, max = ...
          -- A function or a table: the arguments are checked, and n holds s and p as strings and the maximum.
          s, p, max = n[1], n[2], n[3]
          local anchored = byte(p, 1) == 94
          local parts, np, count, src, last = {}, 0, 0, 0, -1
          while count < max do
            local st, e, v = replaced(repl, scan(s, p, src, last))
            if st == nil then break end
            count = count + 1
            if not v then
              v = sub(s, st + 1, e)
            elseif type(v) ~= "string" and type(v) ~= "number" then
              error("invalid replacement value (a " .. type(v) .. ")", 2)
            end
            parts[np + 1], parts[np + 2], np = sub(s, src + 1, st), v, np + 2
            src, last = e, e
            if anchored then break end
          end
          parts[np + 1] = sub(s, src + 1)
          return concat(parts), count
        end

        """;

    /// <summary>
    /// Leaves the stack as it was, provided the call succeeds: the chunk and its five arguments are
    /// consumed and no results are asked for.
    /// </summary>
    internal static void Apply(LuaEnvironment env)
    {
        nint L = env.L;
        var code = Encoding.UTF8.GetBytes(Setup);
        // The leading '=' makes Lua show the rest of the name as it is in messages, and the
        // explicit zero ends the C string.
        var name = "=patterns\0"u8;
        fixed (byte* c = code)
        fixed (byte* n = name)
        {
            if (luaL_loadbufferx(L, c, (nuint)code.Length, n, null) != LUA_OK)
                throw new InvalidOperationException("The pattern functions failed to compile: " + LuaInterop.ReadString(L, -1));
        }
        // The push order is the parameter order of the chunk: find, match, gmatch, gsub, scan.
        // Swapping two lines would bind the wrong function without any error here.
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&Find, 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&Match, 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&Gmatch, 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&Gsub, 0);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&Scan, 0);
        env.CallOnStack(5, 0);
    }

    /// <summary>
    /// Level 1 is the function that called this one, so the error position is the script's own
    /// line.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Find(nint L) => Guard(L, 1, static L => FindOrMatch(L, true, "find"));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Match(nint L) => Guard(L, 1, static L => FindOrMatch(L, false, "match"));

    /// <summary>
    /// Level 1 would be the Lua gsub wrapper here, so level 2 is used to reach the script that
    /// called it.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Gsub(nint L) => Guard(L, 2, GsubString);

    // The iterator keeps the subject, the pattern, where to go on and the end of the last match as upvalues.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Gmatch(nint L) => Guard(L, 1, static L =>
    {
        // Besides checking, this turns a number argument into a string in its stack slot, so the
        // upvalues made below are real strings whose bytes the iterator can point into.
        CheckString(L, 1, "gmatch", out var ls);
        CheckString(L, 2, "gmatch", out _);
        long init = StartIndex(OptInteger(L, 3, "gmatch", 1), ls) - 1;
        // A start past the end becomes one beyond the last valid offset, so the first step finds
        // nothing. With length 3 and init 10, the offset 9 becomes 4; offset 3 would still allow
        // an empty match.
        if (init > (long)ls)
            init = (long)ls + 1;
        // Drops the optional third argument so that s and p, followed by the two integers, are
        // exactly the four upvalues in order.
        lua_settop(L, 2);
        lua_pushinteger(L, init);
        // No end offset is negative, so -1 means that there is no previous match to refuse.
        lua_pushinteger(L, -1);
        lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&GmatchStep, 4);
        return 1;
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int GmatchStep(nint L) => Guard(L, 1, static L =>
    {
        nuint ls, lp;
        byte* s = lua_tolstring(L, lua_upvalueindex(1), &ls);
        byte* p = lua_tolstring(L, lua_upvalueindex(2), &lp);
        long from = lua_tointegerx(L, lua_upvalueindex(3), null);
        long last = lua_tointegerx(L, lua_upvalueindex(4), null);
        // The pattern is passed whole, so a leading '^' is no anchor here: the matcher has no case
        // for it and compares it as an ordinary byte.
        var ms = new LuaPatternMatcher(LuaEnvironment.FromState(L), s, ls, p, lp);
        // The end itself is a valid start, because an empty match can occur there.
        for (byte* src = s + from; src <= ms.SrcEnd; src++)
        {
            ms.Reset();
            byte* e = ms.Match(src, p);
            // Refuses an empty match just where the last one ended, which would otherwise repeat.
            // On "ab", "a*" yields "a" ending at 1, skips the empty match at 1, then yields the
            // empty match at 2.
            if (e != null && e - s != last)
            {
                // One pushed integer serves as both the next start and the last end: it is copied
                // to upvalue 3, then popped into upvalue 4, leaving the stack level for the
                // captures.
                lua_pushinteger(L, e - s);
                lua_copy(L, -1, lua_upvalueindex(3));
                lua_replace(L, lua_upvalueindex(4));
                return PushCaptures(L, ref ms, src, e);
            }
        }
        // Returning no values gives a generic for loop nil, which ends it.
        return 0;
    });

    /// <summary>
    /// scan(s, p, from, lastEnd): for gsub's Lua loop, the next match starting at or after <c>from</c> (0-based)
    /// whose end is not <c>lastEnd</c>: its start and end, then its captures (the whole match if none). A leading
    /// '^' is an anchor: one attempt only.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Scan(nint L) => Guard(L, 2, static L =>
    {
        // There are no argument checks: the Lua loop passes the strings and offsets that
        // GsubString has already checked or that earlier scans returned.
        nuint ls, lp;
        byte* s = lua_tolstring(L, 1, &ls);
        byte* p = lua_tolstring(L, 2, &lp);
        long from = lua_tointegerx(L, 3, null);
        long last = lua_tointegerx(L, 4, null);
        bool anchor = false;
        // The matcher does not know anchors, so the '^' is cut off here and the loop below makes
        // one attempt. The Lua loop tests the same byte and stops after one replacement.
        if (lp > 0 && *p == '^')
        {
            anchor = true;
            p++;
            lp--;
        }
        var ms = new LuaPatternMatcher(LuaEnvironment.FromState(L), s, ls, p, lp);
        for (byte* src = s + from; src <= ms.SrcEnd; src++)
        {
            ms.Reset();
            byte* e = ms.Match(src, p);
            if (e != null && e - s != last)
            {
                // Offsets are 0-based here, unlike those of find; the Lua loop adds 1 where it
                // calls sub.
                lua_pushinteger(L, src - s);
                lua_pushinteger(L, e - s);
                return 2 + PushCaptures(L, ref ms, src, e);
            }
            if (anchor)
                break;
        }
        return 0;
    });

    /// <summary>
    /// Shared body of find and match. A plain search returns only positions; otherwise the matcher
    /// is tried at each start from init on, and find puts the two positions before the captures,
    /// while match returns the captures alone.
    /// </summary>
    private static int FindOrMatch(nint L, bool find, string fn)
    {
        var s = CheckString(L, 1, fn, out var ls);
        var p = CheckString(L, 2, fn, out var lp);
        long init = StartIndex(OptInteger(L, 3, fn, 1), ls) - 1;
        // A start equal to the length is let through, since an empty pattern matches there; only
        // one beyond it fails at once.
        if (init > (long)ls)
        {
            lua_pushnil(L);
            return 1;
        }
        // The fourth argument is read for find only. The special bytes are looked for only when it
        // is false or absent.
        if (find && (lua_toboolean(L, 4) != 0 || new ReadOnlySpan<byte>(p, (int)lp).IndexOfAny(Specials) < 0))
        {
            int at = new ReadOnlySpan<byte>(s + init, (int)((long)ls - init)).IndexOf(new ReadOnlySpan<byte>(p, (int)lp));
            if (at < 0)
            {
                lua_pushnil(L);
                return 1;
            }
            // The index is relative to the slice, so init is added back. For find("banana", "an",
            // 3), init is 2 and the index in "nana" is 1, giving 4 and 5.
            lua_pushinteger(L, init + at + 1);
            lua_pushinteger(L, init + at + (long)lp);
            return 2;
        }
        bool anchor = lp > 0 && *p == '^';
        if (anchor)
        {
            p++;
            lp--;
        }
        var ms = new LuaPatternMatcher(LuaEnvironment.FromState(L), s, ls, p, lp);
        // The loop condition compares before it increments, so an attempt is also made at the end
        // of the subject, and an anchored pattern gets exactly one attempt.
        byte* s1 = s + init;
        do
        {
            ms.Reset();
            byte* res = ms.Match(s1, p);
            if (res != null)
            {
                if (!find)
                    return PushCaptures(L, ref ms, s1, res);
                lua_pushinteger(L, s1 - s + 1);
                lua_pushinteger(L, res - s);
                // Null pointers tell PushCaptures not to add the whole match when the pattern has
                // no captures, since the positions already describe it.
                return PushCaptures(L, ref ms, null, null) + 2;
            }
        }
        while (s1++ < ms.SrcEnd && !anchor);
        lua_pushnil(L);
        return 1;
    }

    // With a string (or number) replacement the whole substitution runs here; with a function or a table this
    // returns nil and {s, p, max} for the Lua loop, after the same argument checks.
    private static int GsubString(nint L)
    {
        var src = CheckString(L, 1, "gsub", out var srcl);
        var p = CheckString(L, 2, "gsub", out var lp);
        // The type is taken before lua_tolstring below, which changes a number in that slot into a
        // string.
        int tr = lua_type(L, 3);
        // The default is the largest possible number of matches: one at each byte and one at the
        // end. Replacing "" in "abc" makes 4 replacements.
        long maxS = OptInteger(L, 4, "gsub", (long)srcl + 1);
        if (tr != LUA_TNUMBER && tr != LUA_TSTRING && tr != LUA_TFUNCTION && tr != LUA_TTABLE)
            throw TypeError(L, 3, "gsub", "string/function/table");
        if (tr == LUA_TFUNCTION || tr == LUA_TTABLE)
        {
            // The nil first result is how the wrapper knows to run its own loop. Slots 1 and 2
            // hold strings by now, even if the script passed numbers.
            lua_pushnil(L);
            lua_createtable(L, 3, 0);
            lua_pushvalue(L, 1);
            lua_rawseti(L, -2, 1);
            lua_pushvalue(L, 2);
            lua_rawseti(L, -2, 2);
            lua_pushinteger(L, maxS);
            lua_rawseti(L, -2, 3);
            return 2;
        }
        nuint lr;
        byte* repl = lua_tolstring(L, 3, &lr);
        bool anchor = lp > 0 && *p == '^';
        if (anchor)
        {
            p++;
            lp--;
        }
        var ms = new LuaPatternMatcher(LuaEnvironment.FromState(L), src, srcl, p, lp);
        // The capacity is only a first guess of a little over the subject's length; the builder
        // grows when replacements are longer.
        var b = new ByteBuilder((int)srcl + 16);
        try
        {
            byte* lastMatch = null;
            long n = 0;
            while (n < maxS)
            {
                ms.Reset();
                byte* e = ms.Match(src, p);
                // A match is refused if it ends where the previous one did; a byte is then copied
                // to move on. For "abc" with "b*" and "-", the empty match at 0, the "b" and the
                // empty match at 3 are replaced, giving "-a-c-" and 3.
                if (e != null && e != lastMatch)
                {
                    n++;
                    AddReplacement(ref ms, ref b, src, e, repl, lr);
                    src = lastMatch = e;
                }
                else if (src < ms.SrcEnd)
                {
                    b.Add(*src++);
                }
                else
                {
                    break;
                }
                if (anchor)
                    break;
            }
            // Copies what lies after the last match, or after the single attempt of an anchored
            // pattern.
            b.Add(src, (int)(ms.SrcEnd - src));
            fixed (byte* r = b.Written)
                lua_pushlstring(L, r, (nuint)b.Written.Length);
            lua_pushinteger(L, n);
            return 2;
        }
        finally
        {
            // Also reached when the pattern, the replacement or the time budget throws, so the
            // rented array goes back to the pool.
            b.Dispose();
        }
    }

    /// <summary>
    /// Expands the replacement for one match from s to e: "%%" gives a percent sign, "%0" the match
    /// and "%1" to "%9" a capture. With captures "k" and "v", "%2=%1" becomes "v=k".
    /// </summary>
    private static void AddReplacement(ref LuaPatternMatcher ms, ref ByteBuilder b, byte* s, byte* e, byte* news, nuint l)
    {
        var rest = new ReadOnlySpan<byte>(news, (int)l);
        int at;
        while ((at = rest.IndexOf((byte)'%')) >= 0)
        {
            b.Add(rest[..at]);
            // The byte after a trailing '%' is the string's terminating zero, as in Lua.
            byte d = at + 1 < rest.Length ? rest[at + 1] : (byte)0;
            if (d == '%')
            {
                b.Add(d);
            }
            else if (d == '0')
            {
                b.Add(s, (int)(e - s));
            }
            else if (d - '0' is >= 0 and <= 9)
            {
                int i = d - '1';
                // "%1" stands for the whole match when the pattern has no captures; a higher index
                // without its capture is an error.
                if (i >= ms.Level)
                {
                    if (i != 0)
                        throw new LuaPatternException($"invalid capture index %{i + 1}");
                    b.Add(s, (int)(e - s));
                }
                else
                {
                    long capl = ms.CaptureLength(i);
                    if (capl == LuaPatternMatcher.CapUnfinished)
                        throw new LuaPatternException("unfinished capture");
                    // A position capture has no text, so its 1-based position is written as
                    // decimal digits.
                    if (capl == LuaPatternMatcher.CapPosition)
                        b.Add(Encoding.ASCII.GetBytes((ms.CaptureInit(i) - ms.SrcInit + 1).ToString(CultureInfo.InvariantCulture)));
                    else
                        b.Add(ms.CaptureInit(i), (int)capl);
                }
            }
            else
            {
                throw new LuaPatternException("invalid use of '%' in replacement string");
            }
            rest = rest[Math.Min(at + 2, rest.Length)..];
        }
        b.Add(rest);
    }

    /// <summary>
    /// Pushes the captures in order and returns how many. With none, the whole match from s to e is
    /// pushed instead, unless s is null. The matcher comes by reference, which avoids copying its
    /// capture arrays.
    /// </summary>
    private static int PushCaptures(nint L, ref LuaPatternMatcher ms, byte* s, byte* e)
    {
        int n = ms.Level == 0 && s != null ? 1 : ms.Level;
        // Lua guarantees a native function only a limited number of free slots, so room is
        // reserved before pushing.
        if (lua_checkstack(L, n) == 0)
            throw new LuaPatternException("stack overflow (too many captures)");
        for (int i = 0; i < n; i++)
        {
            if (i >= ms.Level)
            {
                lua_pushlstring(L, s, (nuint)(e - s));
                continue;
            }
            long l = ms.CaptureLength(i);
            // A pattern such as "(a" can match to its end with the capture still open; that shows
            // up only here.
            if (l == LuaPatternMatcher.CapUnfinished)
                throw new LuaPatternException("unfinished capture");
            if (l == LuaPatternMatcher.CapPosition)
                lua_pushinteger(L, ms.CaptureInit(i) - ms.SrcInit + 1);
            else
                lua_pushlstring(L, ms.CaptureInit(i), (nuint)l);
        }
        return n;
    }

    // A position relative to the string's length, clipped to 1 at the start.
    private static long StartIndex(long pos, nuint len)
    {
        // A positive position is returned even when it is past the end, so callers compare it with
        // the length themselves.
        if (pos > 0)
            return pos;
        // With length 5, -2 gives 4, while 0 and -9 both give 1.
        if (pos == 0 || pos < -(long)len)
            return 1;
        return (long)len + pos + 1;
    }

    /// <summary>
    /// Accepts a string or a number and returns its bytes. A number is converted in its stack slot,
    /// so the pointer holds as long as that slot keeps the value.
    /// </summary>
    private static byte* CheckString(nint L, int arg, string fn, out nuint len)
    {
        int t = lua_type(L, arg);
        if (t != LUA_TSTRING && t != LUA_TNUMBER)
            throw TypeError(L, arg, fn, "string");
        nuint l;
        byte* s = lua_tolstring(L, arg, &l);
        len = l;
        return s;
    }

    /// <summary>
    /// Nil and a missing argument give the fallback. A numeric string such as "10" is accepted,
    /// since lua_tointegerx converts it.
    /// </summary>
    private static long OptInteger(nint L, int arg, string fn, long fallback)
    {
        if (lua_isnoneornil(L, arg))
            return fallback;
        int isnum;
        long v = lua_tointegerx(L, arg, &isnum);
        if (isnum != 0)
            return v;
        // Separates two failures: 3.5 is a number without an integer form, while "abc" or a table
        // is no number at all.
        int isNumber;
        lua_tonumberx(L, arg, &isNumber);
        if (isNumber != 0)
            throw ArgError(L, arg, fn, "number has no integer representation");
        throw TypeError(L, arg, fn, "number");
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so that the throw stands in the caller and
    /// the compiler sees the path end there.
    /// </summary>
    private static LuaPatternException TypeError(nint L, int arg, string fn, string expected)
    {
        string got = lua_type(L, arg) switch
        {
            LUA_TNONE => "no value",
            LUA_TNIL => "nil",
            LUA_TBOOLEAN => "boolean",
            LUA_TLIGHTUSERDATA => "light userdata",
            LUA_TNUMBER => "number",
            LUA_TSTRING => "string",
            LUA_TTABLE => "table",
            LUA_TFUNCTION => "function",
            LUA_TTHREAD => "thread",
            _ => "userdata",
        };
        return ArgError(L, arg, fn, $"{expected} expected, got {got}");
    }

    // Names the function as its caller called it, as Lua's own argument errors do. The functions behind the Lua
    // wrappers are one frame further from the script, and there the wrapper is the function named.
    private static LuaPatternException ArgError(nint L, int arg, string fn, string extra)
    {
        // Room for Lua's debug record, which is read below by offset instead of through a declared
        // struct.
        byte* ar = stackalloc byte[256];
        new Span<byte>(ar, 256).Clear();
        string? name = null, namewhat = null;
        if (lua_getstack(L, fn == "gsub" ? 1 : 0, ar) != 0)
        {
            fixed (byte* what = "n\0"u8)
                lua_getinfo(L, what, ar);
            // The record starts with an int padded to pointer size, followed by the name and
            // namewhat pointers.
            name = Marshal.PtrToStringUTF8(*(nint*)(ar + sizeof(nint)));
            namewhat = Marshal.PtrToStringUTF8(*(nint*)(ar + 2 * sizeof(nint)));
        }
        // In a method call the script does not count self, so the number drops by one: a bad
        // pattern in s:find({}) is argument 2 here but reported as #1. Reaching 0 means self was
        // the bad one.
        if (namewhat == "method" && --arg == 0)
            return new LuaPatternException($"calling '{name}' on bad self ({extra})");
        return new LuaPatternException($"bad argument #{arg} to '{name ?? "string." + fn}' ({extra})");
    }

    // Runs one entry point: errors become Lua errors raised once it has returned (a longjmp must never cross
    // managed frames), placed at the script's line as Lua's own are (the entry points behind the Lua loops are
    // one call further from it); a match over the budget is ended as the budget's own error.
    private static int Guard(nint L, int scriptLevel, Func<nint, int> body)
    {
        string message;
        try
        {
            return body(L);
        }
        catch (LuaPatternException e)
        {
            // Pushes the position text for that level, which is read into the message and popped
            // again.
            luaL_where(L, scriptLevel);
            message = LuaInterop.ReadString(L, -1) + e.Message;
            lua_pop(L, 1);
        }
        catch (LuaPatternBudgetException)
        {
            try
            {
                LuaEnvironment.FromState(L).BudgetExpired();
            }
            catch (InvalidOperationException)
            {
                // A state without its environment is closing.
            }
            message = "script ran longer than its time budget";
        }
        catch (Exception e)
        {
            // Catches everything else as well, because an exception must not leave an unmanaged
            // entry point. The message gets no script position.
            message = e.Message;
        }
        LuaInterop.PushString(L, message);
        // The next return is that of the running entry point, so the hook fires when no managed
        // frame of it is left.
        lua_sethook(L, LuaInterop.LuaErrorFunction, LUA_MASKRET, 0);
        return 1;
    }

    /// <summary>
    /// A growable byte buffer on a pooled array. Pass it by reference: a copy would keep its own
    /// length and could go on using an array already returned to the pool.
    /// </summary>
    private ref struct ByteBuilder(int capacity)
    {
        private byte[] _buffer = ArrayPool<byte>.Shared.Rent(Math.Max(capacity, 64));
        private int _length;

        /// <summary>
        /// A view of the current array, good only until the next Add or Dispose.
        /// </summary>
        public readonly ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

        public void Add(byte value)
        {
            Reserve(1);
            _buffer[_length++] = value;
        }

        public void Add(byte* data, int count) => Add(new ReadOnlySpan<byte>(data, count));

        public void Add(ReadOnlySpan<byte> data)
        {
            Reserve(data.Length);
            data.CopyTo(_buffer.AsSpan(_length));
            _length += data.Length;
        }

        /// <summary>
        /// Makes room before a write. At least doubling keeps the total copying proportional to the
        /// final size, and the larger need wins when one addition exceeds the double.
        /// </summary>
        private void Reserve(int more)
        {
            if (_length + more <= _buffer.Length)
                return;
            var bigger = ArrayPool<byte>.Shared.Rent(Math.Max(_buffer.Length * 2, _length + more));
            _buffer.AsSpan(0, _length).CopyTo(bigger);
            ArrayPool<byte>.Shared.Return(_buffer);
            _buffer = bigger;
        }

        /// <summary>
        /// Call it once, after the last use of Written, since the pool may hand the array out
        /// again.
        /// </summary>
        public void Dispose() => ArrayPool<byte>.Shared.Return(_buffer);
    }
}
