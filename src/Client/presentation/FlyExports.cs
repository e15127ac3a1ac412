using Platform.Lua;

// The particle systems and trails the fly effects start and stop, with the settings scripts change.
[assembly: LuaExportType(typeof(Platform.Rendering.ParticleSystem))]
[assembly: LuaExportType(typeof(Platform.Rendering.ParticleMainModule))]
[assembly: LuaExportType(typeof(Platform.Rendering.ParticleEmissionModule))]
[assembly: LuaExportType(typeof(Platform.Rendering.ParticleShapeModule))]
[assembly: LuaExportType(typeof(Platform.Rendering.ParticleSystemShapeType))]
[assembly: LuaExportType(typeof(Platform.Rendering.ParticleSystemSimulationSpace))]
[assembly: LuaExportType(typeof(Platform.Rendering.MinMaxCurve))]
[assembly: LuaExportType(typeof(Platform.Rendering.ParticleSystemCurveMode))]
[assembly: LuaExportType(typeof(Platform.Rendering.ParticleSystemRenderer))]
[assembly: LuaExportType(typeof(Platform.Rendering.Renderer))]
[assembly: LuaExportType(typeof(Platform.Rendering.TrailRenderer))]
