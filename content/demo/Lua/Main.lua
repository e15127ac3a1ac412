-- The demo game's entry script: sets up the shared state, the sounds and the per-frame work, then opens
-- the loading window. Windows: ui/Loading -> ui/Lobby <-> ui/Machine.
local CS = CS
local Log = CS.Vireo.Log
local Preferences = CS.Platform.Services.Preferences

Log.Info("Main: Vireo demo starting, IsFishApp = " .. tostring(IsFishApp))

-- The desktop program sets DemoServer (ws, content, log) before this runs; a local server otherwise.
local server = DemoServer or {}
g_App = {
  server = {
    ws = server.ws or "ws://127.0.0.1:8787/ws",
    content = server.content or "http://127.0.0.1:8787/content/",
    log = server.log or "http://127.0.0.1:8787/remotelog",
  },
  PlayerData = { head = "", balance = 0 },
  spins = {},         -- every settled spin: server reply and what the reels showed (read by the autoplay)
}
local App = g_App

-- One player per install, and spin ids that keep counting across runs so none is replayed by accident.
local playerId = server.player or Preferences.GetString("demo.playerId", "")
if playerId == "" then
  playerId = string.format("player-%06d", math.random(0, 999999))
  Preferences.SetString("demo.playerId", playerId)
end
App.PlayerData.playerId = playerId
function App.NextSpinId()
  local id = Preferences.GetInt("demo.nextSpinId", 1)
  Preferences.SetInt("demo.nextSpinId", id + 1)
  return id
end

CS.Ext.Helper.setlocalLogUrl(App.server.log)
CS.Ext.Helper.setLocaltPid(playerId)

App.Net = require("game.Net")
App.Net.url = App.server.ws
App.Net.playerId = playerId

-- Timers on game time: App.After(seconds, fn).
local timers = {}
function App.After(seconds, fn)
  timers[#timers + 1] = { left = seconds, fn = fn }
end

-- Music, effects, button clicks and the event system from one template.
local soundLoader = CS.Vireo.StaticAssetLoader.Load("ui/system.template", nil, CS.Vireo.LoaderMode.Sync)
local soundObject = CS.Vireo.TemplateCopies.Instantiate(soundLoader.TheAsset)
soundObject:SetActive(true)
CS.Platform.Scene.EngineObject.DontDestroyOnLoad(soundObject)
-- The action manager steps every action of the game (win label, coin flight, counting balance).
if not CS.Vireo.Actions.ActionManager.Instance then
  CS.Platform.Scene.SceneObject("ActionManager"):AddComponent(typeof(CS.Vireo.Actions.ActionManager))
end
App.Sound = soundObject:GetComponent(typeof(CS.Vireo.SFXManager))
function App.PlaySound(name) App.Sound:PlaySound(name, false) end

-- The tutorial for a new player (game/Guide.lua).
App.Guide = require("game.Guide")
App.Guide.Start(playerId)

function App.FormatCoins(value)
  local text = tostring(math.tointeger(value) or math.floor(value))
  local out = text:reverse():gsub("(%d%d%d)", "%1,"):reverse()
  return (out:gsub("^,", ""))
end

local UIModule = CS.Vireo.UI.UIModule.Instance
function App.Open(name, ...)
  -- Window objects are found by name, so theirs must not clash with other objects (the reel template is "Machine").
  return UIModule:OpenWindow(name .. "Window", "ui/" .. string.lower(name), "ui." .. name, nil, ...)
end
function App.Close(state)
  UIModule:CloseWindow(state)
end

local fpsCanvas
local Input, KeyCode = CS.Platform.Devices.Input, CS.Platform.Devices.KeyCode
function OnApplicationUpdate(dt)
  App.Net.Update()
  if #timers > 0 then
    local due = {}
    for i = #timers, 1, -1 do
      local t = timers[i]
      t.left = t.left - dt
      if t.left <= 0 then
        table.remove(timers, i)
        due[#due + 1] = t.fn
      end
    end
    for i = #due, 1, -1 do due[i]() end
  end
  -- F toggles the frame-rate and memory read-out.
  if Input.GetKeyDown(KeyCode.F) then App.ToggleFps() end
end

-- The engine draws the read-out on its own overlay canvas once ShowFps is on; hiding it hides that canvas.
function App.ToggleFps()
  local engine = CS.Vireo.AppEngine.EngineInstance
  engine.ShowFps = not engine.ShowFps
  fpsCanvas = fpsCanvas or CS.Platform.Scene.SceneObject.Find(CS.Vireo.FpsWatcher.CANVAS_NAME)
  if fpsCanvas then fpsCanvas:SetActive(engine.ShowFps) end
end

function OnLuaException(text)
  Log.Warning("OnLuaException: " .. tostring(text))
end

App.LoadingState = App.Open("Loading")
