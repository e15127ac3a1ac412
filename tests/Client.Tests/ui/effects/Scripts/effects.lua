-- The effect surface scripts use, pinned from Lua. Each function is one test, run as a coroutine on the headless
-- host; ctx is a UI image on an overlay canvas, with a sweep light on a second image as ctx's only child.
local UI = CS.Vireo.UI
local Rendering = CS.Platform.Rendering
local tests = {}

local function wait(n)
  for _ = 1, (n or 1) do coroutine.yield() end
end

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

function tests.greying_through_GraphicExt_and_back(ctx)
  local image = ctx
  eq(UI.GraphicExt.IsBright(image), true, "bright at first")
  eq(UI.GraphicExt.SetBright(image, true), image, "returns the graphic")
  eq(image.sceneObject:GetComponent("Vireo.UI.ToGray"), nil, "nothing added to stay bright")
  UI.GraphicExt.SetBright(image, false)
  eq(UI.GraphicExt.IsBright(image), false, "grey")
  local gray = image.sceneObject:GetComponent("Vireo.UI.ToGray")
  eq(gray.Bright, false, "the component's state")
  eq(image.material, gray.material, "drawn with the grey material")
  gray.Step = 0.5
  eq(gray.material:GetFloat("_Step"), 0.5, "step reaches the material")
  wait(1)
  gray.Bright = true
  eq(image.usesDefaultMaterial, true, "default material again")
end

function tests.materials_and_shaders_by_name(ctx)
  local shader = Rendering.Shader.Register("Lua/Glow")
  shader:DeclareFloat("_Amount", 0.25)
  eq(Rendering.Shader.Find("Lua/Glow"), shader, "found by name")
  local material = Rendering.Material(shader)
  eq(material:HasProperty("_Amount"), true, "declared")
  eq(material:GetFloat("_Amount"), 0.25, "default")
  material:SetFloat("_Amount", 1.5)
  local copy = Rendering.Material(material)
  eq(copy:GetFloat("_Amount"), 1.5, "a copy keeps the values")
  ctx.material = copy
  eq(ctx.material.shader.Name, "Lua/Glow", "the image draws with it")
end

function tests.a_script_moves_the_sweep_light(ctx)
  local child = ctx.transform:GetChild(0)
  local sweep = child.sceneObject:GetComponent("Vireo.UI.UIMeshEffect_SweepLight")
  sweep.time = 0.3
  child.sceneObject:GetComponent("Platform.UI.Image"):SetVerticesDirty()
  wait(1)
  eq(sweep.customMat:GetFloat("_Time_Value") > 0.29, true, "time written at the rebuild")
end

return tests
