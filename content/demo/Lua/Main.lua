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
local soundLoader = CS.Vireo.StaticAssetLoader.Load("ui/system.prefab", nil, CS.Vireo.LoaderMode.Sync)
local soundObject = CS.Vireo.TemplateCopies.Instantiate(soundLoader.TheAsset)
soundObject:SetActive(true)
CS.Platform.Scene.EngineObject.DontDestroyOnLoad(soundObject)
-- The action manager steps every action of the game (win label, coin flight, counting balance).
if not CS.Vireo.ActionManager.Instance then
  CS.Platform.Scene.SceneObject("ActionManager"):AddComponent(typeof(CS.Vireo.ActionManager))
end
App.Sound = soundObject:GetComponent(typeof(CS.Vireo.SFXManager))
function App.PlaySound(name) App.Sound:PlaySound(name, false) end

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

local fpsCanvas, fpsText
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
  if App.OnUpdate then App.OnUpdate(dt) end
  -- F toggles the frame-rate and memory read-out.
  if Input.GetKeyDown(KeyCode.F) then App.ToggleFps() end
  if fpsText and CS.Vireo.AppEngine.RenderWatcher then fpsText.text = CS.Vireo.AppEngine.RenderWatcher.Text end
end

function App.ToggleFps()
  local engine = CS.Vireo.AppEngine.EngineInstance
  engine.ShowFps = not engine.ShowFps
  if not fpsCanvas then
    local SceneObject, UI = CS.Platform.Scene.SceneObject, CS.Platform.UI
    fpsCanvas = SceneObject("FpsReadout", typeof(CS.Platform.Scene.RectTransform))
    CS.Platform.Scene.EngineObject.DontDestroyOnLoad(fpsCanvas)
    local canvas = fpsCanvas:AddComponent(typeof(UI.Canvas))
    canvas.renderMode = UI.RenderMode.ScreenSpaceOverlay
    canvas.sortingOrder = 999
    local textObject = SceneObject("FpsText", typeof(CS.Platform.Scene.RectTransform))
    textObject.transform:SetParent(fpsCanvas.transform, false)
    fpsText = textObject:AddComponent(typeof(UI.Text))
    local fontLoader = CS.Vireo.VResourceModule.LoadBundle("fonts/DejaVuSans.ttf")
    fpsText.font = CS.Platform.Text.Font.Load(fontLoader.Asset.bytes, "DejaVuSans")
    fontLoader:Release()
    fpsText.fontSize = 20
    fpsText.color = CS.Platform.Mathematics.Color(0.6, 1, 0.6, 1)
    fpsText.rectTransform.anchoredPosition = CS.System.Numerics.Vector2(-400, -300)
    fpsText.rectTransform.sizeDelta = CS.System.Numerics.Vector2(400, 60)
  end
  fpsCanvas:SetActive(engine.ShowFps)
end

function OnLuaException(text)
  Log.Warning("OnLuaException: " .. tostring(text))
end

App.LoadingState = App.Open("Loading")
