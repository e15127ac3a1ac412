-- The screen effects of the demo's windows, each a task of the frame-task scheduler:
-- a sweep light over a button every few seconds, buttons that turn grey while the server connection is down,
-- and, in the lobby, the "server unreachable" dialog over a blurred picture of the screen.
local CS = CS
local V = CS.Vireo
local UI = CS.Vireo.UI
local Time = CS.Platform.Timing.Time
local Image = CS.Platform.UI.Image

local SWEEP_EVERY = 3.5     -- seconds from one sweep to the next
local SWEEP_TAKES = 0.7     -- seconds the band takes to cross
local SWEEP_FROM, SWEEP_TO = -0.3, 1.3

local Effects = {}
Effects.__index = Effects

local camera
--- The "Main Camera" object whose blur captures the screen, made once from its template.
function Effects.Camera()
  if not camera then
    local template = V.StaticAssetLoader.Load("ui/main_camera.template", nil, V.LoaderMode.Sync).TheAsset
    camera = V.TemplateCopies.Instantiate(template)
    -- Blurred windows find it by this name.
    camera.Name = "Main Camera"
    camera:SetActive(true)
  end
  return camera
end

local function imageOf(control) return control:GetComponent(typeof(Image)) end

-- Moves the sweep light of `image` across it every SWEEP_EVERY seconds.
local function sweepTask(image)
  local sweep = image:GetComponent(typeof(UI.UIMeshEffect_SweepLight))
  local started = Time.time
  local task = {}
  function task:MoveNext()
    if V.ObjectExt.IsNull(image) then return false end
    local t = (Time.time - started) % SWEEP_EVERY
    local place = t < SWEEP_TAKES and SWEEP_FROM + (SWEEP_TO - SWEEP_FROM) * t / SWEEP_TAKES or -2
    if place ~= sweep.time then
      sweep.time = place
      image:SetVerticesDirty()
    end
    return true
  end
  return task
end

-- Greys `graphics` while the connection is down; calls onChange(online) when that changes.
local function offlineTask(graphics, onChange)
  local online
  local task = {}
  function task:MoveNext()
    local now = g_App.Net.connected == true
    if now ~= online then
      online = now
      for _, g in ipairs(graphics) do
        if not V.ObjectExt.IsNull(g) then UI.GraphicExt.SetBright(g, now) end
      end
      if onChange then onChange(now) end
    end
    return true
  end
  return task
end

local function new() return setmetatable({ tasks = {} }, Effects) end

-- The scheduler runs a task's first step at once.
function Effects:Play(task)
  self.tasks[#self.tasks + 1] = V.CFiber.Instance:PlayTask(task)
end

function Effects:Stop()
  for _, id in ipairs(self.tasks) do V.CFiber.Instance:KillTask(id) end
  self.tasks = {}
  if self.dialog then g_App.Close(self.dialog) self.dialog = nil end
end

--- The lobby: PLAY greys while offline, and the "server unreachable" dialog shows over the blurred lobby.
function Effects.Lobby(window)
  Effects.Camera()
  local self = new()
  self:Play(offlineTask({ imageOf(window.play) }, function(online)
    if not online and not self.dialog then
      self.dialog = g_App.Open("Offline")
    elseif online and self.dialog then
      g_App.Close(self.dialog)
      self.dialog = nil
    end
  end))
  return self
end

--- The machine: a sweep light runs over SPIN, which greys while offline.
function Effects.Machine(window)
  local spin = imageOf(window.spin)
  local self = new()
  self:Play(sweepTask(spin))
  self:Play(offlineTask({ spin }))
  return self
end

return Effects
