-- The classes scripts reach under CS, grouped as the export list groups them. Every class of a group marked
-- built must resolve; a group's developers flip `built` (and add what they export) when it lands.
-- Program classes are found by name in the program's namespaces; platform classes by their full path.

local PROGRAM_NAMESPACES = {
  "Vireo", "Vireo.UI", "Vireo.Actions", "Vireo.Table", "Vireo.Lib", "Vireo.Modules", "Vireo.CoreModules",
  "Verso", "Ext",
}

local program = {
  { group = "start-up", built = true, classes = { "AppEngine" } },
  { group = "logging and diagnostics", built = true, classes = { "Log", "LogLevel", "VBehaviour" } },
  { group = "Lua runtime", built = true, classes = { "LuaModule" } },
  { group = "Lua behaviours and cookies", built = true,
    classes = { "LuaBehaviour", "LuaBehaivourExtensions", "Cookie", "AnimationEventLuaReceiver" } },
  { group = "Lua tools", built = true,
    classes = { "LuaDebugTool", "LuaValueInfo", "ObjectExt", "TransformExt", "VTool" } },
  { group = "resource module", built = true, classes = { "VResourceModule" } },
  { group = "bundle and asset loaders", built = true,
    classes = { "AssetBundleLoader", "AssetFileLoader", "StaticAssetLoader", "InstanceAssetLoader" } },
  { group = "specialised loaders", built = true,
    classes = { "SceneLoader", "SpriteLoader", "VSpriteAtlasLoader", "SpriteAtlasLoader" } },
  { group = "UI windows", built = true, classes = { "UIModule", "LuaUIController" } },
  { group = "UI input and controls", built = true,
    classes = { "UIEventListener", "DropdownExt", "UIButton", "UIHoldToClickButton", "UISlider", "ArtText",
                "ButtonPosition", "CountDown", "ProcessChange" } },
  { group = "recycling lists and pages", built = true,
    classes = { "ReuseScrollRectItemHelper", "UIHorizontal", "SlidePage" } },
  { group = "UI visual effects", built = true, classes = { "GraphicExt", "ToGray" } },
  { group = "delays", built = true, classes = { "DelayManager", "InvokeDelayHelper" } },
  { group = "step chains", built = true, classes = { "VAsync", "CRoutineState" } },
  { group = "action manager and composites", built = true,
    classes = { "ActionManager", "Sequence", "Parallel", "Repeat", "DelayTime", "CallFunc", "LuaAction",
                "SceneObjectExt" } },
  { group = "concrete actions and easing", built = true,
    classes = { "MoveTo", "MoveBy", "ScaleTo", "ScaleBy", "RotateTo", "RotateBy", "JumpTo", "JumpBy",
                "BezierTo", "FadeIn", "FadeOut", "FadeTo", "Fade2dSpriteIn", "Fade2dSpriteOut", "Fade2dSpriteTo",
                "TintTo", "TintBy", "Numberic", "Visible", "VisibleToggle", "Active", "ActiveToggle", "RemoveSelf",
                "EaseIn", "EaseOut", "EaseInOut",
                "EaseSinIn", "EaseSinOut", "EaseSinInOut", "EaseQuadIn", "EaseQuadOut", "EaseQuadInOut",
                "EaseCubicIn", "EaseCubicOut", "EaseCubicInOut", "EaseQuartIn", "EaseQuartOut", "EaseQuartInOut",
                "EaseQuintIn", "EaseQuintOut", "EaseQuintInOut", "EaseExpoIn", "EaseExpoOut", "EaseExpoInOut",
                "EaseCircIn", "EaseCircOut", "EaseCircInOut", "EaseElasticIn", "EaseElasticOut", "EaseElasticInOut",
                "EaseBackIn", "EaseBackOut", "EaseBackInOut", "EaseBounceIn", "EaseBounceOut", "EaseBounceInOut" } },
  { group = "reel columns and view", built = true, classes = { "SlotScroll", "SlotScrollView", "SlotRollHor" } },
  { group = "roller reels", built = true, classes = { "SlotRoller", "SlotRollerGroup", "SlotRollerIcon" } },
  { group = "curve-driven movers", built = true,
    classes = { "ICurve", "ReverseCurve", "CustomCurve", "CurveAndMove", "FixDistanceMove", "FixDistanceMove2",
                "FuncParseTool" } },
  { group = "ruler reels", built = false,
    classes = { "OlvarisRoller", "OlvarisRollerRow", "OlvarisIcon", "OlvarisIconDefault", "IconRuler" } },
  { group = "track and wheel", built = true, classes = { "PathWay", "BigTurntable" } },
  { group = "paytable", built = true, classes = { "PaytableLines", "PaytableIcons", "PaytableIcon" } },
  { group = "networking", built = true,
    classes = { "WebSocketLua", "MsgPack", "UdpSessionLua", "Helper", "LoadUrlPic", "LoadUrlSelfHead" } },
  { group = "downloader", built = true, classes = { "Downloader", "CRC32" } },
  { group = "guide", built = true, classes = { "GuideManager", "GuideTrigger", "GuideType" } },
  { group = "fly effects", built = true, classes = { "FlyFireworks", "FlySpline", "FlyTarck" } },
  { group = "skeletal and keyframe controls", built = false,
    classes = { "SkeletonControl", "SkeletonControlS", "SkeletonControlManual", "SkeletonControlEvent",
                "IAniController", "IAniControllerManual", "ParticleSystemPlayer" } },
  { group = "sound", built = true, classes = { "SFXManager" } },
  { group = "mini-games", built = false, classes = { "GameControl", "PokerController", "Shake" } },
  { group = "screen adapters and display", built = true, classes = { "LobbyIcon", "Properties", "FloatProperty", "StringProperty" } },
  { group = "localisation", built = true, classes = { "I18NComponent" } },
  { group = "store and SDK bridges", built = true,
    classes = { "GoogleIAP", "AppStoreIAP", "FaceBook", "FirebaseInit", "FirebaseMessageHandler", "GooglePlay",
                "ClipboardHelper", "ConfigStore", "BillingResponseCode", "SDKLuaBehaviour", "InstallReferrer",
                "NativeShareInfo", "Email", "Review", "GoogleMobileAdsScript", "AdjustInit", "VireoAndroidPlugin" } },
}

