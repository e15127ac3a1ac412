-- The prize wheel's side of the server dialogue (content/demo/protocol.md, "The prize wheel"): which spins
-- open the wheel, the BONUS request and its reply. The wheel window itself is ui/PrizeWheel.lua.
local App = g_App

local SCATTER = 10          -- the server's icon id
local MIN_SCATTERS = 3
local BONUS, BONUS_REPLY = 6, 106

local Bonus = {
  -- Prize of each segment as a multiple of the spin's total bet; segment s is s × 45° counter-clockwise from the top.
  MULTIPLIERS = { 2, 5, 3, 10, 4, 20, 3, 8 },
}

App.Net.replyReaders[BONUS_REPLY] = function(readUInt, _, readBool)
  return { spinId = readUInt(), segment = readUInt(), prize = readUInt(), balance = readUInt(), replayed = readBool() }
end

function Bonus.Scatters(icons)
  local n = 0
  for _, icon in ipairs(icons) do
    if icon == SCATTER then n = n + 1 end
  end
  return n
end

--- Opens the wheel for a settled spin with three or more scatters; true when it did.
function Bonus.Offer(machine, record)
  if not record or record.resettled or Bonus.Scatters(record.icons) < MIN_SCATTERS then return false end
  App.PendingBonus = { machine = machine, record = record }
  App.WheelState = App.Open("PrizeWheel")
  return true
end

--- Asks the server for the spin's wheel; callback(reply) or callback(nil, reason). The server settles it once.
function Bonus.Request(spinId, callback)
  local pack = App.Net.Pack()
  App.Net.Request(callback,
    function() pack:packUInt64(BONUS) end,
    function() pack:packUInt64(spinId) end)
end

return Bonus
