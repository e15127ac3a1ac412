using Ext;
using Platform.Lua;
using Platform.Scene;
using Platform.UI;
using Vireo;
using Vireo.UI;

namespace Verso;

/// <summary>
/// A window driven by a Lua table: loads the window's script (the instance table, or what its "New" returns),
/// binds the template's outlets into the table, wires button, toggle and drop-down events to the table's
/// handlers, and forwards init, open and close. Called by <see cref="UIModule"/> on the main thread:
/// <see cref="OnInit"/> → <see cref="OnOpen"/> → (events) → <see cref="OnClose"/>.
/// </summary>
[LuaExport]
public class LuaUIController : UIController
{
    /// <summary>The type name outlets use to bind the object itself.</summary>
    public const string SCENE_OBJECT_TYPE = "Platform.Scene.SceneObject";

    /// <summary>The type name outlets use to bind the object's transform.</summary>
    public const string TRANSFORM_TYPE = "Platform.Scene.Transform";

    private const string CORE_NAMESPACE = "Platform.";
    private const string UI_NAMESPACE = "Platform.UI.";

    private LuaTable? _luaTable;

    /// <summary><see cref="UIController.LuaName"/> as a script path ("." → "/").</summary>
    public string UILuaPath => LuaName.Replace('.', '/');

    /// <summary>Whether the instance table and the import are kept between opens: the Lua module's cache mode.</summary>
    [LuaHide]
    public virtual bool IsCachedLuaTable => LuaModule.CacheMode;

    public override void OnInit()
    {
        if (_luaTable is null)
            LoadScript();
    }

    public override void OnOpen(params object?[] args)
    {
        if (_luaTable is null)
            LoadScript();
        if (_luaTable?["OnOpen"] is LuaFunction onOpen)
        {
            using (onOpen)
            {
                var all = new object?[(args?.Length ?? 0) + 1];
                all[0] = _luaTable;
                args?.CopyTo(all, 1);
                onOpen.Call(all);
            }
        }
        else
        {
            Log.Error("Not Exists `OnOpen` in lua: {0}", LuaName);
        }
    }

    public override void OnClose()
    {
        if (_luaTable is null)
            LoadScript();
        if (_luaTable is null)
            return;
        _luaTable.CallFunc("onCloseStart", _luaTable);
        _luaTable.CallFunc("OnClose", _luaTable);
    }

    /// <summary>Closes this window through <see cref="UIModule.CloseWindow"/>.</summary>
    public void Close() => UIModule.Instance.CloseWindow(uiState);

    public LuaTable? GetLuaTable() => _luaTable;

    /// <summary>
    /// The object at the slash path below <paramref name="searchRoot"/> (the window by default): the object itself
    /// for the scene-object type name, else its component of type <paramref name="typeName"/>; absent, logged unless
    /// <paramref name="log"/> is false, when missing.
    /// </summary>
    public object? GetControl(string typeName, string path, SceneObject? searchRoot = null, bool log = true)
    {
        ArgumentNullException.ThrowIfNull(typeName);
        ArgumentNullException.ThrowIfNull(path);
        var root = searchRoot ?? sceneObject;
        var found = path.Length == 0 ? root.transform : root.transform.Find(path);
        object? control = null;
        if (found is not null)
            control = IsSceneObjectType(typeName) ? found.sceneObject : FindComponent(found.sceneObject, typeName);
        if (control is null && log)
            Log.Error("Get UI<{0}> Control Error: {1}", typeName, path);
        return control;
    }

    /// <summary>Attaches click sounds to the window, then binds the outlets into <paramref name="table"/> and wires their events.</summary>
    public void SetOutlet(LuaTable? table) => SetOutlet(sceneObject, table);

    /// <summary>The outlet binding of <see cref="SetOutlet(LuaTable?)"/> for any object, window or not.</summary>
    internal static void SetOutlet(SceneObject window, LuaTable? table)
    {
        ArgumentNullException.ThrowIfNull(window);
        ButtonAudio.Instance?.Check(window);
        if (table is null)
            return;
        if (window.GetComponent<UILuaOutletCollection>() is { } collection)
        {
            foreach (var outlet in collection.UILuaOutlets)
            {
                if (outlet is not null && !outlet.IsDestroyed)
                    Bind(window, outlet, table);
            }
        }
        else if (window.GetComponent<UILuaOutlet>() is { } outlet)
        {
            Bind(window, outlet, table);
        }
    }

    /// <summary>Every wired outlet event calls the function its table holds now (after a script reload).</summary>
    [LuaHide]
    public static void RefreshWiredHandlers() => WiredHandler.RefreshAll();

    /// <summary>Drops the instance table and the script's import, so the next open runs the script again.</summary>
    public void ClearLuaTableCache()
    {
        _luaTable = null;
        LuaModule.Instance.ClearCache(UILuaPath);
        Log.Warning("Reload Lua: {0}", UILuaPath);
    }

