-- The settings tables the demo reads (Setting/*.bytes, shipped as plain files and updated like bundles):
-- the lobby's notice board and the game configuration. They load at start-up, so a content update that
-- changes one is taken up by a reload.
local CS = CS
local Table = CS.Vireo.Table

local Settings = {}

local reloaded = false

--- The bet steps per line, from GameConfig "BetSteps".
function Settings.BetSteps()
  local steps = {}
  local row = Table.GameConfigSettings.Get("BetSteps")
  for step in string.gmatch(row and row.Value or "", "[^,]+") do steps[#steps + 1] = math.tointeger(tonumber(step)) end
  if #steps == 0 then steps = { 1, 2, 5, 10, 20, 50, 100 } end
  return steps
end

--- The notice board rows, in the table's order, at most GameConfig "MaxBillboards".
function Settings.Billboards()
  local max = Table.GameConfigSettings.Get("MaxBillboards")
  local limit = max and math.tointeger(tonumber(max.Value)) or 3
  local rows = {}
  local all = Table.BillboardSettings.GetAll()
  for i = 0, math.min(all.Count, limit) - 1 do rows[#rows + 1] = all[i] end
  return rows
end

--- Reloads the tables once if the content update brought a new copy of any.
function Settings.AfterUpdate(report)
  if reloaded or not report then return end
  for _, path in ipairs(report.updated) do
    if string.sub(path, 1, 8) == "Setting/" then
      reloaded = true
      Table.BillboardSettings.GetInstance():ReloadAll()
      Table.GameConfigSettings.GetInstance():ReloadAll()
      require("game.Lang").Reload()
      return
    end
  end
end

Table.BillboardSettings.GetInstance()
Table.GameConfigSettings.GetInstance()
return Settings
