-- The spin connection over reliable UDP: the same calls as the WebSocket bridge that game.Net uses
-- (connect, sendMsg, procEvent, close), on a UdpSessionLua (content/demo/protocol.md, "over KCP").
-- Its events: "open", "msg" with the bytes, "close" on a time-out, "err" with a reason number.
local UdpTransport = {}
UdpTransport.__index = UdpTransport

local MAGIC = 0x56495245   -- any number; the server echoes it in its handshake reply

function UdpTransport.New()
  return setmetatable({ session = CS.Ext.UdpSessionLua(), conversation = 0 }, UdpTransport)
end

function UdpTransport:connect(url, onEvent)
  -- a new conversation id per connection, so the server never takes a new session for an old one
  self.conversation = self.conversation + 1
  self.session:connect(url, onEvent, self.conversation, MAGIC)
end

function UdpTransport:sendMsg(bytes) self.session:sendMsg(bytes) end

function UdpTransport:procEvent() self.session:procEvent() end

function UdpTransport:close() self.session:close() end

function UdpTransport:isConnected() return self.session:isConnected() end

return UdpTransport