    /// <summary>
    /// Takes <paramref name="table"/> as this window's (the window re-opened with a new template): its fields that held
    /// the <paramref name="previous"/> window's controller, object or transform now hold this window's, the outlets are
    /// bound into it, and its OnInit runs with this controller.
    /// </summary>
    internal void Adopt(LuaTable table, (LuaUIController Controller, SceneObject Object, Transform Transform) previous)
    {
        _luaTable = table;
        foreach (var (key, value) in table.Pairs())
        {
            object? replacement = value switch
            {
                LuaUIController c when ReferenceEquals(c, previous.Controller) => this,
                SceneObject o when ReferenceEquals(o, previous.Object) => sceneObject,
                Transform t when ReferenceEquals(t, previous.Transform) => transform,
                _ => null,
            };
            if (replacement is not null)
                table.RawSet(key, replacement);
            (key as LuaHandle)?.Dispose();
            (value as LuaHandle)?.Dispose();
        }
        SetOutlet(table);
        table.CallFunc("OnInit", table, this);
    }

    private void LoadScript()
    {
        if (!IsCachedLuaTable)
        {
            _luaTable = null;
            LuaModule.Instance.ClearCache(UILuaPath);
            Log.Warning("Reload Lua: {0}", UILuaPath);
        }
        LuaModule.Instance.TryImport(UILuaPath, out var result, uiState?.LuaEnv);
        var table = result as LuaTable;
        Debuger.Assert(table is not null, "{0} Script Must Return Lua Table with functions!", LuaName);
        if (table!["New"] is LuaFunction create)
        {
            using (create)
                table = create.CallSingle(this) as LuaTable;
            Debuger.Assert(table is not null, "{0} New must return the instance table!", LuaName);
        }
        _luaTable = table;
        SetOutlet(table);
        table!.CallFunc("OnInit", table, this);
    }

    private static void Bind(SceneObject window, UILuaOutlet outlet, LuaTable table)
    {
        foreach (var info in outlet.OutletInfos)
        {
            if (info is null)
                continue;
            object? control;
            if (info.Object is not SceneObject obj || IsSceneObjectType(info.ComponentType))
            {
                control = info.Object;
            }
            else if (info.ComponentType == TRANSFORM_TYPE)
            {
                control = obj.transform;
            }
            else
            {
                control = FindComponent(obj, info.ComponentType);
                if (control is null)
                {
                    Log.Error("Missing Component `{0}` at object `{1}` which named `{2}`", info.ComponentType, obj.Name, info.Name);
                    continue;
                }
            }
            table[info.Name] = control;
            if (!string.IsNullOrEmpty(info.Event) && control is Component component)
                Wire(window, table, info.Event, component);
        }
    }

    private static void Wire(SceneObject window, LuaTable table, string eventName, Component control)
    {
        if (table[eventName] is not LuaFunction handler)
        {
            // A misspelt or missing handler would leave the control silently doing nothing.
            if (control is Button or Toggle or Dropdown)
                Log.Warning("Outlet `{0}` of window `{1}` names the handler `{2}`, which its script does not define; the control does nothing", control.Name, window.Name, eventName);
            return;
        }
        var line = "Button|" + LogPath(window, eventName);
        var wired = WiredHandler.Create(table, eventName, handler);
        if (control is Button button)
        {
            button.onClick.AddListener(() =>
            {
                Helper.PushLogToWeb(line);
                wired.Function.Call(table, button);
            });
        }
        if (control is Toggle toggle)
        {
            toggle.onValueChanged.AddListener(isOn =>
            {
                if (isOn)
                    Helper.PushLogToWeb(line);
                wired.Function.Call(table, toggle, isOn);
            });
        }
        if (control is Dropdown dropdown)
            dropdown.onValueChanged.AddListener(index => wired.Function.Call(table, dropdown, (long)index));
        if (control is UIButton own)
        {
            own.onClick.AddListener(() =>
            {
                Helper.PushLogToWeb(line);
                wired.Function.Call(table, own);
            });
        }
    }

    // The handler's name, then the window's two outermost ancestors, outermost last.
    private static string LogPath(SceneObject window, string eventName)
    {
        var root = window.transform.root;
        var top = window.transform;
        while (top.parent is { } parent && parent != root)
            top = parent;
        return eventName + "/" + top.Name + "/" + root.Name;
    }

    private static bool IsSceneObjectType(string typeName) => typeName is SCENE_OBJECT_TYPE or nameof(SceneObject);

    private static Component? FindComponent(SceneObject obj, string typeName)
    {
        if (obj.GetComponent(typeName) is { } found)
            return found;
        if (!typeName.StartsWith(CORE_NAMESPACE, StringComparison.Ordinal) || typeName.StartsWith(UI_NAMESPACE, StringComparison.Ordinal))
            return null;
        foreach (var component in obj.GetComponents<Component>())
        {
            if (component.GetType().FullName == typeName)
                return component;
        }
        return null;
    }
}
