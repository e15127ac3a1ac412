-- The machine window: a 5x3 reel view, bet down/up, spin (a second press stops at once), the win and the
-- balance. One spin: request over the WebSocket -> StartRoll -> the reply and full speed -> SetResult and
-- StopRoll per column -> a stop sound per column -> the win shown with actions -> a remote log line.
-- A connection lost mid-spin stops the reels on the last known result; the same spin id is sent again once
-- the connection is back, and the server settles a spin id only once.
local CS = CS
local Log = CS.Vireo.Log
local V = CS.Vireo
local A = CS.Vireo.Actions
local Vector3 = CS.System.Numerics.Vector3
local App = g_App
local MachineStates = require("ui.MachineStates")
local STATE = MachineStates.STATE
local WinFlight = require("ui.WinFlight")
local BigWin = require("ui.BigWin")

local COLUMNS, ROWS, LINES = 5, 3, 5
local BETS = require("game.Settings").BetSteps()

-- Server icon ids (protocol.md) to the reel template's icon ids and back. The tower's two picture pieces
-- (10 top, 11 bottom) fill the two rows the server gives it; the scatter is 13 on the reels.
local TO_REEL = { [1] = 1, [2] = 2, [3] = 6, [4] = 7, [5] = 3, [6] = 4, [7] = 5, [8] = 8, [10] = 13 }
local FROM_REEL = { [1] = 1, [2] = 2, [6] = 3, [7] = 4, [3] = 5, [4] = 6, [5] = 7, [8] = 8, [10] = 9, [11] = 9, [13] = 10 }
local TOWER = 9

local Machine = {}
Machine.__index = Machine

function Machine.New(ctrl)
  return setmetatable({ ctrl = ctrl, betIndex = 4, state = "opening" }, Machine)
end

--- The reel rows of one column for a server column (top row first).
function Machine.ReelColumn(top, middle, bottom)
  local server = { top, middle, bottom }
  local column = {}
  for row = 1, ROWS do
    if server[row] == TOWER then
      -- The upper of its two rows takes the top piece; a tower the server cut at the window's edge shows its bottom.
      column[row] = (server[row + 1] == TOWER and server[row - 1] ~= TOWER) and 10 or 11
    else
      column[row] = TO_REEL[server[row]] or 1
    end
  end
  return column
end

function Machine.ServerId(reelId) return FROM_REEL[reelId] end

function Machine:OnOpen()
  local loader = V.StaticAssetLoader.Load("reels/machine.template", nil, V.LoaderMode.Sync)
  self.machineLoader = loader
  self.machine = CS.Vireo.TemplateCopies.InstantiateUnder(loader.TheAsset, self.reelHolder)
  self.machine:SetActive(true)
  self.view = self.machine:GetComponent(typeof(V.SlotScrollView))
  self.view:SetCallbackCanStop(function(canStop) self:OnCanStop(canStop) end)
  self.view:SetCallbackSingleStopped(function(column) self:OnColumnStopped(column) end)
  self.view:SetCallbackStoppedComplete(function() self:OnAllStopped() end)
  -- Win-show hook: the cells' frame is loaded now rather than at the first win.
  require("game.WinCells").Preload()
  self.win.text = ""
  self.message.text = ""
  self.coin:SetActive(false)
  self.shownBalance = App.PlayerData.balance or 0
  self:ShowBalance(self.shownBalance)
  self:ShowBet()
  App.ActiveMachine = self
  MachineStates.Attach(self)
  App.Lang.Attach(self.ctrl)
  self.controls = require("ui.MachineControls").Attach(self)
  -- Screen effects: a sweep light over SPIN, which greys while offline.
  self.effects = require("ui.Effects").Machine(self)
  -- The window becomes active after OnOpen; the reel view builds its icons when it does.
  App.After(0, function() self:ShowReels() end)
end

function Machine:ShowReels()
  if self.closed then return end
  self.view:OpenShow()
  self.lastColumns = {}
  for c = 1, COLUMNS do self.lastColumns[c] = self:ShownColumn(c) end
  self.state = "idle"
  if App.Guide then App.Guide.Reached("machine") end
end

function Machine:ShownColumn(c)
  local column = {}
  for row = 1, ROWS do column[row] = self.view:GetIcon(c, row).Data.id end
  return column
end

function Machine:Bet() return BETS[self.betIndex] end

function Machine:ShowBet()
  self.bet.text = "BET " .. self:Bet() .. " × " .. LINES
end

