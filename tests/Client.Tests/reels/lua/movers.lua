-- Drives the movers, the wheel and the track the way a bonus script does. Globals from the test:
-- `soft` (a CustomCurve), `wheel` (a BigTurntable of `count` items), `track` (a PathWay), `target`.
local V = CS.Vireo
local checks = {}
local function check(name, ok) checks[#checks + 1] = name .. "=" .. tostring(ok) end

local curve = soft.Curve
check("name", soft.Name == "soft")
check("area", math.abs(curve:GetDeltaArea(0, 1) - 0.5) < 1e-3)
local reverse = V.ReverseCurve(curve)
check("reverse", math.abs(reverse:GetY(0) - curve:GetY(1)) < 1e-6)

-- A stop halfway between its shortest and longest distance, through parseFunc and as a plain function.
local asked
local half = V.FuncParseTool.parseFunc(function(min, max) asked = { min, max }; return (min + max) / 2 end)
for _, move in ipairs({ V.FixDistanceMove(reverse, 2, half), V.FixDistanceMove2(reverse, 2, function(min) return min + 1 end) }) do
  move:Ready()
  local total = 0
  while not move.Done do total = total + move:GetNextDistance(1 / 60) end
  check("travel", math.abs(total - 1.5) < 1e-3 or math.abs(total - 2) < 1e-3)
  check("left", move.LeftTime >= 0 and move.Speed < 1e-3)
  move.LeftTime = 0
  check("done", move:GetNextDistance(0.1) == 0)
end
check("asked", math.abs(asked[1] - 1) < 1e-3 and asked[2] == 2)
local once = V.CurveAndMove(curve, 1)
once:Ready()
check("once", math.abs(once:GetNextDistance(1) - 0.5) < 1e-3)

-- The wheel: stop on target + count once at full speed, then say it rests.
wheel.LoopEvent:AddListener(function() wheel:GoStop(target + count) end)
wheel.Event:AddListener(function() wheelDone = true end)
check("deflection", wheel.collisionData.deflectionAngle == 30)
wheel.collisionData = wheel.collisionData
wheel.test = true
wheel.curveId = 1
wheel:GoStart()

-- The track: stop on template 2 at full speed.
track.spacing = track.spacing
track:SetListener(function() track:Stop(2) end, function() trackDone = true end)
track:Go()
check("moveTool", track.moveTool.maxSpeed == 500 and track.moveTool.CurrentState == V.MoveState.Start)

function report() return table.concat(checks, " ") end
