-- The scene, sprite and atlas loaders, the language switch and the settings the demo reads, pinned from Lua.
-- Each function is one test, run as a coroutine on the headless host: wait(n) lets n frames run. The content
-- holds atlas/common.spriteatlas (coin, gem), ui/coin.png, scenes/alpha.scene and the settings tables.
local CS = CS
local V = CS.Vireo
local Ext = CS.Ext
local SceneObject = CS.Platform.Scene.SceneObject
local tests = {}

local function wait(n)
  for _ = 1, (n or 1) do coroutine.yield() end
end

local function waitFor(done)
  for _ = 1, 200 do
    if done() then return end
    coroutine.yield()
  end
  error("the condition did not hold within 200 frames", 2)
end

local function eq(actual, expected, what)
  if actual ~= expected then
    error(string.format("%s: expected %s, got %s", what or "value", tostring(expected), tostring(actual)), 2)
  end
end

function tests.a_scene_opens_over_frames_in_two_phases_and_the_previous_one_unloads()
  -- The bundle is opened synchronously first, so only the scene's own opening runs over frames.
  local bundle = V.VResourceModule.LoadBundle("scenes/alpha.scene")
  local ok, phases = nil, {}
  local loader = V.SceneLoader.Load("scenes/alpha.scene", function(isOk) ok = isOk end,
    function(phase, progress) phases[#phases + 1] = phase end)
  eq(loader.SceneName, "alpha", "scene name")
  waitFor(function() return ok ~= nil end)
  eq(ok, true, "opened")
  eq(phases[1], 1, "the bundle first")
  eq(phases[#phases], 2, "then the scene")
  eq(V.SceneLoader.GetNowActiveSceneName(), "alpha", "active")
  eq(loader.Progress, 1, "bundle progress")
  local main = CS.Platform.Scene.SceneManager.GetSceneByName("Main")
  CS.Platform.Scene.SceneManager.SetActiveScene(main)
  V.SceneLoader.UnloadPreScene()
  bundle:Release()
  wait(4)
  eq(CS.Platform.Scene.SceneManager.GetSceneByName("alpha"), nil, "unloaded")
end

function tests.atlases_are_kept_by_name_and_answer_requests()
  local registry = Ext.SpriteAtlasLoader
  local loader = registry.LoadAtlasSync("atlas/common")
  eq(loader ~= nil, true, "loaded")
  eq(registry.GetSpriteEx("common/coin").Name, "coin", "by atlas and name")
  eq(registry.GetSprite("gem").Name, "gem", "by name")
  eq(registry.GetSprite("common", "none"), nil, "missing sprite")
  registry.Install()
  registry.Uninstall()
  registry.Install()
  local go = SceneObject("Atlases")
  local component = go:AddComponent(typeof(registry))
  eq(component.loadAtlas.Count, 0, "no paths set")
end

function tests.sprite_and_atlas_loaders_call_back_with_the_sprite()
  -- The assets are opened synchronously first, so the shared loaders finish without waiting for worker threads.
  V.VResourceModule.LoadBundle("atlas/common.spriteatlas")
  V.VResourceModule.LoadBundle("ui/coin.png")
  local fromAtlas, single
  local atlasLoader = V.VSpriteAtlasLoader.Load("atlas/common.spriteatlas", "gem", function(ok, sprite) fromAtlas = sprite end)
  local spriteLoader = V.SpriteLoader.Load("ui/coin.png", function(ok, sprite) single = sprite end)
  waitFor(function() return fromAtlas ~= nil and single ~= nil end)
  eq(fromAtlas.Name, "gem", "sprite of the atlas")
  eq(atlasLoader.Asset.spriteCount, 2, "the atlas")
  eq(atlasLoader.Path, "atlas/common.spriteatlas", "path")
  eq(spriteLoader.Asset, single, "the sprite")
  eq(spriteLoader.Progress, 1, "progress")
end

function tests.the_language_switch_reaches_texts_through_the_lua_translation()
  local words = { zh = { PLAY = "开始" }, en = { ["开始"] = "PLAY" } }
  function _I18N_(text) return (words[Ext.I18NComponent.GetI18N()] or {})[text] end
  local go = SceneObject("Label", typeof(CS.Platform.Scene.RectTransform))
  go:SetActive(false)
  local text = go:AddComponent(typeof(CS.Platform.UI.Text))
  text.text = "PLAY"
  local i18n = go:AddComponent(typeof(Ext.I18NComponent))
  i18n.type = Ext.I18NComponent.ComponentType.Text
  eq(i18n.texts.Count, 0, "no font records")
  go:SetActive(true)
  Ext.I18NComponent.SetI18N("zh")
  eq(text.text, "开始", "translated")
  eq(i18n.CurrentLanguage, "zh", "shown language")
  Ext.I18NComponent.SetI18N("en")
  eq(text.text, "PLAY", "back")
  i18n.CurrentLanguage = "fr"
  i18n:OnEventI18NSwitch()
  eq(i18n.CurrentLanguage, "en", "follows the global language again")
  i18n:OnLanguageChanged()
  eq(Ext.I18NComponent.GetI18N(), "en", "global language")
  _I18N_ = nil
end

function tests.settings_rows_are_read_by_key()
  local row = V.Table.BillboardSettings.Get("welcome")
  eq(row.Title, "Welcome!", "title")
  eq(V.Table.BillboardSettings.GetInstance().Count, 2, "rows")
  eq(V.Table.GameConfigSettings.Get("MaxBillboards").Value, "3", "second file")
  eq(V.Table.BillboardSettings.Get("none"), nil, "missing key")
end

return tests
