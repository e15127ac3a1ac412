-- The pick-your-card window, opened after the prize wheel (ui/PrizeWheel.lua). It asks the server for the
-- spin's card (PICK_CARD, content/demo/protocol.md "The picked card"); once the reply is in, the player drags
-- a corner of one of the three cards to peel it (PokerController and the peel shader). The card opens past its
-- threshold and shows the server's multiplier; the two others turn over by themselves with other faces.
-- COLLECT gives the machine back.
local CS = CS
local Log = CS.Vireo.Log
local Image = CS.Platform.UI.Image
local App = g_App

local PICK_CARD, PICK_CARD_REPLY = 12, 112
local FACES = { 1, 2, 3, 5, 10 }   -- the card's faces, in the order of its icon config (face index = position - 1)

local PickCard = {}
PickCard.__index = PickCard

App.Net.replyReaders[PICK_CARD_REPLY] = function(readUInt, _, readBool)
  return { spinId = readUInt(), multiplier = readUInt(), prize = readUInt(), balance = readUInt(), replayed = readBool() }
end

local function faceOf(multiplier)
  for i, m in ipairs(FACES) do
    if m == multiplier then return i - 1 end
  end
  return 0
end

--- Opens the window after a spin's settled prize wheel; true when it did (it gives the machine back itself).
function PickCard.Offer(machine, record)
  if not record or not record.bonus then return false end
  App.PendingCard = { machine = machine, record = record }
  App.CardState = App.Open("PickCard")
  return true
end

function PickCard.New(ctrl)
  return setmetatable({ ctrl = ctrl }, PickCard)
end

function PickCard:OnOpen()
  local pending = App.PendingCard
  App.PendingCard = nil
  self.machine, self.record = pending.machine, pending.record
  self.cards = { self.card0, self.card1, self.card2 }
  self.state = "asking"
  App.ActiveCard = self
  for i, card in ipairs(self.cards) do
    card:OnCardOpen(function() self:OnOpened(i) end)
    CS.Vireo.UI.UIEventListener.Get(card.sceneObject):onPointerDown("+", function() self:Choose(i) end)
    self:Touchable(i, false)
  end
  self.collectButton:SetActive(false)
  self.message.text = "Shuffling the cards…"
  self:Ask()
end

function PickCard:Touchable(i, on)
  self.cards[i]:GetComponent(typeof(Image)).raycastTarget = on
end

-- Asks until the server answers; it settles each spin's card once, so asking again is safe.
function PickCard:Ask()
  if self.closed then return end
  local pack = App.Net.Pack()
  App.Net.Request(function(reply, reason)
    if self.closed then return end
    if not reply then
      Log.Warning("PickCard: no card yet: " .. tostring(reason))
      self.message.text = "Waiting for the server…"
      App.After(2, function() self:Ask() end)
      return
    end
    self.reply = reply
    self.state = "ready"
    for i, card in ipairs(self.cards) do
      card:SetIdx(faceOf(reply.multiplier))
      self:Touchable(i, true)
    end
    self.message.text = "Drag a corner to peel a card"
  end,
    function() pack:packUInt64(PICK_CARD) end,
    function() pack:packUInt64(self.record.spinId) end)
end

--- The first card pressed is the pick: the others stop taking drags.
function PickCard:Choose(i)
  if self.state ~= "ready" or self.chosen then return end
  self.chosen = i
  for j = 1, #self.cards do
    if j ~= i then self:Touchable(j, false) end
  end
end

function PickCard:OnOpened(i)
  if self.state ~= "ready" then return end
  local reply = self.reply
  self.state = "opened"
  self.opened = i
  App.PlaySound("win")
  App.PlayerData.balance = reply.balance
  self.record.card = { multiplier = reply.multiplier, prize = reply.prize, replayed = reply.replayed, card = i }
  self.record.balance = reply.balance
  self.title.text = "YOU WIN " .. App.FormatCoins(reply.prize)
  self.message.text = string.format("×%d your bet of %s", reply.multiplier, App.FormatCoins(self.record.totalBet))
  -- The cards not picked turn over by themselves, with the faces they would have shown.
  local others = {}
  for _, m in ipairs(FACES) do
    if m ~= reply.multiplier then others[#others + 1] = m end
  end
  local shown = 0
  for j, card in ipairs(self.cards) do
    if j ~= i then
      shown = shown + 1
      local n = shown
      self:Touchable(j, false)
      App.After(0.3 * n, function()
        if self.closed then return end
        card:SetIdx(faceOf(others[(n + reply.multiplier) % #others + 1]))
        card:ShowCard(true)
      end)
    end
  end
  self.collectButton:SetActive(true)
  CS.Ext.Helper.PushLuaLogToWeb(string.format("card id=%d multiplier=%d prize=%d balance=%d", reply.spinId, reply.multiplier, reply.prize, reply.balance))
end

function PickCard:OnCollect()
  if self.state ~= "opened" then return end
  App.Close(App.CardState)
  App.CardState = nil
  require("ui.PrizeWheel").GiveBack(self.machine)
end

function PickCard:OnClose()
  self.closed = true
  if App.ActiveCard == self then App.ActiveCard = nil end
end

return PickCard
