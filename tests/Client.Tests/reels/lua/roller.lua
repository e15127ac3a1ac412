-- Drives a roller machine and fills a paytable the way a game script does. Globals from the test:
-- `group` (a SlotRollerGroup of four rollers), `lines` (a PaytableLines), `payIcon` (a PaytableIcon).
local V = CS.Vireo
local S = V.SlotRoller.STATE
local log = {}
local checks = {}
local function check(name, ok) checks[#checks + 1] = name .. "=" .. tostring(ok) end

local function ids(list)
  local t = {}
  for i = 0, list.Count - 1 do t[#t + 1] = list[i] end
  return table.concat(t, ",")
end

local looping = 0
group:setCallbackStateChange(function(column, isLast, state)
  if state == S.S_LOOP then
    looping = looping + 1
    if looping == group.rollerGroup.Count then
      -- Stop the columns back to front: the reports still come front to back.
      for c = 3, 0, -1 do
        group:setResult(c, { c + 1, c + 2, 1, 2, 3 })
        group:getRoller(c):immediatelyStopRoll()
      end
    end
  end
end)
group:setCallbackStopped(function(column, isLast, result)
  log[#log + 1] = column .. (isLast and "!" or "") .. ":" .. ids(result)
  check("rest" .. column, group:getRoller(column).State == S.S_NONE)
end)
group.rollStoppedComplete = function() done = true end

group:SetBeat(0.25)
check("beat", group:getRoller(3).stopActionDelay == 0.75 and group:getRoller(0).stopTime == 0.25)
check("pitch", group:getRoller(0):getIconPosInterval() == 100)
check("outside", group:getIcon(9, 0) == nil and group:getRoller(0):getIconTransform(7) == nil)
local ok, sprite, blur = pcall(function() return group:getSprite(1, nil, nil) end)
check("sprite", ok and sprite ~= nil and blur ~= nil)
group:startRoll()

-- The paytable: a 3×2 grid of two lines, and payout rows from a text.
lines:SetConfig({ { 0, 1, 0 }, { 1, 1, 1 } }, 2, 3)
check("grid", lines.ColumnCount == 3 and lines.LineCount == 2)
payIcon:Make(",,10,25,100")
blocks:SetIcons({ { 0, 0, 5 }, { 0, 2.5, 10 } }, pictures)
local icon = group:getIcon(0, 0)
icon:EnableBlur(false)
check("icon", icon.row == 0 and icon.icon.enabled)

function report() return table.concat(log, " "), table.concat(checks, " ") end
