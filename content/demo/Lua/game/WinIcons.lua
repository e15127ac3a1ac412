-- The winning icons play their win animation: each icon a line win counts shows its kind's first animated
-- picture (reels/anim/<kind>_win.template, driven by its animator: it breathes, its glow brightens, a sparkle
-- turns) until the next spin.
local WinCells = require("game.WinCells")

local WinIcons = {}

local playing = {}

--- Plays the win animation on every cell the line wins cover; how many icons play.
function WinIcons.Play(view, lineWins)
  WinIcons.Stop()
  for _, cell in ipairs(WinCells.Cells(lineWins)) do
    local icon = view:GetIcon(cell[1], cell[2])
    if icon and icon:PlayAni(0, false) then playing[#playing + 1] = icon end
  end
  return #playing
end

--- The icons show their still pictures again.
function WinIcons.Stop()
  for i = 1, #playing do playing[i]:ExitAni() end
  playing = {}
end

return WinIcons
