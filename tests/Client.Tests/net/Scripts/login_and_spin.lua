-- Logs in over the WebSocket bridge with compressed replies, spins once, and closes.
-- The test calls update() once per frame; it reports through the returned table.
local url, player, bet = ...
local LOGIN, SPIN, LOGIN_REPLY, SPIN_REPLY = 1, 3, 101, 103

local socket = CS.Ext.WebSocketLua()
local pack = CS.Ext.MsgPack()
local result = { events = {}, done = false }

local function send(...)
  pack:clear()
  for _, write in ipairs({ ... }) do write() end
  socket:sendMsg(pack:getData())
end

local function readUInt()
  local status, value = pack:unpackUInt64(0, 0)
  assert(status == 0, "a uint was expected")
  return value
end

local function onMessage(bytes)
  pack:setBuffer(bytes)
  pack:clear()
  local kind = readUInt()
  if kind == LOGIN_REPLY then
    local _, name = pack:unpackRawBuffer(nil, 0, 0)
    result.player = name
    result.balance = readUInt()
    send(function() pack:packUInt64(SPIN) end,
         function() pack:packUInt64(1) end,
         function() pack:packUInt64(bet) end)
  elseif kind == SPIN_REPLY then
    result.spinId, result.bet, result.totalBet = readUInt(), readUInt(), readUInt()
    result.win, result.balanceAfter = readUInt(), readUInt()
    local _, replayed = pack:unpackBool(false, 0)
    result.replayed = replayed
    result.icons = {}
    for i = 1, 15 do result.icons[i] = readUInt() end
    socket:close()
  else
    error("unexpected reply type " .. tostring(kind))
  end
end

socket:connect(url, function(kind, payload)
  result.events[#result.events + 1] = kind
  if kind == "open" then
    send(function() pack:packUInt64(LOGIN) end,
         function() pack:packString(player) end,
         function() pack:packBool(true) end)
  elseif kind == "msg" then
    onMessage(payload)
  elseif kind == "close" then
    result.done = true
  elseif kind == "err" then
    result.error = payload
  end
end)

function result.update()
  socket:procEvent()
end

return result
