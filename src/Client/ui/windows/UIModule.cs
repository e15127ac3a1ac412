using System.Collections;
using Platform.Lua;
using Platform.Scene;
using Platform.Timing;

namespace Vireo.UI;

/// <summary>
/// Opens and closes windows and keeps the open ones. Opening is a routine on the resource module's component:
/// reuse an active object of the window's name or load its template, place it under the scene's "UI" container,
/// give it a controller, init, open, activate, then call a trailing Lua function with the controller.
/// Main thread only.
/// </summary>
[LuaExport]
public sealed class UIModule
{
    /// <summary>The per-scene container is named this followed by the active scene's name.</summary>
    public const string CONTAINER_PREFIX = "UI";

    private static UIModule? s_instance;

    private readonly List<UILoadState> _listStates = [];
    private int _loadingUICount;

    private UIModule()
    {
        UiBridge = new UILuaWindowBridge();
        UiBridge.InitBridge();
    }

    public static UIModule Instance => s_instance ??= new UIModule();

    /// <summary>Windows between their open request and the end of their load.</summary>
    public int LoadingUICount => _loadingUICount;

    public IUIBridge UiBridge { get; }

    /// <summary>The open windows, in opening order.</summary>
    [LuaHide]
    public IReadOnlyList<UILoadState> listStates => _listStates;

