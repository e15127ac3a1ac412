-- The window's script: returns a table with New, OnOpen and the handlers the outlet records name.
local Counter = {}
Counter.__index = Counter

-- Called once with the window's controller; returns the instance table, which receives the outlets as fields.
function Counter.New(controller)
  return setmetatable({ controller = controller, clicks = 0 }, Counter)
end

-- Called with OpenWindow's extra arguments.
function Counter:OnOpen(title)
  self.title.text = title
  self:Show()
end

-- The outlet record { "Name": "add", "Event": "OnAdd" } calls this with the button.
function Counter:OnAdd(button)
  self.clicks = self.clicks + 1
  self:Show()
end

function Counter:Show()
  self.label.text = "Clicked " .. self.clicks .. (self.clicks == 1 and " time" or " times")
end

return Counter
