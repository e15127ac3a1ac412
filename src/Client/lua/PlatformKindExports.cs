using Platform.Lua;

// The platform's own classes scripts reach, by kind, beyond the scene model, mathematics and the UI basics
// of LuaExportList.cs and the subsystems' own exports files.

// cameras
[assembly: LuaExportType(typeof(Platform.Rendering.Camera))]
[assembly: LuaExportType(typeof(Platform.Rendering.CameraClearFlags))]

// materials, shaders, textures and sprites
[assembly: LuaExportType(typeof(Platform.Rendering.Material))]
[assembly: LuaExportType(typeof(Platform.Rendering.Shader))]
[assembly: LuaExportType(typeof(Platform.Rendering.Texture2D))]
[assembly: LuaExportType(typeof(Platform.Rendering.FilterMode))]
[assembly: LuaExportType(typeof(Platform.Rendering.TextureWrapMode))]
[assembly: LuaExportType(typeof(Platform.Rendering.RenderTexture))]
[assembly: LuaExportType(typeof(Platform.Rendering.Sprite))]
[assembly: LuaExportType(typeof(Platform.Rendering.SpriteAtlas))]

// authored curves and gradients
[assembly: LuaExportType(typeof(Platform.Rendering.AnimationCurve))]
[assembly: LuaExportType(typeof(Platform.Rendering.Keyframe))]
[assembly: LuaExportType(typeof(Platform.Rendering.Gradient))]
[assembly: LuaExportType(typeof(Platform.Rendering.GradientColorKey))]
[assembly: LuaExportType(typeof(Platform.Rendering.GradientAlphaKey))]
[assembly: LuaExportType(typeof(Platform.Rendering.GradientMode))]

// the screen
[assembly: LuaExportType(typeof(Platform.Rendering.Screen))]

// UI controls, scroll views, masks and scaling
[assembly: LuaExportType(typeof(Platform.UI.RawImage))]
[assembly: LuaExportType(typeof(Platform.UI.Slider))]
[assembly: LuaExportType(typeof(Platform.UI.ScrollRect))]
[assembly: LuaExportType(typeof(Platform.UI.ToggleGroup))]
[assembly: LuaExportType(typeof(Platform.UI.OptionData))]
[assembly: LuaExportType(typeof(Platform.UI.Mask))]
[assembly: LuaExportType(typeof(Platform.UI.RectMask2D))]
[assembly: LuaExportType(typeof(Platform.UI.CanvasScaler))]

// layout groups and rebuilds
[assembly: LuaExportType(typeof(Platform.UI.LayoutGroup))]
[assembly: LuaExportType(typeof(Platform.UI.HorizontalOrVerticalLayoutGroup))]
[assembly: LuaExportType(typeof(Platform.UI.HorizontalLayoutGroup))]
[assembly: LuaExportType(typeof(Platform.UI.VerticalLayoutGroup))]
[assembly: LuaExportType(typeof(Platform.UI.GridLayoutGroup))]
[assembly: LuaExportType(typeof(Platform.UI.LayoutElement))]
[assembly: LuaExportType(typeof(Platform.UI.ContentSizeFitter))]
[assembly: LuaExportType(typeof(Platform.UI.LayoutRebuilder))]
[assembly: LuaExportType(typeof(Platform.UI.LayoutUtility))]

// pointer events
[assembly: LuaExportType(typeof(Platform.EventSystems.BaseEventData))]
[assembly: LuaExportType(typeof(Platform.EventSystems.PointerEventData))]

// the platform log
[assembly: LuaExportType(typeof(Platform.Services.PlatformLog))]
[assembly: LuaExportType(typeof(Platform.Services.LogType))]

// a list of ints
[assembly: LuaExportType(typeof(System.Collections.Generic.List<int>))]
