-- The controls, lists and pages surface window scripts use, pinned from Lua. Each function is one test, run as
-- a coroutine on the headless host over the C# scene (LuaControlTests): wait(n) lets n frames of 0.25 s run.
local UI = CS.Vireo.UI
local SceneObject = CS.Platform.Scene.SceneObject
local Vector2 = CS.System.Numerics.Vector2
local tests = {}

local function wait(n)
  for _ = 1, (n or 1) do coroutine.yield() end
end

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

local function find(name, type)
  local go = SceneObject.Find(name)
  assert(go, "no object " .. name)
  return type and go:GetComponent(typeof(type)) or go
end

local function pointer(x, y)
  local data = CS.Platform.EventSystems.PointerEventData(nil)
  data.position = Vector2(x, y)
  data.pressPosition = Vector2(1, 2)
  return data
end

function tests.a_listener_hands_its_object_and_the_event_as_a_value()
  local go = find("Target")
  local listener = UI.UIEventListener.Get(go)
  local got = {}
  local function onClick(obj, data)
    got[#got + 1] = { obj = obj, button = data.button, x = data.position.X, px = data.pressPosition.Y, id = data.pointerId }
  end
  listener:onPointerClick("+", onClick)
  listener:OnPointerClick(pointer(12, 34))
  eq(#got, 1, "calls")
  eq(got[1].obj, go, "object")
  eq(got[1].button, 0, "button")
  eq(got[1].x, 12, "position")
  eq(got[1].px, 2, "press position")
  eq(got[1].id, -1, "pointer")
  listener:onPointerClick("-", onClick)
  listener:OnPointerClick(pointer(0, 0))
  eq(#got, 1, "removed")
  listener:OnPointerDown(pointer(0, 0))
end

function tests.a_number_rolls_abbreviated_and_calls_back_at_the_end()
  local number = find("Balance", UI.NumberTextExt)
  local text = find("Balance", CS.Platform.UI.Text)
  number.isAbbreviation = true
  number.Value = 800
  eq(text.text, "800", "shown at once")
  local ended = 0
  number:Change(1250000, 1, function() ended = ended + 1 end)
  wait(2)
  eq(ended, 0, "still rolling")
  wait(3)
  eq(text.text, "1.25M", "rolled")
  eq(ended, 1, "end function")
  number:ChangeByAdd(10000, 0, nil)
  eq(number.Value, 1260000, "added")
  eq(ended, 2, "kept end function")
end

function tests.an_image_button_clicks_and_its_long_press_runs_alone()
  local button = find("Gift", UI.UIButton)
  local events = {}
  button.onClick:AddListener(function() events[#events + 1] = "click" end)
  button.onHoldClick:AddListener(function() events[#events + 1] = "hold" end)
  button.holdTime = 1
  button:OnPointerDown(pointer(0, 0))
  wait(6)
  button:OnPointerUp(pointer(0, 0))
  button:OnPointerClick(pointer(0, 0))
  eq(table.concat(events, ","), "hold", "after a hold")
  button:OnPointerDown(pointer(0, 0))
  button:OnPointerUp(pointer(0, 0))
  button:OnPointerClick(pointer(0, 0))
  eq(table.concat(events, ","), "hold,click", "after a tap")
  button.interactable = false
  eq(button.interactable, false, "interactable")
end

function tests.a_fill_runs_with_callbacks_and_no_time_means_at_once()
  local change = find("Bar", UI.ProcessChange)
  change:SetFillAmount(0)
  local steps, last = 0, nil
  change:StartRun(0.5, 1, function(fill, step) steps = steps + 1 end, function(fill, step) last = fill end)
  wait(2)
  eq(last, 1, "ended full")
  eq(steps, 2, "updates")
  change:StartRun(0, 0.25, nil, function(fill) last = fill end)
  eq(change:GetFillAmount(), 0.25, "set at once")
  eq(last, 0.25, "ended at once")
end

function tests.a_recycled_list_fills_from_lua_and_refreshes_empty()
  local list = find("Recent", UI.UIHorizontal)
  local filled = {}
  list:Init(100, 50, 1, 4)
  list:InitList(10000, function(item, index) filled[#filled + 1] = index end)
  eq(#filled, 6, "items made")
  eq(filled[6], 5, "last entry")
  list:Refresh(0, function() end, 0)
  local content = find("Recent").transform:Find("Viewport/Content")
  eq(content:GetChild(0).sceneObject.activeSelf, false, "hidden")
end

function tests.a_recycled_grid_tells_line_and_row()
  local grid = find("Grid", UI.ReuseScrollRectItemHelper)
  local cells = {}
  grid:onItemChange(function(item, line, row) cells[#cells + 1] = line .. ":" .. row end)
  eq(table.concat(cells, ","), "0:0,1:0,2:0,3:0", "refreshed")
  grid:CheckContentSize(99, 0)
  grid:UpdateItem(2, 0)
  eq(cells[#cells], "2:0", "updated")
end

function tests.small_controls_answer_scripts()
  local dropdown = find("Speed", CS.Platform.UI.Dropdown)
  UI.DropdownExt.AddOptionsString(dropdown, { "slow", "fast" })
  eq(dropdown.options.Count, 2, "options")
  local slider = find("Bet", UI.UISlider)
  slider.value = 0.3
  slider:Snap()
  eq(slider.cur_idx, 1, "snapped index")
  local where = find("Where", UI.ButtonPosition)
  where:OnPointerClick(pointer(7, 9))
  eq(where.position.X, 7, "click point")
  local title = find("Title", UI.ArtText)
  title.maxScale = 0.8
  assert(math.abs(title.maxScale - 0.8) < 1e-6, "max scale")
  local timer = find("Timer", UI.ProcessCountDown)
  timer:StartRun(1, 0)
  wait(4)
  eq(find("Timer", CS.Platform.UI.Image).fillAmount, 0, "emptied")
  local hold = find("Hold", UI.UIHoldToClickButton)
  local fired = false
  hold.onHoldClickFire:AddListener(function() fired = true end)
  hold.holdTime = 0.5
  hold:OnPointerDown(pointer(0, 0))
  wait(4)
  eq(fired, true, "fired")
  local slide = find("Slide", UI.SlidePage)
  local dragged
  slide.OnDragEvent:AddListener(function(data) dragged = data.position.X end)
  slide:OnDrag(pointer(5, 0))
  eq(dragged, 5, "slide drag")
end

return tests