    /// <summary>
    /// Starts opening the window <paramref name="uiName"/> from the template <paramref name="uiResName"/> driven by
    /// the script <paramref name="luaName"/>; returns its state at once. A last argument that is a Lua function is
    /// called with the controller once the window is open.
    /// </summary>
    public UILoadState OpenWindow(string uiName, string uiResName, string luaName, LuaTable? env, params object?[] args)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiName);
        var state = new UILoadState(uiName, uiResName ?? "", luaName ?? "", env, args ?? []);
        VResourceModule.Instance.StartRoutine(LoadRoutine(state));
        return state;
    }

    /// <summary>
    /// Closes the window now: its controller's OnClose, its object destroyed, its loader released. A window still
    /// loading closes when its load ends. An absent state does nothing.
    /// </summary>
    public void CloseWindow(UILoadState? state)
    {
        if (state is null)
            return;
        state.hasClose = true;
        if (state.IsLoading)
        {
            // Tearing down mid-load would leave the routine finishing into a released loader.
            state.needClose = true;
            return;
        }
        try
        {
            if (state.UIWindow is { } window)
            {
                state.UIWindow = null;
                try
                {
                    window.OnClose();
                }
                finally
                {
                    EngineObject.Destroy(window.sceneObject);
                }
            }
        }
        finally
        {
            if (state.UIResourceLoader is { } loader)
            {
                state.UIResourceLoader = null;
                loader.Release();
            }
            _listStates.Remove(state);
        }
    }

    /// <summary>Closes every open window whose object belongs to the scene <paramref name="sceneName"/>.</summary>
    public void CloseAllWindow(string? sceneName)
    {
        if (sceneName is null)
            return;
        foreach (var state in _listStates.ToArray())
        {
            if (state.UIWindow is { } window && EngineObject.IsAlive(window) && window.sceneObject.scene.Name == sceneName)
                CloseWindow(state);
        }
    }

    /// <summary>
    /// Loads the template of an open Lua window again and swaps it in: the old object closes and goes, the new one is
    /// bound to the same Lua table (see <see cref="Verso.LuaUIController"/>'s adoption), inited and opened with the
    /// same arguments. When the template does not load, the window
    /// stays as it was (logged, and <paramref name="failed"/> is called). A window closed meanwhile stays closed.
    /// </summary>
    [LuaHide]
    public void ReopenWindow(UILoadState state, Action? failed = null)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.IsLoading || state.hasClose || state.UIWindow is not Verso.LuaUIController { } old || old.GetLuaTable() is not { } table)
            return;
        VResourceModule.Instance.StartRoutine(ReopenRoutine(state, old, table, failed));
    }

    private IEnumerator ReopenRoutine(UILoadState state, Verso.LuaUIController old, LuaTable table, Action? failed)
    {
        var oldLoader = state.UIResourceLoader;
        var request = new UILoadRequest();
        _loadingUICount++;
        try
        {
            yield return UiBridge.LoadUIAsset(state, request);
        }
        finally
        {
            _loadingUICount--;
        }
        var loader = state.UIResourceLoader;
        if (request.Asset is not { IsDestroyed: false } window || state.hasClose || state.UIWindow != old || !EngineObject.IsAlive(old))
        {
            if (loader != oldLoader)
                loader?.Release();
            state.UIResourceLoader = oldLoader;
            if (request.Asset is null)
            {
                Log.Error("The window {0} was not re-opened: its template {1} did not load; it stays as it was", state.UiName, state.UiResName);
                failed?.Invoke();
            }
            yield break;
        }
        var place = old.sceneObject.transform;
        var previous = (old, old.sceneObject, place);
        window.SetActive(false);
        window.transform.SetParent(place.parent, true);
        window.transform.SetSiblingIndex(place.GetSiblingIndex());
        state.UIWindow = null;
        try
        {
            old.OnClose();
        }
        finally
        {
            EngineObject.Destroy(old.sceneObject);
        }
        // The old object goes at the end of this frame; windows its OnClose closed can open again by name after it.
        yield return null;
        oldLoader?.Release();
        if (state.hasClose)
        {
            EngineObject.Destroy(window);
            yield break;
        }
        var controller = (Verso.LuaUIController)UiBridge.CreateUIController(window);
        controller.uiState = state;
        controller.LuaName = state.LuaName;
        state.UIWindow = controller;
        UiBridge.UIObjectFilter(controller, window);
        window.Name = state.UiName;
        controller.Adopt(table, previous);
        controller.OnOpen(state.OpenArgs);
        window.SetActive(true);
    }

    /// <summary>Forgets the instance, for a fresh run in the same process.</summary>
    internal static void ResetForTests() => s_instance = null;

    private IEnumerator LoadRoutine(UILoadState state)
    {
        _loadingUICount++;
        var request = new UILoadRequest { Asset = SceneObject.Find(state.UiName) is { } found && found.Name == state.UiName ? found : null };
        if (request.Asset is null)
            yield return UiBridge.LoadUIAsset(state, request);
        try
        {
            FinishLoad(state, request.Asset);
        }
        finally
        {
            _loadingUICount--;
            if (_loadingUICount < 0)
                Log.Error("Error ---- LoadingUICount < 0");
        }
    }

    private void FinishLoad(UILoadState state, SceneObject? window)
    {
        if (window is null || window.IsDestroyed)
        {
            state.IsLoading = false;
            CloseWindow(state);
            return;
        }
        var sceneName = SceneManager.GetActiveScene().Name;
        var container = FindContainer(CONTAINER_PREFIX + sceneName);
        window.SetActive(false);
        window.transform.SetParent(container.transform, true);
        state.CompleteLoad();
        if (state.needClose)
            return;

        var controller = UiBridge.CreateUIController(window);
        Debuger.Assert(controller is not null, "The window bridge gave no controller for {0}", state.UiName);
        controller!.uiState = state;
        controller.LuaName = state.LuaName;
        state.UiScene = sceneName;
        state.UIWindow = controller;
        UiBridge.UIObjectFilter(controller, window);

        window.Name = state.UiName;
        var start = Time.realtimeSinceStartupAsDouble;
        controller.OnInit();
        Log.Debug("OnInit UI {0}, cost {1}", state.UiName, Time.realtimeSinceStartupAsDouble - start);

        start = Time.realtimeSinceStartupAsDouble;
        controller.OnOpen(state.OpenArgs);
        window.SetActive(true);
        Log.Debug("OnOpen UI {0}, cost {1}", state.UiName, Time.realtimeSinceStartupAsDouble - start);

        if (state.OpenArgs is [.., LuaFunction callback])
            callback.Call(controller);
        _listStates.Add(state);
    }

    private static SceneObject FindContainer(string name)
    {
        var active = SceneManager.GetActiveScene();
        foreach (var root in active.GetRootSceneObjects())
        {
            if (root.Name == name && !root.IsDestroyed)
                return root;
        }
        return new SceneObject(name);
    }
}
