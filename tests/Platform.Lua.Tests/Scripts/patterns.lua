-- Runs every case through string.find, match, gmatch and gsub and returns one line per result, errors
-- included, so two VMs can be compared line by line.
local subjects = {
  "", "a", "hello world", "  padded  ", "aaa", "abcabc", "THE (quick) [brown] fox", "x = 10, y = -2.5e3",
  "key=val; other = 2", "a.b.c", "%d%%", "f(a(b)c)d", "\0mid\0zero", "THE END", "ab12CD_34", "\t\n\v\f\r",
  "aaab", "[[]]", "one two  three", "caf\195\169", "\200\255\128",
}
local patterns = {
  "", "a", "^a", "a$", "^$", ".", "..", "a*", "a+", "a-", "a?", "a-b", "^a*b", "%a+", "%A+", "%d+", "%D+",
  "%l+", "%L", "%s+", "%S+", "%u+", "%U", "%w+", "%W+", "%x+", "%X", "%p+", "%P", "%c", "%C+", "%g+", "%G",
  "[abc]+", "[^abc]+", "[a-z]+", "[%a_][%w_]*", "[%]]", "[]]", "[^]]+", "[a-]", "[-a]", "[%-]", "(%a+)",
  "(%a+) (%a+)", "()a()", "()", "(h)(e)(l)(l)(o)", "(a*(.)%w(%s*))", "%b()", "%b[]", "%bxy", "%f[%a]%a+",
  "%f[%A]", "%f[%z]", "(a)%1", "(%a)%1", "(.)(.)%2%1", "^(%s*)(.-)(%s*)$", "(%w+)=(%w+)", "%s*=%s*",
  "[+-]?%d+%.?%d*[eE]?[+-]?%d*", "%.", "%%", "%%d", "a.-c", "a.*c", "x*$", "^.-$", "[%d,]+", "\0", "[\0-\31]",
  "%z", "[^%s%p]+", "\195\169", "[\128-\255]+", "c.", "^(.)", "(.-)%s", "%(", "%)", "a%", "[a", "[^", "%b", "%ba", "%f", "%fa",
  "(()", "())", "%1", "(a)%2", "(a%1)", "%0", "(((((((((((((((((((((((((((((((((a)))))))))))))))))))))))))))))))))",
  "((((((((((((((((((((((((((((((((a))))))))))))))))))))))))))))))))", "[%", "%g%", "$a", "a$b", "^^",
}
local inits = { nil, 1, 2, 0, -1, -3, 5, 100, -100 }

