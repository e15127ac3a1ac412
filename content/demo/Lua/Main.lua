-- The demo's entry script: proves the boot from the content bundles.
local CS = CS
local Log = CS.Vireo.Log

Log.Info("Main: Vireo Lua layer running, IsFishApp = " .. tostring(IsFishApp))

-- A canvas with one text, from the template ui/hello.prefab.
CS.Vireo.InstanceAssetLoader.Load("ui/hello.prefab", function(ok, canvas)
  if not ok then
    Log.Error("Main: the template ui/hello.prefab did not load")
    return
  end
  local label = canvas.transform:Find("HelloText"):GetComponent(typeof(CS.Platform.UI.Text))
  Log.Info("Main: showing \"" .. label.text .. "\" on " .. canvas.Name)
end)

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
