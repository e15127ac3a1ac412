-- The prize wheel window, opened by game/Bonus.lua after a spin with three scatters. SPIN asks the server
-- for the prize and starts the wheel; once the wheel runs at full speed and the reply is in, the wheel stops
-- on the server's segment along one of its stop curves (the pegs click and flick the pointer on the way);
-- the prize and the balance come from the reply. COLLECT gives the machine back.
local CS = CS
local Log = CS.Vireo.Log
local App = g_App
local Bonus = require("game.Bonus")

local SEGMENTS = 8

local PrizeWheel = {}
PrizeWheel.__index = PrizeWheel

function PrizeWheel.New(ctrl)
  return setmetatable({ ctrl = ctrl }, PrizeWheel)
end

function PrizeWheel:OnOpen()
  local pending = App.PendingBonus
  App.PendingBonus = nil
  self.machine, self.record = pending.machine, pending.record
  self.state = "ready"
  App.ActiveWheel = self
  for s = 0, SEGMENTS - 1 do
    self["prize" .. s].text = App.FormatCoins(self.record.totalBet * Bonus.MULTIPLIERS[s + 1])
  end
  local items = self.wheelObject.transform
  for s = 0, SEGMENTS - 1 do
    self.wheel:AddItem(items:Find("Item" .. s):GetComponent(typeof(CS.Vireo.IconBase)))
  end
  self.wheel.LoopEvent:AddListener(function() self:TryStop() end)
  self.wheel.Event:AddListener(function() self:OnStopped() end)
  self.collectButton:SetActive(false)
  self.spinButton:SetActive(true)
end

function PrizeWheel:OnSpinWheel()
  if self.state ~= "ready" then return end
  self.state = "spinning"
  self.spinButton:SetActive(false)
  self.message.text = "Good luck!"
  self.wheel:GoStart()
  self:Ask()
end

-- Asks until the server answers; it settles each spin's wheel once, so asking again is safe.
function PrizeWheel:Ask()
  if self.closed then return end
  Bonus.Request(self.record.spinId, function(reply, reason)
    if self.closed then return end
    if not reply then
      Log.Warning("PrizeWheel: no prize yet: " .. tostring(reason))
      self.message.text = "Waiting for the server…"
      App.After(2, function() self:Ask() end)
      return
    end
    self.reply = reply
    self:TryStop()
  end)
end

function PrizeWheel:TryStop()
  if self.reply and not self.stopping and self.wheel.CurrentState == CS.Vireo.State.Loop then
    self.stopping = true
    self.wheel:GoStop(self.reply.segment)
  end
end

--- The segment under the pointer now, from the wheel's angle.
function PrizeWheel:LandedSegment()
  local z = self.wheelObject.transform.localEulerAngles.Z
  return math.floor(((360 - z) % 360) / 45 + 0.5) % SEGMENTS
end

function PrizeWheel:OnStopped()
  local reply = self.reply
  self.state = "won"
  App.PlaySound("win")
  App.PlayerData.balance = reply.balance
  self.record.bonus = { segment = reply.segment, prize = reply.prize, replayed = reply.replayed, landed = self:LandedSegment() }
  self.record.balance = reply.balance
  self.title.text = "YOU WIN " .. App.FormatCoins(reply.prize)
  self.message.text = string.format("×%d your bet of %s", Bonus.MULTIPLIERS[reply.segment + 1], App.FormatCoins(self.record.totalBet))
  self.collectButton:SetActive(true)
  CS.Ext.Helper.PushLuaLogToWeb(string.format("bonus id=%d segment=%d prize=%d balance=%d", reply.spinId, reply.segment, reply.prize, reply.balance))
end

function PrizeWheel:OnCollect()
  if self.state ~= "won" then return end
  local machine = self.machine
  App.Close(App.WheelState)
  App.WheelState = nil
  -- Hook: the pick-your-card window (ui/PickCard.lua) follows the wheel and gives the machine back itself.
  if require("ui.PickCard").Offer(machine, self.record) then return end
  PrizeWheel.GiveBack(machine)
end

--- Puts the machine back to idle with the balance after the bonus.
function PrizeWheel.GiveBack(machine)
  if machine and not machine.closed then
    -- The machine may still be counting up to the spin's balance; the wheel's prize comes on top of it.
    CS.Vireo.Actions.SceneObjectExt.StopAllActions(machine.balance.sceneObject)
    machine.shownBalance = App.PlayerData.balance
    machine:ShowBalance(App.PlayerData.balance)
    machine.state = "idle"
  end
end

function PrizeWheel:OnClose()
  self.closed = true
  if App.ActiveWheel == self then App.ActiveWheel = nil end
end

return PrizeWheel
