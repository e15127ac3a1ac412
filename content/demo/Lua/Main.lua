-- The demo's entry script: proves the boot from the content bundles.
local CS = CS
local Log = CS.Vireo.Log
local SceneObject = CS.Platform.Scene.SceneObject

Log.Info("Main: Vireo Lua layer running, IsFishApp = " .. tostring(IsFishApp))

local root = SceneObject("DemoRoot")
local label = SceneObject("HelloText")
label.transform:SetParent(root.transform, false)
Log.Info("Main: created " .. root.Name .. "/" .. label.Name)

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
