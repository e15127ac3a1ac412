-- The lobby's machines, in the order the lobby shows them: id, title, a line on what it is, and open (what a
-- click does). An entry without open is not playable yet: the lobby shows it locked and grey (ui/LobbyIcons.lua).
local App = g_App

return {
  { id = "fruit_tower", title = "Fruit Tower", kind = "5 reels · 3 rows", open = function()
      if App.LobbyWindow then App.LobbyWindow:OnPlay() end
    end },
  { id = "coming_soon", title = "Coming soon", kind = "a new machine" },
}
