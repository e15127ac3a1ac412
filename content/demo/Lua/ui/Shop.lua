-- The coin shop: three packs priced from the store's answer. Buying opens the store's sheet; once the server has
-- validated the purchase the coins fly to the balance and it counts up to the server's balance.
local CS = CS
local App = g_App
local A = CS.Vireo.Actions

local Shop = {}
Shop.__index = Shop

function Shop.New(ctrl)
  return setmetatable({ ctrl = ctrl }, Shop)
end

function Shop:OnOpen()
  self.shown = App.PlayerData.balance or 0
  self:ShowBalance(self.shown)
  self.message.text = ""
  App.Store.onChange = function(event, data) self:OnStore(event, data) end
  self:ShowPrices()
end

function Shop:ShowPrices()
  if self.closed then return end
  local missing = false
  for i, pack in ipairs(App.Store.packs) do
    local price = App.Store.PriceText(pack.id)
    self["price" .. i].text = price or "…"
    missing = missing or price == nil
  end
  if missing then App.After(0.5, function() self:ShowPrices() end) end
end

function Shop:ShowBalance(value)
  self.balance.text = "Coins " .. App.FormatCoins(value)
end

function Shop:Buy(index)
  self.message.text = ""
  App.Store.Buy(App.Store.packs[index].id)
end

function Shop:OnBuy1() self:Buy(1) end
function Shop:OnBuy2() self:Buy(2) end
function Shop:OnBuy3() self:Buy(3) end

function Shop:OnStore(event, data)
  if event == "failed" then
    self.message.text = "The purchase could not be validated; it stays in the store and is tried again at the next start."
    return
  end
  if event == "already" then
    self.message.text = "That purchase was already credited."
    self:ShowBalance(data.balance)
    self.shown = data.balance
    return
  end
  self.message.text = string.format("+%s coins", App.FormatCoins(data.coins))
  local index = 1
  for i, pack in ipairs(App.Store.packs) do if pack.id == data.productId then index = i end end
  self:FlyCoins(index, self.shown, data.balance)
  self.shown = data.balance
end

function Shop:FlyCoins(index, before, after)
  local coin = self["coin" .. index]
  local home = coin.transform.position
  local target = self.coinTarget.transform.position
  local control = CS.System.Numerics.Vector3((home.X + target.X) / 2, math.max(home.Y, target.Y) + 200, 0)
  A.SceneObjectExt.StopAllActions(coin)
  A.SceneObjectExt.RunAction(coin, A.Sequence.Create(
    A.BezierTo.Create(0.7, target, control, false),
    A.CallFunc.Create(function()
      coin.transform.position = home
      App.PlaySound("coin")
    end)))
  A.SceneObjectExt.RunAction(self.coinTarget, A.Sequence.Create(
    A.DelayTime.Create(0.6),
    A.Numberic.Create(0.8, before, after, function(value) self:ShowBalance(math.floor(value + 0.5)) end),
    A.CallFunc.Create(function() self:ShowBalance(after) end)))
end

function Shop:OnCloseShop()
  App.Close(App.ShopState)
end

function Shop:OnClose()
  self.closed = true
  App.ShopState = nil
  if App.Store.onChange then App.Store.onChange = nil end
  if App.LobbyWindow then App.LobbyWindow:ShowBalance() end
end

return Shop
