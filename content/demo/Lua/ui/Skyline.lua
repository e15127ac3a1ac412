-- The lobby's skyline: three layers of towers along the bottom, scrolling endlessly at their own speeds
-- (BackgroundAutoMove on ui/skyline.template copies each layer to its left and right and wraps them round).
local V = CS.Vireo

local Skyline = {}

local template

--- Puts a skyline into the window, just in front of its backdrop; returns its object.
function Skyline.Show(ctrl)
  if not template then
    template = V.StaticAssetLoader.Load("ui/skyline.template", nil, V.LoaderMode.Sync).TheAsset
  end
  local skyline = V.TemplateCopies.Instantiate(template)
  skyline.transform:SetParent(ctrl.transform, false)
  skyline.transform:SetSiblingIndex(1)
  skyline:SetActive(true)
  return skyline
end

return Skyline
