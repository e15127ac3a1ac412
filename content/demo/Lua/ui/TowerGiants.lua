-- Tower Giants: six ruler reels of four lines. Each spin the server names a mode: in mode 2 reels 3 and 4 move
-- as one and may hold the 2×2 giant, in mode 3 reels 3 to 5 do and may hold the 3×3 giant. One spin: TOWER_SPIN
-- -> the mode set and the reels started -> at full speed the results and the stops, a reel after the other ->
-- a sound per landing -> the win, with the cells that did not win masked.
local CS = CS
local Log = CS.Vireo.Log
local App = g_App

local REELS, LINES = 6, 4
local TOWER_SPIN, TOWER_SPIN_REPLY = 10, 110
local BET_MULTIPLE = 10
local STOP_STEP = 0.18
local BETS = require("game.Settings").BetSteps()

local TowerGiants = {}
TowerGiants.__index = TowerGiants

local function readReply(readUInt, readString, readBool)
  local r = { spinId = readUInt(), bet = readUInt(), totalBet = readUInt(), win = readUInt(), balance = readUInt() }
  r.replayed = readBool()
  r.mode = readUInt()
  r.icons = {}
  for i = 1, REELS * LINES do r.icons[i] = readUInt() end
  r.wins = {}
  for i = 1, readUInt() do
    r.wins[i] = { icon = readUInt(), reels = readUInt(), amount = readUInt(), cells = math.tointeger(readUInt()) }
  end
  return r
end

--- Opens the machine from the lobby; its back button returns there.
function TowerGiants.Open(options)
  if App.TowerGiantsState then return end
  App.TowerGiantsOptions = options or {}
  if App.BillboardState then App.Close(App.BillboardState) App.BillboardState = nil end
  App.TowerGiantsState = App.Open("TowerGiants")
  if App.LobbyState then App.Close(App.LobbyState) App.LobbyState = nil end
end

function TowerGiants.New(ctrl)
  return setmetatable({ ctrl = ctrl, betIndex = 2, state = "idle" }, TowerGiants)
end

--- The result of reel `reel` (0-based) from the server's 24 icons, top line first.
function TowerGiants.ReelResult(icons, reel)
  local result = {}
  for line = 1, LINES do result[line] = math.tointeger(icons[reel * LINES + line]) end
  return result
end

--- Whether cell (reel, line), both 0-based, is one of the cells a win names.
function TowerGiants.Won(wins, reel, line)
  local bit = 1 << (reel * LINES + line)
  for _, win in ipairs(wins) do
    if win.cells & bit ~= 0 then return true end
  end
  return false
end

function TowerGiants:OnOpen()
  App.ActiveTowerGiants = self
  App.Net.replyReaders[TOWER_SPIN_REPLY] = readReply
  self.machine:AddListener(
    function() self:OnFullSpeed() end,
    function(reel) self:OnReelStopped(reel) end,
    function() self:OnAllStopped() end,
    function() App.PlaySound("reel_stop") end)
  self.win.text = ""
  self.message.text = ""
  self:ShowBalance(App.PlayerData.balance or 0)
  self:ShowBet()
  if App.TowerGiantsOptions and App.TowerGiantsOptions.autoSpin then
    App.After(0.5, function() self:OnSpin() end)
  end
end

function TowerGiants:Bet() return BETS[self.betIndex] end

function TowerGiants:ShowBet() self.bet.text = "BET " .. self:Bet() end

function TowerGiants:ShowBalance(value) self.balance.text = "Coins " .. App.FormatCoins(value) end

function TowerGiants:OnBetDown()
  if self.state ~= "idle" then return end
  self.betIndex = math.max(1, self.betIndex - 1)
  self:ShowBet()
end

function TowerGiants:OnBetUp()
  if self.state ~= "idle" then return end
  self.betIndex = math.min(#BETS, self.betIndex + 1)
  self:ShowBet()
end

function TowerGiants:OnSpin()
  if self.state == "rolling" and self.reply and not self.stopping then
    self:StopAll(0)
    return
  end
  if self.state ~= "idle" then return end
  local bet = self:Bet()
  local balance = App.PlayerData.balance or 0
  if balance < bet * BET_MULTIPLE then
    self.message.text = "Not enough coins for a bet of " .. bet * BET_MULTIPLE
    return
  end
  self.state, self.reply, self.stopping = "asking", nil, false
  self.win.text = ""
  self.message.text = ""
  self.machine:ShowAllIconMask(false)
  local spinId = App.NextSpinId()
  App.Net.Request(function(reply, reason) self:OnReply(spinId, reply, reason) end,
    function(pack) pack:packUInt64(TOWER_SPIN) end,
    function(pack) pack:packUInt64(spinId) end,
    function(pack) pack:packUInt64(bet) end)
end

-- The reels start with the reply: the mode links the reels before they move, so the linked ones never part.
function TowerGiants:OnReply(spinId, reply, reason)
  if self.closed then return end
  if not reply or reply.spinId ~= spinId then
    self.state = "idle"
    self.message.text = "The spin did not reach the server: " .. tostring(reason)
    Log.Warning("TowerGiants: spin " .. spinId .. " failed: " .. tostring(reason))
    return
  end
  self.reply = reply
  self:ShowBalance(reply.balance - reply.win)
  self.machine:SetMode(reply.mode)
  self.state = "rolling"
  self.spinLabel.text = "STOP"
  self.machine:StartRoll()
end

function TowerGiants:OnFullSpeed()
  if self.closed or not self.reply then return end
  for reel = 0, REELS - 1 do self.machine:SetResult(reel, TowerGiants.ReelResult(self.reply.icons, reel)) end
  self:StopAll(STOP_STEP)
end

function TowerGiants:StopAll(step)
  self.stopping = true
  if step == 0 then
    self.machine:ImmediatelyStopRoll()
    return
  end
  for reel = 0, REELS - 1 do
    App.After(0.2 + reel * step, function()
      if not self.closed then self.machine:StopRoll(reel) end
    end)
  end
end

function TowerGiants:OnReelStopped(reel)
  Log.Info(string.format("TowerGiants: reel %d stopped", reel))
end

function TowerGiants:OnAllStopped()
  if self.closed then return end
  local reply = self.reply
  self.state = "idle"
  self.spinLabel.text = "SPIN"
  App.PlayerData.balance = reply.balance
  self:ShowBalance(reply.balance)
  if reply.win > 0 then
    self.win.text = "WIN " .. App.FormatCoins(reply.win)
    App.PlaySound("win")
    for reel = 0, REELS - 1 do
      for line = 0, LINES - 1 do
        if not TowerGiants.Won(reply.wins, reel, line) then self.machine:ShowMask(line, reel, true) end
      end
    end
  end
  CS.Ext.Helper.PushLuaLogToWeb(string.format("tower spin id=%d bet=%d mode=%d win=%d balance=%d",
    reply.spinId, reply.bet, reply.mode, reply.win, reply.balance))
end

function TowerGiants:OnBack()
  if self.state ~= "idle" then return end
  App.LobbyState = App.Open("Lobby")
  App.Close(App.TowerGiantsState)
  App.TowerGiantsState = nil
end

function TowerGiants:OnClose()
  self.closed = true
  if App.ActiveTowerGiants == self then App.ActiveTowerGiants = nil end
end

return TowerGiants
