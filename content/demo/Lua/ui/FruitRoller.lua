-- Fruit Roller: a machine on roller reels (SlotRollerGroup). One spin: FRUIT_SPIN to the server -> startRoll -> the
-- reply and every column at full speed -> setResult per column and stopRoll (SetBeat staggers the stops) -> each
-- column's stop reported left to right -> the wild columns the server named dissolve into the wild picture -> the
-- win and the balance. A second press of SPIN stops every column at once.
local CS = CS
local Log = CS.Vireo.Log
local S = CS.Vireo.SlotRoller.STATE
local App = g_App
local FruitSpin = require("game.FruitSpin")

local COLUMNS, ROWS, LINES = FruitSpin.COLUMNS, FruitSpin.ROWS, 5
local BETS = require("game.Settings").BetSteps()
local BEAT = 0.25             -- column i stops i × BEAT after the stop and brakes for BEAT
local DISSOLVE_SECONDS = 0.6   -- the dissolve factor runs -1 to 1 at 1 / DISSOLVE_SECONDS a second

local FruitRoller = {}
FruitRoller.__index = FruitRoller

function FruitRoller.New(ctrl)
  return setmetatable({ ctrl = ctrl, betIndex = 4, state = "idle" }, FruitRoller)
end

--- From the lobby's machine list (game/Machines.lua).
function FruitRoller.Open()
  require("game.Machines").Find("fruit_roller").open()
end

function FruitRoller:OnOpen()
  App.ActiveFruitRoller = self
  App.fruitSpins = App.fruitSpins or {}
  local group = self.group
  group:SetBeat(BEAT)
  group:setCallbackStateChange(function(column, isLast, state) self:OnState(column, state) end)
  group:setCallbackStopped(function(column, isLast, result) self:OnColumnStopped(column, isLast, result) end)
  group.rollStoppedComplete = function() self:OnAllStopped() end
  -- What shows before the first spin: random pictures, named by their catalogue index.
  self.lastColumns = {}
  for c = 1, COLUMNS do
    self.lastColumns[c] = {}
    for row = 1, ROWS do self.lastColumns[c][row] = group:getIcon(c - 1, row - 1).iconIndex + 1 end
  end
  self.win.text = ""
  self.stops.text = ""
  self.message.text = ""
  self:ShowBalance(App.PlayerData.balance or 0)
  self:ShowBet()
end

function FruitRoller:Bet() return BETS[self.betIndex] end

function FruitRoller:ShowBet() self.bet.text = "BET " .. self:Bet() .. " × " .. LINES end

function FruitRoller:ShowBalance(value) self.balance.text = "Coins " .. App.FormatCoins(value) end

function FruitRoller:OnBetDown()
  if self.state ~= "idle" then return end
  self.betIndex = math.max(1, self.betIndex - 1)
  self:ShowBet()
end

