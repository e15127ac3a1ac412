-- The machine window's spin states (idle, spinning, stopping, showing a win) in a native state machine: the
-- window sets a state at each turn of a spin and the machine enters it at its next update. Each state's name
-- shows on the frame-rate read-out (F); the win show goes back to idle by itself after WIN_SECONDS.
local CS = CS
local V = CS.Vireo
local Time = CS.Platform.Timing.Time
local S = V.SlotMachineState

local WIN_SECONDS = 1.5

local MachineStates = {}

local function shown(name)
  return {
    OnEnter = function() V.FpsWatcher.ExtraLine = "Machine: " .. name end,
  }
end

--- Attaches the machine to the window's object; returns the component (SetState, CurState).
function MachineStates.Attach(window)
  local handlers = {
    IDLE = shown("IDLE"),
    SPINNING = shown("SPINNING"),
    STOPPING = shown("STOPPING"),
    SHOWING_WIN = shown("SHOWING_WIN"),
  }
  local enterWin = handlers.SHOWING_WIN.OnEnter
  handlers.SHOWING_WIN.OnEnter = function(self)
    enterWin(self)
    self.winShownAt = Time.time
  end
  handlers.SHOWING_WIN.OnBreathe = function(self)
    if Time.time - self.winShownAt >= WIN_SECONDS then self.states:SetState(S.IDLE) end
  end
  local states = window.ctrl.sceneObject:AddComponent(typeof(V.SlotMachineStates))
  window.states = states
  states:Begin(window, handlers, S.IDLE)
  V.FpsWatcher.ExtraLine = "Machine: IDLE"
  return states
end

--- Forgets the read-out line when the window closes.
function MachineStates.Detach()
  V.FpsWatcher.ExtraLine = nil
end

MachineStates.STATE = S

return MachineStates
