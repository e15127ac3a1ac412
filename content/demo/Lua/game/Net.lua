-- The connection to the game server: one WebSocket through the bridge, requests packed with the codec
-- (content/demo/protocol.md). Replies come in request order, so each request keeps its callback in a queue.
-- A lost connection fails what was waiting (callback(nil, reason)) and reconnects on the next request.
local CS = CS
local Log = CS.Vireo.Log

local LOGIN, SPIN = 1, 3
local LOGIN_REPLY, SPIN_REPLY, ERROR = 101, 103, 199

local Net = {
  url = nil,
  playerId = nil,
  connected = false,
  loggedIn = false,
  balance = nil,
  lastError = nil,
  -- Readers of replies other modules add (game/Bonus.lua, game/Store.lua):
  -- replyReaders[type](readUInt, readString, readBool) -> reply.
  replyReaders = {},
}

local socket = CS.Ext.WebSocketLua()
local compress = true       -- replies compressed; the UDP session does not inflate
local pack = CS.Ext.MsgPack()
local waiting = {}          -- callbacks of sent requests, oldest first
local onLogin = {}          -- callbacks waiting for the login to finish
local connecting = false

local function readUInt()
  local status, value = pack:unpackUInt64(0, 0)
  if status ~= 0 then error("the reply has no number where one was expected") end
  return value
end

local function readString()
  local status, bytes = pack:unpackRawBuffer(nil, 0, 0)
  if status ~= 0 then error("the reply has no text where one was expected") end
  return bytes
end

local function readBool()
  local status, value = pack:unpackBool(false, 0)
  if status ~= 0 then error("the reply has no flag where one was expected") end
  return value
end

local function failAll(reason)
  Net.lastError = reason
  local pending, logins = waiting, onLogin
  waiting, onLogin = {}, {}
  for _, callback in ipairs(pending) do callback(nil, reason) end
  for _, callback in ipairs(logins) do callback(false, reason) end
end

local function readReply()
  local kind = readUInt()
  if kind == LOGIN_REPLY then
    return kind, { playerId = readString(), balance = readUInt() }
  elseif kind == SPIN_REPLY then
    local r = { spinId = readUInt(), bet = readUInt(), totalBet = readUInt(), win = readUInt(), balance = readUInt() }
    r.replayed = readBool()
    r.icons = {}
    for i = 1, 15 do r.icons[i] = readUInt() end
    r.lines = {}
    for i = 1, readUInt() do
      r.lines[i] = { line = readUInt(), icon = readUInt(), count = readUInt(), amount = readUInt() }
    end
    return kind, r
  elseif Net.replyReaders[kind] then
    return kind, Net.replyReaders[kind](readUInt, readString, readBool)
  elseif kind == ERROR then
    return kind, { requestType = readUInt(), code = readUInt(), message = readString() }
  end
  error("unknown reply type " .. tostring(kind))
end

local function onMessage(bytes)
  pack:setBuffer(bytes)
  pack:clear()
  local ok, kind, reply = pcall(readReply)
  local callback = table.remove(waiting, 1)
  if not ok then
    Log.Warning("Net: a reply could not be read: " .. tostring(kind))
    if callback then callback(nil, "the server's reply could not be read") end
    return
  end
  if reply.balance then Net.balance = reply.balance end
  if callback then
    if kind == ERROR then callback(nil, "the server refused: " .. reply.message, reply) else callback(reply) end
  end
end

local function send(callback, ...)
  pack:clear()
  for _, write in ipairs({ ... }) do write() end
  waiting[#waiting + 1] = callback
  socket:sendMsg(pack:getData())
end

local function login()
  send(function(reply, reason)
    local logins = onLogin
    onLogin = {}
    Net.loggedIn = reply ~= nil
    if reply then
      Log.Info("Net: logged in as " .. reply.playerId .. " with " .. tostring(reply.balance))
    end
    for _, callback in ipairs(logins) do callback(reply ~= nil, reason) end
  end,
  function() pack:packUInt64(LOGIN) end,
  function() pack:packString(Net.playerId) end,
  function() pack:packBool(compress) end)
end

local function onEvent(kind, payload)
  if kind == "open" then
    connecting = false
    Net.connected = true
    login()
  elseif kind == "msg" then
    onMessage(payload)
  elseif kind == "close" or kind == "err" then
    local reason = kind == "err" and ("the connection failed: " .. tostring(payload)) or "the connection was closed"
    local was = Net.connected or connecting
    connecting = false
    Net.connected = false
    Net.loggedIn = false
    if was then
      Log.Warning("Net: " .. reason)
      failAll(reason)
    end
  end
end

--- Connects and logs in; callback(ok, reason) once logged in or failed.
function Net.Connect(callback)
  if Net.loggedIn then callback(true) return end
  onLogin[#onLogin + 1] = callback
  if connecting or Net.connected then return end
  connecting = true
  socket:connect(Net.url, onEvent)
end

--- Sends a spin; callback(reply) or callback(nil, reason). The same spin id is settled once by the server.
function Net.Spin(spinId, bet, callback)
  Net.Connect(function(ok, reason)
    if not ok then callback(nil, reason) return end
    send(callback,
      function() pack:packUInt64(SPIN) end,
      function() pack:packUInt64(spinId) end,
      function() pack:packUInt64(bet) end)
  end)
end

--- Sends a request other modules pack (game/Bonus.lua, game/Store.lua) once logged in: each writer is called in order
--- with the codec; callback(reply) or callback(nil, reason).
function Net.Request(callback, ...)
  local writers = { ... }
  Net.Connect(function(ok, reason)
    if not ok then callback(nil, reason) return end
    local calls = {}
    for i, write in ipairs(writers) do calls[i] = function() write(pack) end end
    send(callback, table.unpack(calls))
  end)
end

function Net.Pack() return pack end

--- Delivers queued network events; call once per frame.
function Net.Update()
  socket:procEvent()
end

function Net.Close()
  socket:close()
end

--- The "Use UDP" switch: later connections go to url (kcp://host:port) through transport (game.UdpTransport).
function Net.UseUdp(url, transport)
  socket:close()
  socket = transport
  compress = false
  Net.url = url
  Log.Info("Net: the spin connection uses UDP, " .. url)
end

return Net
