-- The EN / 中文 switch. The language table Setting/I18N/zh.bytes (English phrase -> Chinese) is read as a
-- settings file (a downloaded copy first). "_I18N_" turns a label's text into the current language phrase by
-- phrase, in both directions. Windows hand their root to Lang.Attach: every label gets an I18NComponent with
-- the English font for "en" and the CJK font for "zh", so a switch (I18NComponent.SetI18N) changes words and
-- font at once; labels the scripts rewrite later are brought into the language each frame by Lang.Update.
local CS = CS
local Log = CS.Vireo.Log
local Resources = CS.Vireo.VResourceModule
local I18NComponent = CS.Ext.I18NComponent
local Text = CS.Platform.UI.Text

local Lang = {}

local TABLE = "Setting/I18N/zh.bytes"

local phrases = {}   -- { en = ..., zh = ... }, longest English phrase first
local labels = {}    -- Text -> the text last shown
local fonts

local function readSetting(path)
  local relative = Resources.BundlesPathRelative .. path
  if Resources.IsPersistentDataExist(relative) then return Resources.LoadSyncFromPersistentDataPath(relative) end
  if Resources.IsStreamingAssetsExists(relative) then return Resources.LoadSyncFromStreamingAssets(relative) end
  Log.Warning("Lang: no language table " .. path .. "; texts stay in English")
  return nil
end

local function loadPhrases()
  phrases = {}
  local text = readSetting(TABLE)
  if not text then return end
  local line = 0
  for row in string.gmatch(text, "[^\r\n]+") do
    line = line + 1
    local en, zh = string.match(row, "^([^\t]*)\t([^\t]*)$")
    if line > 2 and en and en ~= "" and zh ~= "" then phrases[#phrases + 1] = { en = en, zh = zh } end
  end
  table.sort(phrases, function(a, b) return #a.en > #b.en end)
end

local function replacePlain(text, from, to)
  local out, start = {}, 1
  while true do
    local i, j = string.find(text, from, start, true)
    if not i then break end
    out[#out + 1] = string.sub(text, start, i - 1)
    out[#out + 1] = to
    start = j + 1
  end
  if start == 1 then return text end
  out[#out + 1] = string.sub(text, start)
  return table.concat(out)
end

--- The text in language lang ("zh" or "en"), phrase by phrase.
function Lang.Translate(text, lang)
  if type(text) ~= "string" or text == "" then return text end
  local from, to = "zh", "en"
  if lang == "zh" then from, to = "en", "zh" end
  for _, p in ipairs(phrases) do text = replacePlain(text, p[from], p[to]) end
  return text
end

function _I18N_(text)
  return Lang.Translate(text, I18NComponent.GetI18N())
end

local function loadFonts()
  if fonts then return fonts end
  local function font(path)
    local loader = CS.Vireo.AssetFileLoader.Load(path, nil, CS.Vireo.LoaderMode.Sync)
    return loader.Asset
  end
  local en = font("fonts/dejavusans.ttf")
  local zh = font("fonts/droidsansfallbackfull.ttf")
  -- Latin letters and signs the CJK font lacks still draw.
  if zh and en then zh:AddFallback(en) end
  fonts = { en = en, zh = zh }
  return fonts
end

local function record(language, font)
  local r = I18NComponent.I18NText()
  r.language = language
  r.font = font
  return r
end

local function attachLabel(text)
  local f = loadFonts()
  local component = text.sceneObject:AddComponent(typeof(I18NComponent))
  component.type = I18NComponent.ComponentType.Text
  component.texts:Add(record("en", f.en))
  component.texts:Add(record("zh", f.zh))
  -- Shows the current language now (the component was made as an image one).
  component.CurrentLanguage = I18NComponent.GetI18N()
  labels[text] = text.text
end

local function walk(transform, except)
  local text = transform.sceneObject:GetComponent(typeof(Text))
  if text and text ~= except then attachLabel(text) end
  for i = 0, transform.childCount - 1 do walk(transform:GetChild(i), except) end
end

--- Puts every label below root (a component or scene object of a window) but except under the language switch.
function Lang.Attach(root, except)
  walk(root.transform, except)
end

--- The font of a language ("en" or "zh"); the Chinese one draws Latin letters too.
function Lang.Font(language)
  return loadFonts()[language]
end

--- Brings labels that scripts rewrote since the last frame into the current language.
function Lang.Update()
  if I18NComponent.GetI18N() ~= "zh" then return end
  for text, shown in pairs(labels) do
    if CS.Vireo.ObjectExt.IsNull(text) then
      labels[text] = nil
    elseif text.text ~= shown then
      text.text = _I18N_(text.text)
      labels[text] = text.text
    end
  end
end

function Lang.Current() return I18NComponent.GetI18N() end

--- Switches between English and Chinese; every attached label follows through the "I18NSwitch" event.
function Lang.Switch()
  local next = Lang.Current() == "zh" and "en" or "zh"
  I18NComponent.SetI18N(next)
  for text in pairs(labels) do
    if not CS.Vireo.ObjectExt.IsNull(text) then labels[text] = text.text end
  end
  Log.Info("Lang: switched to " .. next)
end

--- Reads the language table again (after a content update).
Lang.Reload = loadPhrases

loadPhrases()
I18NComponent.SetI18N("en")
return Lang