function FruitRoller:OnBetUp()
  if self.state ~= "idle" then return end
  self.betIndex = math.min(#BETS, self.betIndex + 1)
  self:ShowBet()
end

function FruitRoller:OnSpin()
  if self.state == "idle" then
    self:StartSpin()
  elseif self.state == "rolling" and not self.quickStop then
    self.quickStop = true
    self:TryStop()
  end
end

function FruitRoller:StartSpin()
  local totalBet = self:Bet() * LINES
  if (App.PlayerData.balance or 0) < totalBet then
    self.message.text = "Not enough coins for a bet of " .. totalBet
    return
  end
  self.state = "rolling"
  self.spinLabel.text = "STOP"
  self.win.text = ""
  self.message.text = ""
  self.stops.text = "stops:"
  self.order = {}
  self.looping, self.reply, self.columns, self.stopIssued, self.quickStop = 0, nil, nil, false, false
  self.spinId, self.spinBet = App.NextSpinId(), self:Bet()
  self:ShowBalance((App.PlayerData.balance or 0) - totalBet)
  self.group:startRoll()
  FruitSpin.Send(self.spinId, self.spinBet, function(reply, reason, refusal)
    if self.closed then return end
    if reply and reply.spinId == self.spinId then
      self.reply = reply
      self.columns = {}
      for c = 1, COLUMNS do self.columns[c] = FruitSpin.Column(reply, c) end
    elseif refusal then
      -- Refused (an ERROR reply): nothing was charged; the reels stop on what they showed before.
      Log.Warning("FruitRoller: spin " .. self.spinId .. " refused: " .. tostring(reason))
      self.message.text = tostring(reason)
      self.columns = self.lastColumns
    else
      -- The reply never came: the reels stop on what they showed before; the same spin id goes again until the
      -- server answers, and it settles a spin id once.
      Log.Warning("FruitRoller: spin " .. self.spinId .. " lost: " .. tostring(reason))
      self.message.text = "Connection lost: the reels stop on the last result; your spin is settled once the connection is back."
      self.columns = self.lastColumns
      self:Resettle(self.spinId, self.spinBet)
    end
    self:TryStop()
  end)
end

function FruitRoller:Resettle(spinId, bet)
  App.After(2, function()
    if self.closed then return end
    FruitSpin.Send(spinId, bet, function(reply)
      if self.closed then return end
      if not reply then self:Resettle(spinId, bet) return end
      App.PlayerData.balance = reply.balance
      if self.state == "idle" then self:ShowBalance(reply.balance) end
      self.message.text = string.format("Back online: spin #%d was settled once by the server (win %s).", reply.spinId, App.FormatCoins(reply.win))
    end)
  end)
end

function FruitRoller:OnState(column, state)
  if state == S.S_LOOP and self.state == "rolling" then
    self.looping = self.looping + 1
    if self.looping == COLUMNS then self:TryStop() end
  end
end

function FruitRoller:TryStop()
  if self.stopIssued or not self.columns then return end
  if not self.quickStop and self.looping < COLUMNS then return end
  self.stopIssued = true
  for c = 1, COLUMNS do self.group:setResult(c - 1, self.columns[c]) end
  if self.quickStop then self.group:immediatelyStopRoll() else self.group:stopRoll() end
end

function FruitRoller:OnColumnStopped(column, isLast, result)
  App.PlaySound("reel_stop")
  self.order[#self.order + 1] = column + 1
  self.stops.text = "stops: " .. table.concat(self.order, " ")
end

function FruitRoller:OnAllStopped()
  self.lastColumns = self.columns
  self.spinLabel.text = "SPIN"
  local reply = self.reply
  if not reply then
    self.state = "idle"
    self:ShowBalance(App.PlayerData.balance or 0)
    return
  end
  local wilds = reply.wildColumns
  for _, c in ipairs(wilds) do
    for row = 0, ROWS - 1 do self.group:getIcon(c - 1, row):dissolveToWild(DISSOLVE_SECONDS) end
  end
  if #wilds > 0 then
    self.stops.text = self.stops.text .. "   wild: column " .. table.concat(wilds, ", ")
    self.state = "wild"
    App.After(2 * DISSOLVE_SECONDS + 0.1, function() if not self.closed then self:Settle(reply) end end)
  else
    self:Settle(reply)
  end
end

function FruitRoller:Settle(reply)
  App.PlayerData.balance = reply.balance
  self:ShowBalance(reply.balance)
  if reply.win > 0 then
    App.PlaySound("win")
    local parts = {}
    for _, w in ipairs(reply.lines) do parts[#parts + 1] = string.format("line %d × %d", w.line, w.count) end
    self.win.text = "WIN " .. App.FormatCoins(reply.win) .. "   (" .. table.concat(parts, ", ") .. ")"
  end
  App.fruitSpins[#App.fruitSpins + 1] = {
    spinId = reply.spinId, bet = reply.bet, win = reply.win, balance = reply.balance, replayed = reply.replayed,
    icons = reply.icons, wildColumns = reply.wildColumns, order = self.order, shown = self:Shown(),
  }
  CS.Ext.Helper.PushLuaLogToWeb(string.format("fruit spin id=%d bet=%d win=%d balance=%d", reply.spinId, reply.bet, reply.win, reply.balance))
  self.state = "idle"
end

--- What the reels show, column by column, top row first: the catalogue id of each picture, or "W" for the wild.
function FruitRoller:Shown()
  local shown = {}
  for c = 0, COLUMNS - 1 do
    for row = 0, ROWS - 1 do
      local icon = self.group:getIcon(c, row)
      local sprite, id = icon.icon.sprite, "?"
      if icon.dissolveTo and sprite == icon.dissolveTo.sprite then
        id = "W"
      else
        for k = 1, 6 do
          if sprite == self.group:getSprite(k, nil, nil) then id = tostring(k) break end
        end
      end
      shown[#shown + 1] = id
    end
  end
  return shown
end

-- "i": the paytable window with this machine's pays (ui/Paytable.lua).
function FruitRoller:OnInfo()
  require("ui.Paytable").Show(require("game.Paytables").FRUIT_ROLLER)
end

function FruitRoller:OnBack()
  if self.state ~= "idle" then return end
  App.LobbyState = App.Open("Lobby")
  App.Close(App.FruitRollerState)
end

function FruitRoller:OnClose()
  self.closed = true
  App.FruitRollerState = nil
  if App.ActiveFruitRoller == self then App.ActiveFruitRoller = nil end
end

return FruitRoller
