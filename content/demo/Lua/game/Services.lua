-- The phone services of the lobby: push messages become a lobby notice, and the player id can be copied.
local CS = CS
local Log = CS.Vireo.Log
local App = g_App

local Services = { notice = "" }

function Services.Start()
  CS.Ext.FirebaseInit.Init()
  local holder = CS.Platform.Scene.SceneObject.Find(CS.Ext.FirebaseInit.HANDLER_OBJECT)
  local handler = holder:GetComponent(typeof(CS.Ext.FirebaseMessageHandler))
  handler:RegisterMessageReceived(function(_, event)
    local notification = event.Message.Notification
    if notification then Services.ShowNotice(notification.Body) end
  end)
end

function Services.ShowNotice(text)
  Services.notice = text
  Log.Info("Services: lobby notice shown")
  if App.ShopBar then App.ShopBar.notice.text = text end
end

function Services.CopyPlayerId()
  CS.Ext.ClipboardHelper.Copy(App.PlayerData.playerId)
  Services.ShowNotice("Player id copied to the clipboard")
end

return Services
