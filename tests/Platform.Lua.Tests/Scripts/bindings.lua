-- The Lua-facing surface of the generated bindings, pinned from Lua.
-- Each function is one test; the runner calls it in a fresh environment.
local F = CS.Platform.Lua.Tests.Fixtures
local C = F.Calculator
local tests = {}

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

function tests.static_methods_and_overloads()
  eq(C.Add(2, 3), 5, "integers")
  eq(math.type(C.Add(2, 3)), "integer", "integer result")
  eq(C.Add(1.25, 1), 2.75, "numbers pick the double overload")
  eq(C.Add("a", "b"), "ab", "strings")
  eq(C.Answer, 42, "const")
end

function tests.optional_and_params_arguments()
  eq(C.Optional(1), "x:11", "both defaults")
  eq(C.Optional(1, 2), "x:3", "one default")
  eq(C.Optional(1, 2, "y"), "y:3", "no default")
  eq(C.Join("-"), "", "empty params")
  eq(C.Join("-", "a", "b", "c"), "a-b-c", "params")
end

function tests.out_and_ref_values_follow_the_result()
  local bytes = string.pack("<I8", 0x0102030405060708) .. "tail"
  local status, value, position = C.unpackUInt64(bytes, 0)
  eq(status, 0, "status")
  eq(value, 0x0102030405060708, "value")
  eq(position, 8, "position")
  local bad, _, same = C.unpackUInt64(bytes, 8)
  eq(bad, -1, "status past the end")
  eq(same, 8, "position unchanged")
end

function tests.sixty_four_bit_integers_are_exact()
  eq(C.EchoLong(math.maxinteger), math.maxinteger, "max")
  eq(C.EchoLong(math.mininteger), math.mininteger, "min")
  eq(C.EchoLong(9007199254740993), 9007199254740993, "beyond doubles")
  eq(C.MaxULong, -1, "ulong max keeps its 64 bits")
  eq(C.EchoULong(-1), -1, "ulong round trip")
  eq(string.format("%x", C.EchoULong(0x8000000000000001)), "8000000000000001", "high bit")
end

