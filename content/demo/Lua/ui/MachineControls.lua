-- The machine window's controls: the balance rolls up as "Coins 1.25M" with a coin sound; a long press on SPIN
-- starts ten auto-spins, counted on the button (a tap stops them); the bet slider snaps to the bet steps and
-- follows − and +; − , + and the slider grey while the reels spin; LOBBY during a spin asks "Leave now?" and
-- leaves once the reels have stopped. Attached by Machine:OnOpen; it wraps the window's own methods.
local CS = CS
local App = g_App
local UI = CS.Vireo.UI

local AUTO_SPINS = 10
local AUTO_GAP = 0.6
local ROLL_SECONDS = 1.0

local Controls = {}
Controls.__index = Controls

function Controls.Attach(machine)
  local self = setmetatable({ machine = machine, auto = 0 }, Controls)
  local class = getmetatable(machine).__index
  self.steps = machine.betSlider.transform:Find(UI.UISlider.PointListPath).childCount
  machine.ShowBalance = function(_, value) self:ShowBalance(value) end
  machine.StartSpin = function(m) class.StartSpin(m); self:AfterStart() end
  machine.OnAllStopped = function(m) class.OnAllStopped(m); self:AfterStopped() end
  machine.ShowBet = function(m) class.ShowBet(m); self:FollowBet() end
  machine.balanceNumber.Value = math.floor(App.PlayerData.balance or 0)
  machine.spin.onHoldClick:AddListener(function() self:StartAuto() end)
  machine.betSlider.onValueChanged:AddListener(function(value) self:OnSlider(value) end)
  self:FollowBet()
  return self
end

function Controls:ShowBalance(value)
  local number = self.machine.balanceNumber
  value = math.floor(value)
  if value > number.Value then
    number:Change(value, ROLL_SECONDS, nil)
  else
    number:Stop()
    number.Value = value
  end
end

-- A tap on SPIN during auto-spins stops them (a running spin ends by itself); true when the tap was used.
function Controls:OnSpinTap()
  if not self.inAuto then return false end
  self.auto, self.inAuto = 0, false
  if self.machine.state == "idle" then self.machine.spinLabel.text = "SPIN" end
  return true
end

function Controls:StartAuto()
  if self.machine.state ~= "idle" then return end
  self.auto = AUTO_SPINS
  self:NextAuto()
end

-- self.auto counts the auto-spins not started yet; the button shows those left with the running one.
function Controls:NextAuto()
  local m = self.machine
  if self.auto == 0 or m.closed or m.state ~= "idle" then return end
  self.auto, self.inAuto = self.auto - 1, true
  m:StartSpin()
  if m.state ~= "rolling" then
    self.auto, self.inAuto = 0, false
    m.spinLabel.text = "SPIN"
  end
end

function Controls:AfterStart()
  local m = self.machine
  if m.state ~= "rolling" then return end
  self:SetBusy(true)
  if self.inAuto then m.spinLabel.text = "AUTO " .. (self.auto + 1) end
end

function Controls:AfterStopped()
  local m = self.machine
  self:SetBusy(false)
  if self.leaving then
    self.leaving, self.auto, self.inAuto = false, 0, false
    -- not from inside the reel view's own callback: it closes the window
    App.After(0, function() m:OnBack() end)
  elseif self.auto > 0 then
    m.spinLabel.text = "AUTO " .. self.auto
    App.After(AUTO_GAP, function() self:NextAuto() end)
  else
    self.inAuto = false
  end
end

function Controls:SetBusy(busy)
  local m = self.machine
  m.betDown.interactable = not busy
  m.betUp.interactable = not busy
  m.betSlider.interactable = not busy
end

function Controls:FollowBet()
  local m = self.machine
  m.betSlider:SetValueWithoutNotify((m.betIndex - 1) / (self.steps - 1))
end

function Controls:OnSlider(value)
  local m = self.machine
  local index = math.floor(value * (self.steps - 1) + 0.5) + 1
  if m.state ~= "idle" then
    self:FollowBet()
  elseif index ~= m.betIndex then
    m.betIndex = index
    m:ShowBet()
  end
end

-- LOBBY during a spin: the player confirms, auto-spins end, the reels stop at once and the window leaves.
function Controls:AskLeave()
  local manager = UI.MsgTipManager.Instance
  if not manager then
    local loader = CS.Vireo.StaticAssetLoader.Load("ui/msgtip.template", nil, CS.Vireo.LoaderMode.Sync)
    self.tipLoader = loader
    CS.Vireo.TemplateCopies.Instantiate(loader.TheAsset):SetActive(true)
    manager = UI.MsgTipManager.Instance
  end
  manager:Show("machine", "leave", "Leave now?", function()
    local m = self.machine
    if m.closed then return end
    self.auto, self.inAuto = 0, false
    if m.state == "idle" then m:OnBack() return end
    self.leaving = true
    if not m.quickStop then m:OnSpin() end
  end, nil)
end

return Controls
