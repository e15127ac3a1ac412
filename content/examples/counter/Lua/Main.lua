-- The entry script: the game-wide objects, the per-frame call, then the first window.
local CS = CS

-- The game-wide objects come from one template: its event system turns the pointer into clicks (without
-- one, buttons never hear a thing). Loading gives the template; copying it makes the live objects.
local loader = CS.Vireo.StaticAssetLoader.Load("ui/system.template", nil, CS.Vireo.LoaderMode.Sync)
local system = CS.Vireo.TemplateCopies.Instantiate(loader.TheAsset)
system:SetActive(true)
CS.Platform.Scene.EngineObject.DontDestroyOnLoad(system)

-- Called once per frame with the frame's time; a game with a server connection calls procEvent here.
function OnApplicationUpdate(dt)
end

-- Every Lua error also reaches this function.
function OnLuaException(text)
  CS.Vireo.Log.Warning("OnLuaException: " .. tostring(text))
end

-- Window name (unique in the scene), template, script, then OnOpen's arguments.
CS.Vireo.UI.UIModule.Instance:OpenWindow("CounterWindow", "ui/counter", "ui.Counter", nil, "Clicks")
