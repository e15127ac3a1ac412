-- Marquee lights around the lobby's machine panel: bulbs from a pool of scene objects, each stepped by a task of
-- the frame-task scheduler that lights it for a few frames in turn, so a band of light chases round the panel.
local CS = CS
local V = CS.Vireo
local Pool = CS.FishGame.ObjectPool
local Vector2 = CS.System.Numerics.Vector2
local Color = CS.Platform.Mathematics.Color

local POOL = "marquee-light"
local WIDTH, HEIGHT, GAP = 500, 340, 30   -- the ring of bulbs round the 460 x 300 panel
local FRAMES_PER_STEP = 4                 -- frames a bulb keeps its look before the band moves on
local BAND = 3                            -- lit bulbs in a row, out of every BAND * 2
local ON = Color(1, 0.84, 0.29, 1)
local OFF = Color(0.45, 0.25, 0.1, 1)

local Marquee = {}
Marquee.__index = Marquee

local template
local function makeLight()
  if not template then
    template = V.StaticAssetLoader.Load("ui/marquee_light.template", nil, V.LoaderMode.Sync).TheAsset
  end
  return V.TemplateCopies.Instantiate(template)
end

-- Bulb positions clockwise round the rectangle, from its top-left corner.
local function ring()
  local points = {}
  local function side(x0, y0, x1, y1)
    local length = math.max(math.abs(x1 - x0), math.abs(y1 - y0))
    local count = math.floor(length / GAP)
    for i = 0, count - 1 do
      local t = i / count
      points[#points + 1] = { x0 + (x1 - x0) * t, y0 + (y1 - y0) * t }
    end
  end
  local w, h = WIDTH / 2, HEIGHT / 2
  side(-w, h, w, h)
  side(w, h, w, -h)
  side(w, -h, -w, -h)
  side(-w, -h, -w, h)
  return points
end

-- A scheduler task as a table: each step counts a frame; every FRAMES_PER_STEP frames the bulb takes its look
-- for the band's new position.
local function lightTask(image, index)
  local task = { frame = 0 }
  function task:MoveNext()
    self.frame = self.frame + 1
    if self.frame % FRAMES_PER_STEP == 1 then
      local position = (index - math.floor(self.frame / FRAMES_PER_STEP)) % (BAND * 2)
      image.color = position < BAND and ON or OFF
    end
    return true
  end
  return task
end

--- Puts the lights round `panel` (a transform) and starts their tasks; Stop gives them back.
function Marquee.Start(panel)
  Pool.CreatePool(POOL, makeLight, nil)
  local self = setmetatable({ lights = {}, tasks = {} }, Marquee)
  local fiber = V.CFiber.Instance
  local points = ring()
  for i, point in ipairs(points) do
    local light = Pool.Spawn(POOL, panel)
    light.transform.anchoredPosition = Vector2(point[1], point[2])
    light.transform:SetAsFirstSibling()
    local image = light:GetComponent(typeof(CS.Platform.UI.Image))
    self.lights[i] = light
    self.tasks[i] = fiber:PlayTask(lightTask(image, i))
  end
  return self
end

function Marquee:Stop()
  local fiber = V.CFiber.Instance
  for _, id in ipairs(self.tasks) do fiber:KillTask(id) end
  for _, light in ipairs(self.lights) do Pool.Recycle(light) end
  self.tasks, self.lights = {}, {}
end

return Marquee
