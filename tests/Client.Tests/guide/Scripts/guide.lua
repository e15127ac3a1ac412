-- The guide surface scripts use, pinned from Lua. Each function is one test, run as a coroutine on the headless
-- host over the C# rig's scene (a "play" control, the overlay, steps 1 to 3): wait(n) lets n frames run.
local Ext = CS.Ext
local SceneObject = CS.Platform.Scene.SceneObject
local tests = {}

local function wait(n)
  for _ = 1, (n or 1) do coroutine.yield() end
end

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

function tests.a_first_launch_check_shows_the_step_and_its_record_reads()
  local manager = Ext.GuideManager.Instance
  manager:CheckID(7)
  manager:Check(Ext.GuideType.InitReward, { "first" })
  local step = manager.CurrentData
  eq(step.ID, 1, "shown step")
  eq(step.NextID, 2, "next")
  eq(step.HollowOut, "play", "control")
  eq(step.ArrowDir, Ext.ArrowDir.Down, "arrow")
  eq(step.ArrowTip, "Tap\\nPLAY", "tip as stored")
  eq(step.CanClick, true, "click passes on")
  eq(CS.Platform.Services.Preferences.GetInt("GuideUID", -1), 7, "player stored")
end

function tests.highlight_copies_are_made_for_registered_controls_only()
  local manager = Ext.GuideManager.Instance
  local copy = manager:GetHollowOut("play")
  eq(copy.IsEmpty, false, "copy of play")
  eq(copy.rectTransform.sceneObject.Name, "Play(Clone)", "copy name")
  eq(manager:GetHollowOut("nothing").IsEmpty, true, "unknown control")
  eq(manager:GetHollowOut("").rectTransform, nil, "no control")
  CS.Platform.Scene.EngineObject.Destroy(copy.rectTransform.sceneObject)
end

function tests.scripts_reach_the_overlay_and_the_registry()
  local manager = Ext.GuideManager.Instance
  manager:CheckID(7)
  local play = SceneObject.Find("Play"):GetComponent(typeof(Ext.GuideHollowOut))
  eq(play.uid, "play", "marker")
  manager:DeleteHollowOut(play)
  eq(manager:GetHollowOut("play").IsEmpty, true, "unregistered")
  manager:AddHollowOut(play)
  manager:Check(Ext.GuideType.InitReward, {})
  eq(manager.GuideUI.sceneObject.activeSelf, true, "overlay shown")
  manager.GuideUI:ForceClose()
  eq(manager.GuideUI.sceneObject.activeSelf, false, "overlay closed")
  eq(CS.Platform.Services.Preferences.GetString("GuideFinishID", ""), "0;1", "broken off counts as finished")
end

function tests.a_trigger_component_checks_its_type_and_parameter()
  local manager = Ext.GuideManager.Instance
  manager:CheckID(7)
  local trigger = SceneObject("ShopButton"):AddComponent(typeof(Ext.GuideTrigger))
  trigger.guideType = Ext.GuideType.Params
  trigger.param = { "shop" }
  trigger:Trigger()
  eq(manager.CurrentData.ID, 3, "the shop step")
  manager:ForceEnd()
  eq(CS.Platform.Services.Preferences.GetString("GuideFinishID", ""), "0;3", "stored")
end

function tests.a_chained_step_follows_a_normal_end()
  local manager = Ext.GuideManager.Instance
  manager:CheckID(7)
  manager:Check(Ext.GuideType.InitReward, {})
  wait(1)
  -- A trigger while a step is shown closes it as a click does; the chain then shows step 2.
  local trigger = SceneObject("Anywhere"):AddComponent(typeof(Ext.GuideTrigger))
  trigger.guideType = Ext.GuideType.Params
  trigger.param = { "elsewhere" }
  trigger:Trigger()
  wait(2)
  eq(manager.CurrentData.ID, 2, "chained step")
  eq(manager.currentLevel, 0, "no level reported")
end

return tests