function Machine:ShowBalance(value)
  self.balance.text = "Coins " .. App.FormatCoins(value)
end

function Machine:OnBetDown()
  if self.state ~= "idle" then return end
  self.betIndex = math.max(1, self.betIndex - 1)
  self:ShowBet()
end

function Machine:OnBetUp()
  if self.state ~= "idle" then return end
  self.betIndex = math.min(#BETS, self.betIndex + 1)
  self:ShowBet()
end

function Machine:OnSpin()
  if self.controls and self.controls:OnSpinTap() then return end
  if self.state == "idle" then
    self:StartSpin()
  elseif self.state == "rolling" and not self.quickStop then
    self.quickStop = true
    if self.columns then
      self:ApplyResult()
      self.view:ImmediatelyStopRoll()
    end
  end
end

function Machine:StartSpin()
  local totalBet = self:Bet() * LINES
  if (App.PlayerData.balance or 0) < totalBet then
    self.message.text = "Not enough coins for a bet of " .. totalBet
    return
  end
  self.state = "rolling"
  self.states:SetState(STATE.SPINNING)
  self.spinLabel.text = "STOP"
  self.message.text = ""
  self.win.text = ""
  BigWin.Hide(self)
  A.SceneObjectExt.StopAllActions(self.winObject)
  A.SceneObjectExt.StopAllActions(self.balance.sceneObject)
  self.quickStop, self.canStop, self.stopIssued, self.columns, self.reply, self.lost = false, false, false, nil, nil, nil
  self.spinId = App.NextSpinId()
  self.spinBet = self:Bet()
  self:ShowBalance((App.PlayerData.balance or 0) - totalBet)
  require("game.WinCells").Clear()
  require("game.WinLines").Stop(self)
  require("game.WinIcons").Stop()
  require("ui.BigWinShake").Stop(self.reelHolder)
  self.view:StartRoll()
  self:SendSpin(self.spinId, self.spinBet)
end

function Machine:SendSpin(spinId, bet)
  App.Net.Spin(spinId, bet, function(reply, reason)
    if self.closed then return end
    if reply then
      self:OnReply(reply)
    else
      self:OnLost(spinId, bet, reason)
    end
  end)
end

function Machine:OnReply(reply)
  if reply.spinId ~= self.spinId then return end
  self.reply = reply
  self.columns = {}
  local icons = reply.icons
  for c = 1, COLUMNS do
    local i = (c - 1) * ROWS
    self.columns[c] = Machine.ReelColumn(icons[i + 1], icons[i + 2], icons[i + 3])
  end
  self:TryStop()
end

-- The reply never came: stop on what the reels showed before, tell the player, settle the spin later.
function Machine:OnLost(spinId, bet, reason)
  Log.Warning("Machine: spin " .. spinId .. " lost: " .. tostring(reason))
  self.lost = { spinId = spinId, bet = bet }
  self.message.text = "Connection lost: the reels stop on the last result; your spin is settled once the connection is back."
  self.columns = {}
  for c = 1, COLUMNS do self.columns[c] = self.lastColumns[c] end
  CS.Ext.Helper.PushLuaLogToWeb("spin-lost id=" .. spinId)
  self:TryStop()
end

function Machine:OnCanStop(canStop)
  self.canStop = canStop
  if canStop then self:TryStop() end
end

function Machine:ApplyResult()
  if self.states.CurState ~= STATE.STOPPING then self.states:SetState(STATE.STOPPING) end
  for c = 1, COLUMNS do self.view:SetResult(c, self.columns[c]) end
end

function Machine:TryStop()
  if self.stopIssued or not self.columns then return end
  if self.quickStop then
    self.stopIssued = true
    self:ApplyResult()
    self.view:ImmediatelyStopRoll()
    return
  end
  if not self.canStop then return end
  self.stopIssued = true
  self:ApplyResult()
  for c = 1, COLUMNS do self.view:StopRoll(c) end
end

function Machine:OnColumnStopped(column)
  App.PlaySound("reel_stop")
end

function Machine:OnAllStopped()
  for c = 1, COLUMNS do self.lastColumns[c] = self:ShownColumn(c) end
  self.spinLabel.text = "SPIN"
  local reply = self.reply
  if not reply then
    self:ShowBalance(App.PlayerData.balance or 0)
    self.state = "idle"
    self.states:SetState(STATE.IDLE)
    self:Resettle(self.lost)
    return
  end
  local shown = {}
  for c = 1, COLUMNS do
    for row = 1, ROWS do shown[#shown + 1] = Machine.ServerId(self.lastColumns[c][row]) end
  end
  local before = (App.PlayerData.balance or 0) - reply.totalBet
  App.PlayerData.balance = reply.balance
  App.spins[#App.spins + 1] = {
    spinId = reply.spinId, bet = reply.bet, totalBet = reply.totalBet, win = reply.win, balance = reply.balance,
    replayed = reply.replayed, icons = reply.icons, shown = shown,
  }
  self:ShowWin(before, reply)
  require("game.WinCells").Light(self.view, reply.lines)
  -- each winning line in turn, drawn over the reels with its pay (game/WinLines.lua)
  require("game.WinLines").Show(self, reply.lines)
  -- win hooks: the winning icons' animation (game/WinIcons.lua), a big win shakes the reels (ui/BigWinShake.lua)
  require("game.WinIcons").Play(self.view, reply.lines)
  require("ui.BigWinShake").Offer(self.reelHolder, reply)
  self.states:SetState(reply.win > 0 and STATE.SHOWING_WIN or STATE.IDLE)
  CS.Ext.Helper.PushLuaLogToWeb(string.format("spin id=%d bet=%d win=%d balance=%d", reply.spinId, reply.bet, reply.win, reply.balance))
  CS.Ext.Helper.SendHTTPLog()
  -- Three scatters open the prize wheel, which gives the machine back when the prize is collected.
  self.state = require("game.Bonus").Offer(self, App.spins[#App.spins]) and "bonus" or "idle"
end

-- After a lost spin: send the same spin id again until the server answers; it replays a settled spin.
function Machine:Resettle(lost)
  if not lost or self.closed then return end
  App.Net.Spin(lost.spinId, lost.bet, function(reply, reason)
    if self.closed then return end
    if not reply then
      App.After(2, function() self:Resettle(lost) end)
      return
    end
    App.PlayerData.balance = reply.balance
    self.message.text = string.format("Back online: spin #%d was settled once by the server (win %s).", reply.spinId, App.FormatCoins(reply.win))
    App.spins[#App.spins + 1] = {
      spinId = reply.spinId, bet = reply.bet, totalBet = reply.totalBet, win = reply.win, balance = reply.balance,
      replayed = reply.replayed, icons = reply.icons, resettled = true,
    }
    self.shownBalance = reply.balance
    self:ShowBalance(reply.balance)
  end)
end

function Machine:ShowWin(before, reply)
  if reply.win == 0 then
    self:ShowBalance(reply.balance)
    return
  end
  App.PlaySound("win")
  self.win.text = "WIN " .. App.FormatCoins(reply.win)
  local winObject = self.winObject
  winObject.transform.localScale = Vector3(0.3, 0.3, 1)
  local color = self.win.color
  color.a = 0
  self.win.color = color
  A.SceneObjectExt.RunAction(winObject, A.Sequence.Create(
    A.Parallel.Create(A.EaseBackOut.Create(A.ScaleTo.Create(0.4, Vector3(1.15, 1.15, 1))), A.FadeTo.Create(0.25, 1)),
    A.ScaleTo.Create(0.15, Vector3(1, 1, 1))))
  -- Coins fly to the balance and count it up as they land (ui/WinFlight.lua).
  WinFlight.Show(self, before, reply)
  -- Big-win hook: the banner with the skeletal mascot (ui/BigWin.lua).
  if WinFlight.IsBig(reply.win, reply.totalBet) then
    BigWin.Show(self, reply, WinFlight.CountUpSeconds(reply.win, reply.totalBet))
  end
end

function Machine:OnBack()
  if self.state ~= "idle" then
    if self.controls then self.controls:AskLeave() end
    return
  end
  -- Scene hook: back in the lobby's scene, the machine's scene unloads.
  App.MachineScene.Leave()
  App.LobbyState = App.Open("Lobby")
  App.Close(App.MachineState)
  App.MachineState = nil
end

-- "i": the paytable window, filled from the server's paytable (ui/Paytable.lua).
function Machine:OnInfo()
  require("ui.Paytable").Show(require("game.Paytables").FRUIT_TOWER)
end

function Machine:OnClose()
  self.closed = true
  require("game.WinLines").Stop()
  require("game.WinIcons").Stop()
  if self.effects then self.effects:Stop() end
  MachineStates.Detach()
  if App.ActiveMachine == self then App.ActiveMachine = nil end
  if self.machineLoader then self.machineLoader:Release() end
end

return Machine
