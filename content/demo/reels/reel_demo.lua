-- The demo machine's attract loop: rests, spins, runs at full speed for a moment and stops on one of two
-- fixed results, over and over. `view` is the reel view; the host calls tick(dt) once per frame.
local REST = 1.5      -- seconds at rest between spins
local RUN_FOR = 0.9   -- seconds at full speed before the stop is asked for

local results = {
  { {5, 5, 5}, {10, 11, 3}, {8, 1, 2}, {5, 5, 5}, {8, 6, 4} },
  { {1, 2, 3}, {4, 8, 6}, {2, 10, 11}, {7, 8, 1}, {3, 3, 7} },
}

local phase = "rest"
local clock = 0
local spins = 0

view:SetCallbackCanStop(function(canStop)
  if canStop then
    phase = "full"
    clock = 0
  end
end)
view:SetCallbackStoppedComplete(function()
  phase = "rest"
  clock = 0
  spins = spins + 1
end)
view:OpenShow()

function tick(dt)
  clock = clock + dt
  if phase == "rest" and clock >= REST then
    phase = "starting"
    view:StartRoll()
  elseif phase == "full" and clock >= RUN_FOR then
    phase = "stopping"
    local result = results[spins % #results + 1]
    for column = 1, #result do
      view:SetResult(column, result[column])
      view:StopRoll(column)
    end
  end
end

-- What the runner reads to time its screenshots.
function status()
  return phase, spins, clock
end
