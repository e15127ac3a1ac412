-- Over the lobby: the SHOP and Copy ID buttons and the notice line (push messages).
local App = g_App

local ShopBar = {}
ShopBar.__index = ShopBar

function ShopBar.New(ctrl)
  return setmetatable({ ctrl = ctrl }, ShopBar)
end

function ShopBar:OnOpen()
  App.ShopBar = self
  self.notice.text = App.Services.notice
end

function ShopBar:OnClose()
  if App.ShopBar == self then App.ShopBar = nil end
end

function ShopBar:OnShop()
  if App.ShopState then return end
  App.ShopState = App.Open("Shop")
end

function ShopBar:OnCopyId()
  App.Services.CopyPlayerId()
end

return ShopBar