local platform = {
  { kind = "the base object type", built = true, classes = { "Platform.Scene.EngineObject" } },
  { kind = "scene objects, components, transforms and UI rectangles", built = true,
    classes = { "Platform.Scene.SceneObject", "Platform.Scene.Component", "Platform.Scene.Behaviour",
                "Platform.Scene.Transform", "Platform.Scene.RectTransform" } },
  { kind = "UI controls", built = true,
    classes = { "Platform.UI.Canvas", "Platform.UI.CanvasScaler", "Platform.UI.Graphic", "Platform.UI.Image",
                "Platform.UI.RawImage", "Platform.UI.Text", "Platform.UI.Selectable", "Platform.UI.Button",
                "Platform.UI.Toggle", "Platform.UI.ToggleGroup", "Platform.UI.Slider", "Platform.UI.Dropdown",
                "Platform.UI.OptionData", "Platform.UI.ScrollRect", "Platform.UI.CanvasGroup", "Platform.UI.Mask",
                "Platform.UI.RectMask2D" } },
  { kind = "layout groups and rebuilds", built = true,
    classes = { "Platform.UI.LayoutGroup", "Platform.UI.HorizontalLayoutGroup", "Platform.UI.VerticalLayoutGroup",
                "Platform.UI.GridLayoutGroup", "Platform.UI.LayoutElement", "Platform.UI.ContentSizeFitter",
                "Platform.UI.LayoutRebuilder", "Platform.UI.LayoutUtility" } },
  { kind = "pointer events", built = true,
    classes = { "Platform.EventSystems.BaseEventData", "Platform.EventSystems.PointerEventData" } },
  { kind = "cameras", built = true, classes = { "Platform.Rendering.Camera" } },
  { kind = "materials and shaders", built = true,
    classes = { "Platform.Rendering.Material", "Platform.Rendering.Shader" } },
  { kind = "sprites, textures and render textures", built = true,
    classes = { "Platform.Rendering.Sprite", "Platform.Rendering.SpriteAtlas", "Platform.Rendering.Texture2D",
                "Platform.Rendering.RenderTexture" } },
  { kind = "sprite renderers", built = true, classes = { "Platform.Rendering.SpriteRenderer" } },
  { kind = "animation curves and gradients", built = true,
    classes = { "Platform.Rendering.AnimationCurve", "Platform.Rendering.Keyframe", "Platform.Rendering.Gradient",
                "Platform.Rendering.GradientColorKey", "Platform.Rendering.GradientAlphaKey" } },
  { kind = "sound sources and clips", built = true,
    classes = { "Platform.Audio.AudioSource", "Platform.Audio.AudioClip" } },
  { kind = "input", built = true, classes = { "Platform.Devices.Input", "Platform.Devices.KeyCode" } },
  { kind = "the screen", built = true, classes = { "Platform.Rendering.Screen" } },
  { kind = "time", built = true, classes = { "Platform.Timing.Time" } },
  { kind = "application information", built = true,
    classes = { "Platform.Services.Application", "Platform.Services.RuntimePlatform" } },
  { kind = "player preferences", built = true, classes = { "Platform.Services.Preferences" } },
  { kind = "content bundles", built = true,
    classes = { "Platform.Content.AssetBundle", "Platform.Content.TextAsset" } },
  { kind = "scenes and the scene manager", built = true,
    classes = { "Platform.Scene.Scene", "Platform.Scene.SceneManager" } },
  { kind = "colours, vectors, rectangles and mathematics", built = true,
    classes = { "Platform.Mathematics.Color", "Platform.Mathematics.Color32", "Platform.Mathematics.Rect",
                "Platform.Mathematics.Mathf", "System.Numerics.Vector2", "System.Numerics.Vector3",
                "System.Numerics.Vector4", "System.Numerics.Quaternion" } },
  { kind = "the platform log", built = true,
    classes = { "Platform.Services.PlatformLog", "Platform.Services.LogType" } },
  { kind = "particle systems and trails", built = true,
    classes = { "Platform.Rendering.Renderer", "Platform.Rendering.ParticleSystem",
                "Platform.Rendering.ParticleSystemRenderer", "Platform.Rendering.ParticleMainModule",
                "Platform.Rendering.ParticleEmissionModule", "Platform.Rendering.ParticleBurst",
                "Platform.Rendering.ParticleShapeModule", "Platform.Rendering.ParticleLimitVelocityModule",
                "Platform.Rendering.ParticleColorOverLifetimeModule", "Platform.Rendering.ParticleSizeOverLifetimeModule",
                "Platform.Rendering.ParticleRotationOverLifetimeModule", "Platform.Rendering.ParticleTextureSheetModule",
                "Platform.Rendering.ParticleSystemShapeType", "Platform.Rendering.ParticleSystemSimulationSpace",
                "Platform.Rendering.MinMaxCurve", "Platform.Rendering.ParticleSystemCurveMode",
                "Platform.Rendering.MinMaxGradient", "Platform.Rendering.ParticleSystemGradientMode",
                "Platform.Rendering.TrailRenderer" } },
  { kind = "a list of ints", built = true, classes = { "System.Collections.Generic.List_Int32" } },
  -- kinds the platform does not have yet; their developers fill in the paths when they land
  { kind = "meshes and mesh renderers", built = false, classes = {} },
  { kind = "animators and clips", built = true,
    classes = { "Platform.Animation.Animator", "Platform.Animation.AnimatorController", "Platform.Animation.AnimationClip",
                "Platform.Animation.AnimationEvent", "Platform.Animation.Animation", "Platform.Animation.AnimationState",
                "Platform.Animation.WrapMode" } },
  { kind = "physics queries 2D and 3D", built = false, classes = {} },
  { kind = "navigation", built = false, classes = {} },
  { kind = "profiler counters", built = false, classes = {} },
  { kind = "skeletal animation runtime", built = false, classes = {} },
  { kind = "text-mesh library", built = false, classes = {} },
  { kind = "push-message records", built = true,
    classes = { "Ext.TokenReceivedEventArgs", "Ext.MessageReceivedEventArgs", "Ext.FirebaseMessage", "Ext.FirebaseNotification" } },
}

local function resolve(path)
  local ok, value = pcall(function()
    local t = CS
    for part in string.gmatch(path, "[^.]+") do t = t[part] end
    return t
  end)
  return ok and value ~= nil
end

local function resolveProgram(name)
  for _, ns in ipairs(PROGRAM_NAMESPACES) do
    if resolve(ns .. "." .. name) then return true end
  end
  return false
end

-- Every class of a built group that does not resolve, as "group: class".
local function walk()
  local missing = {}
  for _, g in ipairs(program) do
    if g.built then
      for _, name in ipairs(g.classes) do
        if not resolveProgram(name) then missing[#missing + 1] = g.group .. ": " .. name end
      end
    end
  end
  for _, k in ipairs(platform) do
    if k.built then
      for _, path in ipairs(k.classes) do
        if not resolve(path) then missing[#missing + 1] = k.kind .. ": " .. path end
      end
    end
  end
  return missing
end

return { program = program, platform = platform, walk = walk, resolve = resolve, resolveProgram = resolveProgram }