function tests.byte_arrays_are_lua_strings_both_ways()
  local data = "\0\1\2\255"
  eq(C.Reverse(data), "\255\2\1\0", "reversed bytes")
  eq(#C.Reverse(data), 4, "length keeps zero bytes")
end

function tests.utf8_strings()
  eq(C.Upper("ünïcode 中文"), "ÜNÏCODE 中文", "upper")
end

function tests.enums_are_integers()
  eq(F.Suit.Spades, 3, "constant")
  eq(C.Next(F.Suit.Hearts), F.Suit.Diamonds, "round trip")
  eq(C.Next("Spades"), F.Suit.Hearts, "by name")
end

function tests.structs_by_value()
  local v = F.Vec2(3, 4)
  eq(v.Length, 5, "property")
  eq(v.X, 3, "field")
  local w = F.Vec2.Add(v, F.Vec2(1, 1))
  eq(w.X, 4, "copy result")
  eq(v.X, 3, "argument unchanged")
  v:Scale(2)
  eq(v.Y, 8, "method mutates the Lua copy")
  v.X = 1
  eq(v.X, 1, "field set")
  eq(F.Vec2(1, 2) == F.Vec2(1, 2), true, "value equality")
  eq(tostring(F.Vec2(1, 2)), "(1, 2)", "tostring")
  local c = F.Counter()
  c.Position = F.Vec2(7, 8)
  local p = c.Position
  p.X = 0
  eq(c.Position.X, 7, "a property returns a copy")
end

function tests.operators_of_exported_types()
  local a, b = F.Vec2(1, 2), F.Vec2(3, 4)
  eq((a + b).X, 4, "__add")
  eq((a * 2).Y, 4, "__mul by number")
  eq((2 * a).Y, 4, "__mul number first")
  eq((-a).X, -1, "__unm")
  local ok, err = pcall(function() return a + 1 end)
  assert(not ok and err:find("Vec2.__add: argument 2 expected Vec2, got integer", 1, true), err)
end

function tests.instances_properties_fields_and_constructors()
  local c = F.Counter(10)
  eq(c.Value, 10, "constructor argument")
  c.Step = 2
  eq(c:Add(3), 16, "method with field")
  c.Value = 1
  eq(c.Value, 1, "property set")
  eq(F.Counter().Value, 0, "parameterless constructor")
end

function tests.object_identity_is_kept()
  local c = F.Counter()
  eq(c:Self(), c, "same object, same userdata")
  eq(rawequal(c:Self(), c), true, "raw identity")
  eq(F.Counter.Shared, F.Counter.Shared, "static property")
  eq(F.Counter() == F.Counter(), false, "different objects")
end

function tests.inheritance_answers_base_members()
  local n = F.NamedCounter("reels")
  n:Add(4)
  eq(n.Value, 4, "base property")
  eq(n:Describe(), "reels=4", "own method")
  eq(C.Kind(n), "NamedCounter", "runtime type")
end

function tests.types_with_only_methods()
  local g = F.LoudGreeter()
  eq(g:Hello("a"), "hello a", "inherited method")
  eq(g:Shout("a"), "HELLO A", "own method")
  eq(g:Self(), g, "identity")
  eq(g.Shout, F.LoudGreeter().Shout, "one function per method")
  eq(getmetatable(g), "CS.Platform.Lua.Tests.Fixtures.LoudGreeter", "metatable stays hidden")
  local ok, err = pcall(function() return g.Missing end)
  assert(not ok and err:find("LoudGreeter has no exported member 'Missing'", 1, true), err)
  ok, err = pcall(function() return g[1] end)
  assert(not ok and err:find("LoudGreeter has no exported member '1'", 1, true), err)
  ok, err = pcall(function() g.Shout = 1 end)
  assert(not ok and err:find("LoudGreeter has no exported settable member 'Shout'", 1, true), err)
  ok, err = pcall(function() return g.Shout("a") end)
  assert(not ok and err:find("LoudGreeter.Shout: expected a LoudGreeter as self", 1, true), err)
end

function tests.nested_types()
  eq(F.Outer.Inner():Hello(), "inner", "nested class")
end

function tests.indexer()
  local c = F.Counter()
  c[3] = "three"
  eq(c[3], "three", "indexer get")
  eq(c[4], "", "indexer default")
end

function tests.events_add_and_remove_a_lua_function()
  local c = F.Counter()
  local seen = {}
  local function onChanged(v) seen[#seen + 1] = v end
  c:Changed("+", onChanged)
  c:Add(1)
  eq(F.Counter.HandlerCount(c), 1, "one handler")
  c:Changed("-", onChanged)
  c:Add(1)
  eq(#seen, 1, "removed handler not called")
  eq(seen[1], 1, "event argument")
  eq(F.Counter.HandlerCount(c), 0, "no handler")
end

function tests.lua_functions_become_callbacks_of_each_type()
  eq(C.Call(function(a, b) return a * b end, 6, 7), 42, "Func<int,int,int>")
  local c = F.Counter(5)
  local reset = false
  c.OnReset = function() reset = true end
  c:Reset()
  eq(reset, true, "Action property")
  local got
  eq(c:Report(function(name, score) got = name .. score return true end), true, "custom delegate result")
  eq(got, "counter0", "custom delegate arguments")
end

function tests.lists_and_dictionaries()
  eq(C.Sum({1, 2, 3}), 6, "table as list")
  eq(C.CountKeys({a = 1, b = 2}), 2, "table as dictionary")
  local c = F.Counter()
  c:Add(2)
  c:Add(3)
  local h = c.History
  eq(h.Count, 2, "list count")
  eq(#h, 2, "list length operator")
  eq(h[0], 2, "list indexer is zero-based")
  h:Add(9)
  eq(c.History.Count, 3, "the list is the native one")
  eq(C.Sum(h), 16, "native list passed back")
  local list = CS.System.Collections.Generic.List_Int32()
  list:Add(4)
  eq(list:Contains(4), true, "constructed list")
  local d = CS.System.Collections.Generic.Dictionary_String_Int32()
  d:Add("k", 5)
  local found, value = d:TryGetValue("k")
  eq(found, true, "TryGetValue status")
  eq(value, 5, "TryGetValue value")
  eq(d:ContainsKey("z"), false, "missing key")
end

function tests.arrays_are_tables()
  local r = C.Range(3)
  eq(type(r), "table", "array result")
  eq(#r, 3, "length")
  eq(r[3], 3, "one-based")
end

function tests.a_table_stands_for_a_routine()
  local steps = 0
  local routine = { Current = nil }
  function routine:MoveNext()
    steps = steps + 1
    return steps <= 3
  end
  eq(C.RunRoutine(routine), 3, "steps")
end

function tests.absent_is_nil()
  eq(C.Kind(nil), "null", "nil argument")
  local c = F.Counter()
  eq(c.OnReset, nil, "null property")
end

function tests.destroyed_objects_are_safe()
  local node = F.TestNode("Spin")
  node:Hit()
  eq(CS.IsNull(node), false, "alive")
  eq(CS.IsNull(nil), true, "nil")
  node:Destroy()
  eq(CS.IsNull(node), true, "destroyed")
  eq(node.IsDestroyed, true, "IsDestroyed stays readable")
  local ok, err = pcall(function() node:Hit() end)
  eq(ok, false, "member of destroyed object")
  assert(err:find("the TestNode 'Spin' is absent or already destroyed", 1, true), err)
  assert(err:find("TestNode.Hit", 1, true), err)
  ok, err = pcall(function() return node.Hits end)
  assert(not ok and err:find("TestNode.Hits", 1, true), err)
end

function tests.typeof_gives_the_native_type()
  eq(C.TypeName(typeof(F.Counter)), "Counter", "global typeof")
  eq(C.TypeName(CS.typeof(F.Vec2)), "Vec2", "CS.typeof")
  eq(typeof(F.Counter), typeof(F.Counter), "same type object")
  local ok, err = pcall(typeof, {})
  assert(not ok and err:find("expected an exported type", 1, true), err)
end

function tests.exported_from_another_assembly()
  local e = CS.Platform.Scene.ObjectDestroyedException("Button", "Spin")
  eq(e.TypeName, "Button", "property of a platform type")
end

function tests.numbers_as_any_keep_their_lua_type()
  eq(C.Kind(1), "Int64", "integer")
  eq(C.Kind(1.5), "Double", "float")
  eq(C.Kind("s"), "String", "string")
  eq(C.Kind(true), "Boolean", "boolean")
  eq(C.Kind({}), "LuaTable", "table")
  eq(C.Kind(print), "LuaFunction", "function")
  eq(C.Kind("\255"), "Byte[]", "invalid UTF-8 stays bytes")
end

return tests
