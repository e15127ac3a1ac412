-- The PAYTABLE request (content/demo/protocol.md, "Paytables"): what each paying icon of a machine pays for 3, 4
-- and 5 in a row, and the machine's pay lines.
local App = g_App

local PAYTABLE, PAYTABLE_REPLY = 11, 111
local COLUMNS = 5

local Paytables = { FRUIT_TOWER = 1, FRUIT_ROLLER = 2, NAMES = { "Fruit Tower", "Fruit Roller" } }

App.Net.replyReaders[PAYTABLE_REPLY] = function(readUInt)
  local r = { machine = readUInt(), icons = {}, lines = {} }
  for i = 1, readUInt() do
    r.icons[i] = { icon = readUInt(), pays = { readUInt(), readUInt(), readUInt() } }
  end
  for i = 1, readUInt() do
    local rows = {}
    for c = 1, COLUMNS do rows[c] = readUInt() end
    r.lines[i] = rows
  end
  return r
end

--- Asks for a machine's paytable; callback(reply) or callback(nil, reason).
function Paytables.Request(machine, callback)
  App.Net.Request(callback,
    function(pack) pack:packUInt64(PAYTABLE) end,
    function(pack) pack:packUInt64(machine) end)
end

return Paytables
