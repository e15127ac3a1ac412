-- The lobby's lists: "Recent spins", a recycled vertical list of this session's spins (newest first) followed by
-- an older history the script makes up (10,000 entries in all, on 14 live rows), and "More machines", pages
-- that snap after a drag with a dot each. The balance reads as the machine shows it ("Coins 1.25M").
-- Attached by Lobby:OnOpen.
local CS = CS
local App = g_App
local UI = CS.Vireo.UI
local Text = CS.Platform.UI.Text

local ENTRIES = 10000
local ROW_WIDTH, ROW_HEIGHT, ROWS_SHOWN = 340, 30, 12
local BETS = { 1, 2, 5, 10, 20, 50, 100 }

local Lists = {}
Lists.__index = Lists

function Lists.Attach(lobby)
  local self = setmetatable({ lobby = lobby, labels = {} }, Lists)
  lobby.ShowBalance = function(l)
    l.balance.text = "Coins " .. UI.NumberFormat.Format(App.PlayerData.balance or 0, true, nil)
  end
  self:FillRecent()
  return self
end

-- An older spin made up from its number alone, so the same entry always reads the same.
local function madeUp(n)
  local h = (n * 2654435761) % 4294967296
  local bet = BETS[(h // 256) % #BETS + 1]
  local win = (h // 65536) % 4 == 0 and bet * 5 * ((h // 1048576) % 20 + 1) or 0
  return n, bet, win
end

function Lists:Entry(index)
  local spins = App.spins or {}
  local real = spins[#spins - index]
  if real then return real.spinId, real.bet, real.win end
  return madeUp(ENTRIES - index)
end

function Lists:FillRecent()
  local list = self.lobby.recent
  list:Init(ROW_WIDTH, ROW_HEIGHT, 1, ROWS_SHOWN)
  list:InitList(ENTRIES, function(item, index)
    local label = self.labels[item]
    if not label then
      label = item:Find("Label"):GetComponent(typeof(Text))
      self.labels[item] = label
    end
    local id, bet, win = self:Entry(index)
    label.text = string.format("#%d   bet %d × 5   %s", id, bet, win > 0 and ("win " .. App.FormatCoins(win)) or "no win")
  end)
end

return Lists
