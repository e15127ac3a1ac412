-- The paytable window the "i" of a machine opens: the server's PAYTABLE reply fills the icon blocks (PaytableIcons:
-- a row "3X  pay" per count) and the five line diagrams (PaytableLines). Closed by its ✕.
local CS = CS
local Log = CS.Vireo.Log
local App = g_App
local Paytables = require("game.Paytables")

local Paytable = {}
Paytable.__index = Paytable

--- Opens the window for a machine (game.Paytables.FRUIT_TOWER, …); a second call while it is open does nothing.
function Paytable.Show(machine)
  if App.PaytableState then return end
  App.PaytableState = App.Open("Paytable", machine)
end

function Paytable.New(ctrl)
  return setmetatable({ ctrl = ctrl }, Paytable)
end

function Paytable:OnOpen(machine)
  self.machine = machine or Paytables.FRUIT_TOWER
  self.title.text = "PAYTABLE · " .. (Paytables.NAMES[self.machine] or "")
  Paytables.Request(self.machine, function(reply, reason)
    if self.closed then return end
    if not reply then
      self.status.text = "The paytable could not be read: " .. tostring(reason)
      return
    end
    self:Fill(reply)
  end)
end

function Paytable:Fill(reply)
  local Image = CS.Platform.UI.Image
  local odds, sprites = {}, {}
  for i, entry in ipairs(reply.icons) do
    -- position j (from 1) of a payout list is "jX": 3, 4 and 5 in a row come third to fifth
    odds[i] = { 0, 0, entry.pays[1], entry.pays[2], entry.pays[3] }
    local picture = self.pictures:Find(reply.machine .. "/" .. entry.icon)
    sprites[i] = picture and picture:GetComponent(typeof(Image)).sprite
    if not sprites[i] then
      Log.Warning("Paytable: no picture for icon " .. tostring(entry.icon))
      self.status.text = "The paytable names an icon this window has no picture of."
      return
    end
  end
  self.icons:SetIcons(odds, sprites)
  self.lines:SetConfig(reply.lines, 3, 5)
  self.status.text = "Pays × bet per line, for 3, 4 or 5 in a row from the left"
    .. (reply.machine == Paytables.FRUIT_ROLLER and " · a wild reel stands for every fruit" or "")
  App.PaytableShown = { icons = #reply.icons, lines = #reply.lines }
end

function Paytable:OnCloseClick()
  App.Close(App.PaytableState)
end

function Paytable:OnClose()
  self.closed = true
  App.PaytableState = nil
end

return Paytable
