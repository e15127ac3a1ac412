using Platform.Lua;

// What scripts configure and read the ruler machine with, besides the classes marked [LuaExport] where they
// are declared (OlvarisRoller, OlvarisRollerRow, OlvarisIcon, OlvarisIconDefault, IconRuler).
[assembly: LuaExportType(typeof(Vireo.OlvarisIconRuler))]
[assembly: LuaExportType(typeof(Vireo.OlvarisRoller.Status))]
[assembly: LuaExportType(typeof(Vireo.OlvarisIconMask))]
[assembly: LuaExportType(typeof(Vireo.IconConfig))]
[assembly: LuaExportType(typeof(Vireo.BigIconConfig))]
