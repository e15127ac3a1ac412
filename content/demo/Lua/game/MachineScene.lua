-- The machine runs in a scene of its own: scenes/machine.scene opened with the scene loader (the loading bar
-- shows its two phases: the scene's bundle, then the scene), the machine window opened into it once it is the
-- active scene, and the scene unloaded (its windows closed) on the way back to the lobby.
local CS = CS
local Log = CS.Vireo.Log
local SceneLoader = CS.Vireo.SceneLoader
local SceneManager = CS.Platform.Scene.SceneManager
local App = g_App

local SCENE = "scenes/machine.scene"

local MachineScene = {}

local loader, loading, lobbyScene

function MachineScene.IsLoading() return loading end

local function openWindow()
  App.MachineState = App.Open("Machine")
end

--- Opens the machine scene, then the machine window in it; a scene that cannot open leaves the window in the lobby's scene.
function MachineScene.Open()
  loading = true
  lobbyScene = SceneManager.GetActiveScene()
  App.SceneProgress = function() end
  local bar = App.Open("SceneLoading")
  local lastPhase = 0
  local function progress(phase, value)
    if phase ~= lastPhase then
      lastPhase = phase
      Log.Info(string.format("MachineScene: phase %d (%s)", phase, phase == 1 and "bundle" or "scene"))
    end
    App.SceneProgress(phase, value)
  end
  local function done(ok)
    loading = false
    App.Close(bar)
    if ok then
      Log.Info("MachineScene: " .. SCENE .. " open, active scene " .. SceneLoader.GetNowActiveSceneName())
    else
      Log.Warning("MachineScene: " .. SCENE .. " did not open; the machine opens in the lobby's scene")
      loader = nil
    end
    openWindow()
  end
  loader = SceneLoader.Load(SCENE, done, progress)
end

--- Makes the lobby's scene active again and unloads the machine scene with its windows.
function MachineScene.Leave()
  if not loader then return end
  SceneManager.SetActiveScene(lobbyScene)
  SceneLoader.UnloadPreScene()
  Log.Info("MachineScene: back in " .. lobbyScene.Name .. ", the machine scene unloads")
  loader:Release()
  loader = nil
end

return MachineScene
