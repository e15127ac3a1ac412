-- The SDK bridges' surface as scripts use it, pinned from Lua. Each function is one test, run as a coroutine on
-- the headless host with the desktop stand-ins registered: wait(n) lets n frames run.
local Ext = CS.Ext
local SceneObject = CS.Platform.Scene.SceneObject
local Preferences = CS.Platform.Services.Preferences
local tests = {}

local function wait(n)
  for _ = 1, (n or 1) do coroutine.yield() end
end

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

local function behaviour()
  local object = SceneObject("SdkHolder")
  local sdk = Ext.SDKLuaBehaviour.Create(object, "sdk/Behaviour")
  eq(Ext.SDKLuaBehaviour.Create(object, "sdk/Behaviour"), sdk, "the same behaviour for the same script")
  wait(1)
  return sdk, sdk:GetTable()
end

function tests.platform_callback_splits_at_the_first_bar_and_reports_text_without_one()
  local sdk, t = behaviour()
  eq(t.started, true, "Start ran with the table")
  sdk:PlatformCallBack("OnPay|a|b")
  eq(t.paid, "a|b", "argument")
  sdk:PlatformCallBack("OnPay|{}")
  eq(t.paid, "{}", "argument")
  sdk:PlatformCallBack("no bar")
  eq(t.paid, "{}", "a text without a bar calls nothing")
  eq(sdk:GetOSType(), "Android", "os")
end

function tests.platform_functions_answer_only_when_a_text_is_expected()
  local sdk = behaviour()
  eq(sdk:CallPlatformFun("getAppVersion", "true", {}), "1.0", "expected text")
  eq(sdk:CallPlatformFun("getAppVersion", "false", {}), "", "no text expected")
  eq(sdk:CallPlatformFun("noSuchFunction", "true", {}), "", "a missing function")
end

function tests.the_token_is_stored_before_the_handlers_run()
  local handler = SceneObject("Push"):AddComponent(typeof(Ext.FirebaseMessageHandler))
  local seen
  handler:RegisterTokenReceived(function(_, event) seen = Preferences.GetString("FirebaseToken", "") .. "/" .. event.Token end)
  handler:OnTokenReceived(nil, Ext.TokenReceivedEventArgs("tok-1"))
  eq(seen, "tok-1/tok-1", "stored, then handed on")
end

function tests.an_unregistered_message_handler_stops_and_token_handlers_stay()
  local handler = SceneObject("Push"):AddComponent(typeof(Ext.FirebaseMessageHandler))
  local messages, tokens = 0, 0
  local onMessage = function() messages = messages + 1 end
  handler:RegisterMessageReceived(onMessage)
  handler:RegisterTokenReceived(function() tokens = tokens + 1 end)
  handler:UnRegisterMessageReceived(onMessage)
  handler:OnMessageReceived(nil, Ext.MessageReceivedEventArgs(Ext.FirebaseMessage()))
  handler:OnTokenReceived(nil, Ext.TokenReceivedEventArgs("t"))
  eq(messages, 0, "message calls")
  eq(tokens, 1, "token calls")
end

function tests.store_products_register_once_and_prices_read_back()
  local iap = SceneObject("Iap"):AddComponent(typeof(Ext.GoogleIAP))
  iap:Initialize({ Ext.ConfigStore("coins_small", "coin"), Ext.ConfigStore("remove_ads", "remove_ads") })
  iap:Initialize({ Ext.ConfigStore("other", "coin") })
  eq(Ext.GoogleIAP.stores.Count, 2, "registered")
  eq(Ext.GoogleIAP.GetConfigByProductId("remove_ads").type, "remove_ads", "type")
  eq(Ext.GoogleIAP.GetConfigByProductId("other"), nil, "second list ignored")
  eq(iap:GetProductDetail("coins_small"), nil, "no price before the store answers")
  eq(Ext.GoogleIAP.PurchaseResultNotReady, 2, "constant")
  eq(Ext.BillingResponseCode.USER_CANCELED, Ext.BillingResponseCode.USER_CANCELED, "enum")
end

function tests.app_store_receivers_parse_their_json_and_drop_bad_text()
  local store = SceneObject("AppStore"):AddComponent(typeof(Ext.AppStoreIAP))
  store:Initialize({ Ext.ConfigStore("coins_small", "coin") })
  store:OnLoadProducts('[{"price": 0.99, "productId": "coins_small", "currency": "USD"}]')
  store:OnLoadProducts("not json")
  eq(store:GetProductDetail("coins_small").price, 0.99, "price")
  local got
  validateIOSBuyCoin = function(trans, receipt, id, kind) got = trans .. " " .. receipt .. " " .. id .. " " .. kind end
  store:OnProcessPurchase('{"transId": "T1", "receipt": "R", "productId": "coins_small"}')
  store:OnProcessPurchase('{"transId": "T2"')
  eq(got, "T1 R coins_small coin", "validation call")
  validateIOSBuyCoin = nil
end

function tests.placeholders_and_helpers_answer_without_a_phone()
  eq(Ext.GoogleMobileAdsScript.IsLoadedToWatchAd("unit"), false, "no ad")
  Ext.AdjustInit.SinglePointTrigger("e")
  Ext.InstallReferrer.Init()
  eq(Ext.InstallReferrer.GetInstallReferrer(), "utm_source=desktop&utm_medium=demo", "referrer")
  Ext.ClipboardHelper.Copy("player-42")
end

return tests
