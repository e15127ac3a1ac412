using Platform.Lua;

// The platform classes scripts reach. The program's own classes carry [LuaExport] where they are declared:
// AppEngine, Log, LogLevel, VBehaviour, FirebaseInit, VGame, Game, LuaModule, LuaDebugTool, LuaValueInfo,
// ObjectExt, TransformExt, and the resource module and loaders.
[assembly: LuaExportType(typeof(Platform.Scene.EngineObject))]
[assembly: LuaExportType(typeof(Platform.Scene.SceneObject))]
[assembly: LuaExportType(typeof(Platform.Scene.Component))]
[assembly: LuaExportType(typeof(Platform.Scene.Behaviour))]
[assembly: LuaExportType(typeof(Platform.Scene.Transform))]
[assembly: LuaExportType(typeof(Platform.Scene.RectTransform))]
[assembly: LuaExportType(typeof(Platform.Scene.Scene))]
[assembly: LuaExportType(typeof(Platform.Scene.SceneManager))]
[assembly: LuaExportType(typeof(Platform.Timing.Time))]
[assembly: LuaExportType(typeof(Platform.Services.Application))]
[assembly: LuaExportType(typeof(Platform.Services.RuntimePlatform))]
[assembly: LuaExportType(typeof(Platform.Services.Preferences))]
[assembly: LuaExportType(typeof(Platform.Content.AssetBundle))]
[assembly: LuaExportType(typeof(Platform.Content.TextAsset))]
[assembly: LuaExportType(typeof(Platform.Mathematics.Color))]
[assembly: LuaExportType(typeof(Platform.Mathematics.Color32))]
[assembly: LuaExportType(typeof(Platform.Mathematics.Rect))]
[assembly: LuaExportType(typeof(Platform.Mathematics.Mathf))]
[assembly: LuaExportType(typeof(System.Numerics.Vector2))]
[assembly: LuaExportType(typeof(System.Numerics.Vector3))]
[assembly: LuaExportType(typeof(System.Numerics.Vector4))]
[assembly: LuaExportType(typeof(System.Numerics.Quaternion))]

// Framework classes declared in files of their own subsystem.
[assembly: LuaExportType(typeof(Vireo.Log))]
[assembly: LuaExportType(typeof(Vireo.LogLevel))]
[assembly: LuaExportType(typeof(Vireo.VBehaviour))]
[assembly: LuaExportType(typeof(Ext.FirebaseInit))]

// The UI toolkit classes the demo and window scripts build screens with.
[assembly: LuaExportType(typeof(Platform.UI.Canvas))]
[assembly: LuaExportType(typeof(Platform.UI.RenderMode))]
[assembly: LuaExportType(typeof(Platform.UI.Graphic))]
[assembly: LuaExportType(typeof(Platform.UI.Text))]
[assembly: LuaExportType(typeof(Platform.UI.Image))]

// The resource module and the asset loaders scripts load content with.
[assembly: LuaExportType(typeof(Vireo.VResourceModule))]
[assembly: LuaExportType(typeof(Vireo.AbstractResourceLoader))]
[assembly: LuaExportType(typeof(Vireo.AssetBundleLoader))]
[assembly: LuaExportType(typeof(Vireo.AssetFileLoader))]
[assembly: LuaExportType(typeof(Vireo.StaticAssetLoader))]
[assembly: LuaExportType(typeof(Vireo.InstanceAssetLoader))]
[assembly: LuaExportType(typeof(Vireo.LoaderMode))]
[assembly: LuaExportType(typeof(Platform.Content.BinaryAsset))]
[assembly: LuaExportType(typeof(Platform.Text.Font))]
