using Platform.Lua;

// The store and SDK bridges scripts reach, with the records they hand to script callbacks.
[assembly: LuaExportType(typeof(Ext.GoogleIAP))]
[assembly: LuaExportType(typeof(Ext.GoogleIAP.SkuDetail))]
[assembly: LuaExportType(typeof(Ext.AppStoreIAP))]
[assembly: LuaExportType(typeof(Ext.AppStoreIAP.SkuDetail))]
[assembly: LuaExportType(typeof(Ext.ConfigStore))]
[assembly: LuaExportType(typeof(Ext.BillingResponseCode))]
[assembly: LuaExportType(typeof(Ext.SDKLuaBehaviour))]
[assembly: LuaExportType(typeof(Ext.FirebaseMessageHandler))]
[assembly: LuaExportType(typeof(Ext.FaceBook))]
[assembly: LuaExportType(typeof(Ext.GooglePlay))]
[assembly: LuaExportType(typeof(Ext.InstallReferrer))]
[assembly: LuaExportType(typeof(Ext.NativeShareInfo))]
[assembly: LuaExportType(typeof(Ext.ClipboardHelper))]
[assembly: LuaExportType(typeof(Ext.Email))]
[assembly: LuaExportType(typeof(Ext.Review))]
[assembly: LuaExportType(typeof(Ext.GoogleMobileAdsScript))]
[assembly: LuaExportType(typeof(Ext.AdjustInit))]
[assembly: LuaExportType(typeof(Ext.VireoAndroidPlugin))]

// The push-message service's token and message event records.
[assembly: LuaExportType(typeof(Ext.TokenReceivedEventArgs))]
[assembly: LuaExportType(typeof(Ext.MessageReceivedEventArgs))]
[assembly: LuaExportType(typeof(Ext.FirebaseMessage))]
[assembly: LuaExportType(typeof(Ext.FirebaseNotification))]
