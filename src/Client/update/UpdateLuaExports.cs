using Platform.Lua;

// The content downloader as the loading scripts drive it: tasks, the saving handler and its results.
[assembly: LuaExportType(typeof(Ext.Downloader))]
[assembly: LuaExportType(typeof(Ext.Downloader.Task))]
[assembly: LuaExportType(typeof(Ext.Downloader.Handler))]
[assembly: LuaExportType(typeof(Ext.Downloader.HandlerUpdate))]
[assembly: LuaExportType(typeof(Ext.Downloader.HandlerQueryContent))]
[assembly: LuaExportType(typeof(Ext.Downloader.RESULT))]
