using Platform.Lua;

// The content downloader as the loading scripts drive it: tasks, handlers, results and the checksum.
[assembly: LuaExportType(typeof(Ext.Downloader))]
[assembly: LuaExportType(typeof(Ext.Downloader.Task))]
[assembly: LuaExportType(typeof(Ext.Downloader.Handler))]
[assembly: LuaExportType(typeof(Ext.Downloader.HandlerUpdate))]
[assembly: LuaExportType(typeof(Ext.Downloader.HandlerQueryContent))]
[assembly: LuaExportType(typeof(Ext.Downloader.HandlerDownFile))]
[assembly: LuaExportType(typeof(Ext.Downloader.RESULT))]
[assembly: LuaExportType(typeof(Ext.CRC32))]
