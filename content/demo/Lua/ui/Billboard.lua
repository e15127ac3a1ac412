-- The lobby's notice board (rows of the settings table Billboard) and the EN / 中文 switch, a window opened
-- over the lobby and closed with it.
local App = g_App

local Billboard = {}
Billboard.__index = Billboard

function Billboard.New(ctrl)
  return setmetatable({ ctrl = ctrl }, Billboard)
end

function Billboard:OnOpen()
  local lines = {}
  for _, row in ipairs(App.Settings.Billboards()) do
    lines[#lines + 1] = row.Title
    lines[#lines + 1] = "  " .. row.Content
  end
  self.board.text = table.concat(lines, "\n")
  App.Lang.Attach(self.ctrl, self.switchLabel)
  self.switchLabel.font = App.Lang.Font("zh")
  self:ShowSwitch()
end

function Billboard:ShowSwitch()
  -- The switch names the other language, in that language.
  self.switchLabel.text = App.Lang.Current() == "zh" and "EN" or "中文"
end

function Billboard:OnSwitch()
  App.Lang.Switch()
  self:ShowSwitch()
end

return Billboard
