using Platform.Lua;
using Platform.Scene;

namespace Verso;

/// <summary><see cref="LuaBehaviour.Create(SceneObject, string)"/> and its table form as calls on scene objects.</summary>
[LuaExport]
public static class LuaBehaivourExtensions
{
    public static LuaBehaviour AddLuaBehaviour(this SceneObject obj, string luaPath) => LuaBehaviour.Create(obj, luaPath);

    public static LuaBehaviour AddLuaBehaviour(this SceneObject obj, LuaTable table) => LuaBehaviour.Create(obj, table);
}
