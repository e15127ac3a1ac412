-- The demo's entry script: proves the boot from the content bundles.
local CS = CS
local Log = CS.Vireo.Log
local SceneObject = CS.Platform.Scene.SceneObject
local UI = CS.Platform.UI

Log.Info("Main: Vireo Lua layer running, IsFishApp = " .. tostring(IsFishApp))

-- A canvas with one text, built through the bindings.
local canvasObject = SceneObject("DemoCanvas", typeof(CS.Platform.Scene.RectTransform))
local canvas = canvasObject:AddComponent(typeof(UI.Canvas))
canvas.renderMode = UI.RenderMode.ScreenSpaceOverlay
local textObject = SceneObject("HelloText", typeof(CS.Platform.Scene.RectTransform))
textObject.transform:SetParent(canvasObject.transform, false)
local label = textObject:AddComponent(typeof(UI.Text))
local fontLoader = CS.Vireo.VResourceModule.LoadBundle("fonts/DejaVuSans.ttf")
label.font = CS.Platform.Text.Font.Load(fontLoader.Asset.bytes, "DejaVuSans")
fontLoader:Release()
label.text = "Hello from Vireo"
label.fontSize = 48
label.color = CS.Platform.Mathematics.Color(1, 0.85, 0.2, 1)
label.rectTransform.sizeDelta = CS.System.Numerics.Vector2(800, 120)
Log.Info("Main: showing \"" .. label.text .. "\" on " .. canvasObject.Name)

local frames = 0
function OnApplicationUpdate(dt)
  frames = frames + 1
  if frames == 60 then
    Log.Info("Main: 60 frames after start")
  end
end

function OnLuaException(text)
  Log.Warning("OnLuaException: " .. tostring(text))
end
