-- The coin shop's purchases. The store bridge reports every purchase the store holds (new ones, and ones paid
-- for before a crash) to validateBuyCoin; the game server checks it and credits it once; only after its success
-- reply is the purchase consumed (coins) or acknowledged (other products). On any error it stays pending in the
-- store and comes back at the next start. Nothing is granted here: the balance is the server's.
local CS = CS
local Log = CS.Vireo.Log
local App = g_App

local VALIDATE_PURCHASE, PURCHASE_REPLY = 7, 107

local Store = {
  packs = {
    { id = "coins_small", type = "coin", coins = 5000 },
    { id = "coins_medium", type = "coin", coins = 30000 },
    { id = "coins_large", type = "coin", coins = 75000 },
  },
  validated = {},   -- every answered validation, in order (read by the autoplay and the tests)
  onChange = nil,   -- function(event, data): "credited", "already" or "failed"
}

local Net = App.Net
local iap

Net.replyReaders[PURCHASE_REPLY] = function(readUInt, readString)
  return { productId = readString(), token = readString(), coins = readUInt(), balance = readUInt(), status = readString() }
end

local function notify(event, data)
  Store.validated[#Store.validated + 1] = { event = event, productId = data.productId, coins = data.coins, balance = data.balance }
  if Store.onChange then Store.onChange(event, data) end
end

function validateBuyCoin(channel, signature, receipt, productId, token, kind)
  Log.Info("Store: validating a " .. tostring(kind) .. " purchase of " .. productId .. " from " .. channel)
  Net.Request(function(reply, reason)
    if not reply then
      Log.Warning("Store: the purchase of " .. productId .. " stays pending: " .. tostring(reason))
      notify("failed", { productId = productId, reason = reason })
      return
    end
    if kind == "coin" then iap:ConsumeProduct(productId, token) else iap:ConfirmPurchase(productId, token) end
    App.PlayerData.balance = reply.balance
    notify(reply.status == "credited" and "credited" or "already", reply)
  end, function(pack)
    pack:packUInt64(VALIDATE_PURCHASE)
    pack:packString(receipt)
    pack:packString(signature)
    pack:packString(productId)
    pack:packString(token)
  end)
end

--- Registers the packs with the store bridge; its answers (prices, purchases kept from earlier runs) follow.
function Store.Start()
  local object = CS.Platform.Scene.SceneObject("GoogleIAP")
  iap = object:AddComponent(typeof(CS.Ext.GoogleIAP))
  local products = {}
  for i, pack in ipairs(Store.packs) do products[i] = CS.Ext.ConfigStore(pack.id, pack.type) end
  iap:Initialize(products)
end

function Store.Buy(productId)
  iap:BuyProduct(productId)
end

--- The store's price of a product, as "0.99 USD", or nil before the store has answered.
function Store.PriceText(productId)
  local detail = iap and iap:GetProductDetail(productId)
  if not detail then return nil end
  return string.format("%.2f %s", detail.priceMicro / 1000000, detail.priceCurrencyCode)
end

return Store
