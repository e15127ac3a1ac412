-- The "server unreachable" dialog (ui/offline.template): shown by ui/Effects.lua over a blurred lobby while the
-- connection is down; RETRY connects again, and the dialog closes itself once the connection is back.
local Offline = {}
Offline.__index = Offline

function Offline.New(ctrl)
  return setmetatable({ ctrl = ctrl }, Offline)
end

function Offline:OnOpen()
  self.message.text = g_App.Net.lastError or "The connection to the game server was lost."
end

function Offline:OnRetry()
  self.message.text = "Connecting…"
  g_App.Net.Connect(function(ok, reason)
    if not ok and not CS.Vireo.ObjectExt.IsNull(self.message) then
      self.message.text = "Still unreachable: " .. tostring(reason)
    end
  end)
end

return Offline
