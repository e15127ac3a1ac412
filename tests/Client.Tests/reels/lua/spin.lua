-- Drives a reel view the way a game script does: callbacks as Lua functions, a fixed result,
-- stops as soon as the machine may stop. `view` and `results` (per column, top row first) are globals.
local log = {}
local stopped = {}
local S = CS.Vireo.SlotScroll.STATE

local function ids(list)
  local t = {}
  for i = 0, list.Count - 1 do t[#t + 1] = list[i] end
  return table.concat(t, ",")
end

view:SetCallbackCanStop(function(canStop)
  log[#log + 1] = "canStop:" .. tostring(canStop)
  if canStop then
    for c = 1, #results do
      view:SetResult(c, results[c])
      view:StopRoll(c)
    end
  end
end)
view:SetCallbackSingleStopped(function(column, result)
  log[#log + 1] = "stopped:" .. column .. ":" .. ids(result)
  local scroll = view:GetSlotScroll(column)
  assert(scroll.State == S.S_OVER, "a stopped column is at rest")
  assert(scroll.ColumnIdx == column, "the column number")
  local shown = {}
  for row = 1, result.Count do shown[#shown + 1] = view:GetIcon(column, row).Data.id end
  stopped[column] = table.concat(shown, ",")
end)
view:SetCallbackStoppedComplete(function()
  log[#log + 1] = "complete"
  done = true
end)

view.mode = 1
view:StartRoll()

function report()
  return table.concat(log, " "), stopped
end
