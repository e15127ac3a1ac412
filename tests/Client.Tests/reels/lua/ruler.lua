-- Drives the ruler machine the way a game script does. Globals from the test: `machine` (an OlvarisRoller of
-- six reels and four lines over a ruler with a 2×2 giant 7 and a 3×3 giant 8) and `row` (its reel 2).
local V = CS.Vireo
local R = V.IconRuler
local log = {}
local checks = {}
local function check(name, ok) checks[#checks + 1] = name .. "=" .. tostring(ok) end

local function ids(list)
  local t = {}
  for i = 0, list.Count - 1 do t[#t + 1] = list[i] end
  return table.concat(t, ",")
end

local results = {
  { 1, 2, 3, 4 }, { 2, 3, 4, 5 }, { 5, 6, 8, 8 }, { 5, 6, 8, 8 }, { 5, 6, 8, 8 }, { 6, 5, 4, 3 },
}

machine:SetMode(3)
check("mode", machine.ruler.mode == 3)
check("ids", R.ParseBaseId(R.ParseId(8, 3, 3, 4)) == 8 and R.IsBigId00AndParse(R.ParseId(8, 3, 3, 0)) == R.ParseId(8, 3, 3, 255))
check("outside", machine:GetIcon4Lua(-1, 0) == nil and machine:GetIcon4Lua(4, 0) == nil and machine:GetPosition(9, 0) == nil)
machine:ShowMask(4, 0, true)
machine:ShowMask(-1, 0, true)
check("top", machine:GetIcon4Lua(0, 0).ID == 1 and machine:GetIcon(0, 0).ID == 4)
check("centre", math.abs(machine:GetPosition(3, 0).Y - machine:GetPosition(2, 0).Y + machine.iconHeight) < 0.01)

machine:AddListener(
  function()
    log[#log + 1] = "loop"
    for r = 0, 5 do machine:SetResult(r, results[r + 1]) end
    check("stopping", machine:ImmediatelyStopRoll() and machine:IsStopping(0) and machine:GetResultDistance(0) < 0)
  end,
  function(reel, result) log[#log + 1] = reel .. ":" .. ids(result) end,
  function()
    log[#log + 1] = "all"
    done = true
  end,
  function(reel) sounds = (sounds or 0) + 1 end)
check("start", machine:StartRoll() and not machine:StartRoll())

function report()
  local icon = machine:GetIcon4Lua(3, 2)
  check("giant", R.ParseBaseId(icon.ID) == 8 and icon.big ~= nil and icon.height == 100 and icon.Config.templateIndex == 0)
  check("picture", machine:GetIcon4Lua(0, 0).icon.sprite ~= nil)
  check("row", row:GetIcons().Count == 4 and R.ParseBaseId(row:GetIcons()[3]) == 8 and row.index == 2 and row:GetEndIcon() ~= nil)
  -- The linked reels land with the reel they copy: one sound for the three.
  check("sounds", sounds == 4)
  machine:ShowAllIconMask(true)
  machine:ShowMask(0, 0, false)
  local all = machine:GetAllIcons()
  local shown = {}
  for r = 0, 5 do shown[#shown + 1] = ids(all[r]) end
  return table.concat(log, " "), table.concat(checks, " "), table.concat(shown, " ")
end
