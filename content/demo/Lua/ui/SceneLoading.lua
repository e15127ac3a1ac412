-- The loading bar of a scene: the first half is the scene's bundle, the second the scene itself.
local App = g_App

local SceneLoading = {}
SceneLoading.__index = SceneLoading

local PHASES = { "Loading the machine's content…", "Opening the machine…" }

function SceneLoading.New(ctrl)
  return setmetatable({ ctrl = ctrl }, SceneLoading)
end

function SceneLoading:OnOpen()
  self.progressFill.fillAmount = 0
  self.status.text = PHASES[1]
  App.Lang.Attach(self.ctrl)
  App.SceneProgress = function(phase, progress) self:Show(phase, progress) end
end

function SceneLoading:Show(phase, progress)
  if self.closed then return end
  self.progressFill.fillAmount = (phase - 1 + progress) / 2
  self.status.text = PHASES[phase] or ""
end

function SceneLoading:OnClose()
  self.closed = true
end

return SceneLoading
