using Platform.Lua;

// The keyframe animator as scripts drive it: clips, the controller's player and the single-clip player.
[assembly: LuaExportType(typeof(Platform.Animation.AnimationClip))]
[assembly: LuaExportType(typeof(Platform.Animation.AnimationEvent))]
[assembly: LuaExportType(typeof(Platform.Animation.WrapMode))]
[assembly: LuaExportType(typeof(Platform.Animation.Animator))]
[assembly: LuaExportType(typeof(Platform.Animation.AnimatorController))]
[assembly: LuaExportType(typeof(Platform.Animation.AnimatorControllerParameter))]
[assembly: LuaExportType(typeof(Platform.Animation.AnimatorControllerParameterType))]
[assembly: LuaExportType(typeof(Platform.Animation.Animation))]
[assembly: LuaExportType(typeof(Platform.Animation.AnimationState))]
[assembly: LuaExportType(typeof(Platform.Animation.AnimatorState))]
[assembly: LuaExportType(typeof(Platform.Animation.AnimatorStateTransition))]
