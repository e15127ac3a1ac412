using Platform.Lua;

// What the sprite, atlas and scene loaders hand to scripts.
[assembly: LuaExportType(typeof(Platform.Rendering.Sprite))]
[assembly: LuaExportType(typeof(Platform.Rendering.SpriteAtlas))]
