-- Lights the cells of the winning lines after a spin: a gold frame over every icon a line win counts, from the
-- left for as many columns as it counted. The frames ride on the icons and go at the next spin.
local CS = CS

local WinCells = {}

-- Rows per column of each pay line (1 = top), as protocol.md numbers them from 1.
local LINES = {
  { 2, 2, 2, 2, 2 },
  { 1, 1, 1, 1, 1 },
  { 3, 3, 3, 3, 3 },
  { 1, 2, 3, 2, 1 },
  { 3, 2, 1, 2, 3 },
}

WinCells.LINES = LINES

local template
local lit = {}

--- The cells { column, row } the line wins cover, each once.
function WinCells.Cells(lineWins)
  local cells, seen = {}, {}
  for _, win in ipairs(lineWins or {}) do
    local rows = LINES[win.line]
    for column = 1, math.min(win.count, rows and #rows or 0) do
      local key = column * 10 + rows[column]
      if not seen[key] then
        seen[key] = true
        cells[#cells + 1] = { column, rows[column] }
      end
    end
  end
  return cells
end

--- Loads the frame's template ahead of the first win, which would otherwise wait for it (the machine calls it as it opens).
function WinCells.Preload()
  if not template then
    template = CS.Vireo.StaticAssetLoader.Load("reels/win_frame.template", nil, CS.Vireo.LoaderMode.Sync).TheAsset
  end
end

function WinCells.Light(view, lineWins)
  WinCells.Clear()
  for _, cell in ipairs(WinCells.Cells(lineWins)) do
    local icon = view:GetIcon(cell[1], cell[2])
    if icon then
      WinCells.Preload()
      local frame = CS.Vireo.TemplateCopies.InstantiateUnder(template, icon.IconRoot)
      frame:SetActive(true)
      lit[#lit + 1] = frame
    end
  end
  return #lit
end

function WinCells.Clear()
  for i = 1, #lit do
    if CS.Platform.Scene.EngineObject.IsAlive(lit[i]) then CS.Platform.Scene.EngineObject.Destroy(lit[i]) end
  end
  lit = {}
end

return WinCells
