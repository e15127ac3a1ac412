-- Fruit Roller's side of the server dialogue (content/demo/protocol.md, "Fruit Roller"): the FRUIT_SPIN request
-- and its reply, with the columns the deal turned wild.
local App = g_App

local FRUIT_SPIN, FRUIT_SPIN_REPLY = 9, 109
local COLUMNS, ROWS = 5, 3

local FruitSpin = { COLUMNS = COLUMNS, ROWS = ROWS, WILD = 7 }

App.Net.replyReaders[FRUIT_SPIN_REPLY] = function(readUInt, _, readBool)
  local r = { spinId = readUInt(), bet = readUInt(), totalBet = readUInt(), win = readUInt(), balance = readUInt() }
  r.replayed = readBool()
  r.icons = {}
  for i = 1, COLUMNS * ROWS do r.icons[i] = readUInt() end
  r.wildColumns = {}
  for i = 1, readUInt() do r.wildColumns[i] = readUInt() end
  r.lines = {}
  for i = 1, readUInt() do
    r.lines[i] = { line = readUInt(), icon = readUInt(), count = readUInt(), amount = readUInt() }
  end
  return r
end

--- The dealt icons of column c (1-based), top row first.
function FruitSpin.Column(reply, c)
  local column = {}
  for row = 1, ROWS do column[row] = reply.icons[(c - 1) * ROWS + row] end
  return column
end

--- Deals a spin; callback(reply) or callback(nil, reason). The server settles a spin id once.
function FruitSpin.Send(spinId, bet, callback)
  App.Net.Request(callback,
    function(pack) pack:packUInt64(FRUIT_SPIN) end,
    function(pack) pack:packUInt64(spinId) end,
    function(pack) pack:packUInt64(bet) end)
end

return FruitSpin
