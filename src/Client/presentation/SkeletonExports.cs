using Platform.Lua;

// The skeletal runtime as scripts drive it: the data and its asset, the posable skeleton, the animation state with
// its track entries and events, and the UI graphic and world renderer that show a skeleton.
[assembly: LuaExportType(typeof(Platform.Skeletal.SkeletonDataAsset))]
[assembly: LuaExportType(typeof(Platform.Skeletal.SkeletonData))]
[assembly: LuaExportType(typeof(Platform.Skeletal.Animation))]
[assembly: LuaExportType(typeof(Platform.Skeletal.EventData))]
[assembly: LuaExportType(typeof(Platform.Skeletal.Skeleton))]
[assembly: LuaExportType(typeof(Platform.Skeletal.Bone))]
[assembly: LuaExportType(typeof(Platform.Skeletal.Slot))]
[assembly: LuaExportType(typeof(Platform.Skeletal.AnimationState))]
[assembly: LuaExportType(typeof(Platform.Skeletal.TrackEntry))]
[assembly: LuaExportType(typeof(Platform.Skeletal.SkeletonEvent))]
[assembly: LuaExportType(typeof(Platform.Skeletal.SkeletonGraphic))]
[assembly: LuaExportType(typeof(Platform.Skeletal.SkeletonRenderer))]
