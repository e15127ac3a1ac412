-- The F read-out: frames per second, frame time and managed memory, small in the top-left corner under the title bar, where
-- no button is. Refreshed twice a second from the real frame times, so it stays readable.
local CS = CS
local Time = CS.Platform.Timing.Time

local Readout = { visible = false }

local REFRESH_SECONDS = 0.5
local object, label
local frames, seconds, worst = 0, 0, 0

local function Build()
  local loader = CS.Vireo.StaticAssetLoader.Load("ui/readout.template", nil, CS.Vireo.LoaderMode.Sync)
  object = CS.Vireo.TemplateCopies.Instantiate(loader.TheAsset)
  CS.Platform.Scene.EngineObject.DontDestroyOnLoad(object)
  label = object.transform:Find("Panel/Text"):GetComponent(typeof(CS.Platform.UI.Text))
  label.text = "measuring…"
end

function Readout.Toggle()
  Readout.visible = not Readout.visible
  if Readout.visible and not object then Build() end
  object:SetActive(Readout.visible)
  frames, seconds, worst = 0, 0, 0
end

-- Called every frame; counts only while shown.
function Readout.Update()
  if not Readout.visible then return end
  local dt = Time.unscaledDeltaTime
  frames, seconds = frames + 1, seconds + dt
  if dt > worst then worst = dt end
  if seconds < REFRESH_SECONDS then return end
  local memory = CS.Platform.Services.Application.ManagedMemoryInUse / (1024 * 1024)
  label.text = string.format("%.0f fps · %.1f ms (worst %.1f)\n%.1f MB managed", frames / seconds, 1000 * seconds / frames, 1000 * worst, memory)
  frames, seconds, worst = 0, 0, 0
end

return Readout
