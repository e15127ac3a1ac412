-- After a win, each winning line in turn: a stroke through the cells it counted, drawn over the reels, and its pay
-- in the machine's "LinePay" label; round again until the next spin. The cells of every line stay lit by
-- game/WinCells.lua meanwhile.
local CS = CS
local Vector2 = CS.System.Numerics.Vector2
local Vector3 = CS.System.Numerics.Vector3
local EngineObject = CS.Platform.Scene.EngineObject
local App = g_App

local STEP_SECONDS = 1.2
local THICKNESS = 8
local NAMES = { "cherry", "lemon", "orange", "plum", "bell", "bar", "seven", "diamond", "tower" }

-- Rows per column of each pay line (1 = top), as protocol.md numbers them from 1.
local LINES = require("game.WinCells").LINES

local WinLines = {}

local round = 0             -- a new spin starts a new round, which ends the old one's timers
local strokes = {}
local shownLine             -- the line showing now (read by the autoplay)

local function clear()
  for i = 1, #strokes do
    if EngineObject.IsAlive(strokes[i]) then EngineObject.Destroy(strokes[i]) end
  end
  strokes = {}
end

local function stroke(machine, from, to)
  local copy = CS.Vireo.TemplateCopies.InstantiateUnder(machine.lineTemplate, machine.reelHolder)
  copy:SetActive(true)
  local t = copy.transform
  local dx, dy = to.X - from.X, to.Y - from.Y
  t.sizeDelta = Vector2(math.sqrt(dx * dx + dy * dy) + THICKNESS, THICKNESS)
  t.localPosition = Vector3((from.X + to.X) / 2, (from.Y + to.Y) / 2, 0)
  t.localEulerAngles = Vector3(0, 0, math.deg(math.atan(dy, dx)))
  strokes[#strokes + 1] = copy
end

-- Centre of a reel cell in the reel holder's space.
local function centre(machine, column, row)
  local root = machine.view:GetIcon(column, row).IconRoot
  local c = root.rect.center
  return machine.reelHolder:InverseTransformPoint(root:TransformPoint(Vector3(c.X, c.Y, 0)))
end

--- The text of a line win: "LINE 4 · 3 × seven · 60".
function WinLines.Text(win)
  return string.format("LINE %d · %d × %s · %s", win.line, win.count, NAMES[win.icon] or "?", App.FormatCoins(win.amount))
end

local function show(machine, win)
  clear()
  local rows = LINES[win.line]
  if not rows then return end
  local points = {}
  for column = 1, math.min(win.count, #rows) do points[column] = centre(machine, column, rows[column]) end
  for i = 1, #points - 1 do stroke(machine, points[i], points[i + 1]) end
  machine.linePay.text = WinLines.Text(win)
  shownLine = win.line
end

--- Shows the machine's line wins one after another, STEP_SECONDS each, until Stop.
function WinLines.Show(machine, lineWins)
  WinLines.Stop(machine)
  if not lineWins or #lineWins == 0 then return end
  local mine = round
  local i = 0
  local function step()
    if mine ~= round or machine.closed then return end
    i = i % #lineWins + 1
    show(machine, lineWins[i])
    App.After(STEP_SECONDS, step)
  end
  step()
end

function WinLines.Stop(machine)
  round = round + 1
  clear()
  shownLine = nil
  if machine and machine.linePay then machine.linePay.text = "" end
end

function WinLines.Showing() return shownLine end

return WinLines