local out = {}
local function show(...)
  local n = select('#', ...)
  local parts = { tostring(n) }
  for i = 1, n do
    local v = select(i, ...)
    if type(v) == "number" then parts[#parts + 1] = math.type(v) .. ":" .. tostring(v)
    elseif type(v) == "string" then parts[#parts + 1] = ("%q"):format(v)
    else parts[#parts + 1] = type(v) end
  end
  return table.concat(parts, " ")
end
-- Called from a Lua function too, so that errors carry the script's position.
local function run(label, f, ...)
  out[#out + 1] = label .. " => " .. show(pcall(f, ...))
  local args = table.pack(...)
  out[#out + 1] = label .. " in Lua => " .. show(pcall(function() local r = table.pack(f(table.unpack(args, 1, args.n))) return table.unpack(r, 1, r.n) end))
end
local function gm(s, p, init)
  local r = {}
  for a, b, c in string.gmatch(s, p, init) do
    r[#r + 1] = tostring(a) .. "|" .. tostring(b) .. "|" .. tostring(c)
    if #r > 50 then break end
  end
  return table.concat(r, ",")
end

for si, s in ipairs(subjects) do
  for pi, p in ipairs(patterns) do
    local id = si .. "/" .. pi
    run("find " .. id, string.find, s, p)
    run("match " .. id, string.match, s, p)
    run("gmatch " .. id, gm, s, p)
    run("gsub " .. id, string.gsub, s, p, "<%0>")
    for ii = 2, #inits, 3 do
      run("find " .. id .. " @" .. inits[ii], string.find, s, p, inits[ii])
      run("match " .. id .. " @" .. inits[ii], string.match, s, p, inits[ii])
    end
  end
  for ii = 1, 9 do
    local init = inits[ii]
    run("find plain " .. si .. " @" .. tostring(init), string.find, s, "a.", init, true)
    run("find plain2 " .. si .. " @" .. tostring(init), string.find, s, "o", init)
    run("match all " .. si .. " @" .. tostring(init), string.match, s, "(.)(.*)", init)
    run("gmatch " .. si .. " @" .. tostring(init), gm, s, "%w", init)
  end
end

local repls = {
  "", "x", "%%", "%0%0", "[%1]", "%2-%1", "%3", "%", "%x", "%1%", 7, 2.5,
  { hello = "HI", world = false, a = 1, b = 2.0, THE = {} },
  function(a, b) return b end, function(a) return a:upper() end, function() end, function() return false end,
  function(a) return { } end, function(...) return select('#', ...) end, function(a) error("repl failed: " .. a, 0) end,
}
local gsubPatterns = { "%w+", "(%w+)", "(%w)(%w*)", "()(%w)", "", "^%w+", "^", "o", "%s*", "l+", "(l)(l)", "%f[%w]", "$", "x*", "(" }
for si = 1, #subjects do
  for pi, p in ipairs(gsubPatterns) do
    for ri, r in ipairs(repls) do
      local id = si .. "/" .. pi .. "/" .. ri
      run("gsub " .. id, string.gsub, subjects[si], p, r)
      if ri % 4 == 0 then run("gsub " .. id .. " n1", string.gsub, subjects[si], p, r, 1) end
      if ri % 5 == 0 then run("gsub " .. id .. " n0", string.gsub, subjects[si], p, r, 0) end
    end
  end
end

-- Arguments: numbers as strings, bad types, integer checks, methods on strings.
run("num subject", string.find, 12345, "3(4)")
run("num pattern", string.match, "a12", 12)
run("num repl", string.gsub, "abc", "b", 42)
run("float init", string.find, "abc", "b", 2.0)
run("bad init", string.find, "abc", "b", 2.5)
run("string init", string.find, "abc", "b", "2")
run("bad string init", string.find, "abc", "b", "x")
run("nil subject", string.find, nil, "x")
run("no args", string.match)
run("table pattern", string.match, "x", {})
run("bool subject gsub", string.gsub, true, "x", "y")
run("bad repl", string.gsub, "x", "x")
run("bad repl bool", string.gsub, "x", "x", true)
run("bad max", string.gsub, "x", "x", "y", 1.5)
run("bad max str", string.gsub, "x", "x", "y", "many")
run("max before repl", string.gsub, "x", "x", nil, 1.5)
run("gmatch nil", string.gmatch, nil, "x")
run("gmatch bad init", string.gmatch, "x", "x", 1.5)
run("method find", function() return ("hello"):find("l+") end)
run("method gsub", function() return ("hello"):gsub("l", { l = "L" }) end)
run("method match", function() return ("key = value"):match("(%w+)%s*=%s*(%w+)") end)
run("method gmatch", function() local r = "" for w in ("a b c"):gmatch("%a") do r = r .. w end return r end)
run("method bad find", function() return ("x"):find({}) end)
run("method bad gsub", function() local r = ("x"):gsub("x") return r end)
run("method bad gmatch", function() return ("x"):gmatch(nil) end)
run("method bad match init", function() return ("x"):match("x", 0.5) end)
run("gsub max neg", string.gsub, "aaa", "a", "b", -1)
run("gsub table meta", string.gsub, "abc", "%w", setmetatable({}, { __index = function(_, k) return k:upper() end }))
run("long rep", string.find, string.rep("ab", 5000) .. "c", "b*c")
run("deep", string.match, string.rep("a", 300), string.rep("a?", 300))
run("deep min", string.match, string.rep("a", 300), string.rep("a-", 150) .. "$")
run("many caps", string.find, string.rep("a", 40), string.rep("(a)", 33))
run("caps 32", string.find, string.rep("a", 40), string.rep("(a)", 32))

return table.concat(out, "\n"), #out
