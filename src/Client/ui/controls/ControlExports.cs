using Platform.Lua;

// The input components and controls scripts drive, and the value and types their members take.
[assembly: LuaExportType(typeof(Vireo.UI.UIEventListener))]
[assembly: LuaExportType(typeof(Vireo.UI.UIEventData))]
[assembly: LuaExportType(typeof(Vireo.UI.DropdownExt))]
[assembly: LuaExportType(typeof(Vireo.UI.UIButton))]
[assembly: LuaExportType(typeof(Vireo.UI.UIHoldToClickButton))]
[assembly: LuaExportType(typeof(Vireo.UI.UISlider))]
[assembly: LuaExportType(typeof(Vireo.UI.ArtText))]
[assembly: LuaExportType(typeof(Vireo.UI.ButtonPosition))]
[assembly: LuaExportType(typeof(Vireo.UI.CountDown))]
[assembly: LuaExportType(typeof(Vireo.UI.ProcessCountDown))]
[assembly: LuaExportType(typeof(Vireo.UI.ProcessChange))]
[assembly: LuaExportType(typeof(Vireo.UI.NumberTextExt))]
[assembly: LuaExportType(typeof(Vireo.UI.NumberFormat))]
[assembly: LuaExportType(typeof(Vireo.UI.MsgTip))]
[assembly: LuaExportType(typeof(Vireo.UI.CanGrayButton))]
[assembly: LuaExportType(typeof(Vireo.UI.MsgTipManager))]

// The no-argument event the controls' clicks, holds and fires are, so scripts add and remove listeners.
[assembly: LuaExportType(typeof(Platform.Events.ControlEvent))]
[assembly: LuaExportType(typeof(Platform.Events.ControlEvent<float>))]
