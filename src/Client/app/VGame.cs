using System.Collections;
using Platform.Lua;
using Platform.Scene;
using Platform.Services;
using Vireo;

namespace Verso;

/// <summary>
/// The base of the Lua layer's entry component. At creation it keeps its object across scene changes, takes
/// <see cref="Verso.LuaModule.Instance"/> and attaches <see cref="AppEngine"/> with <see cref="CreateModules"/>.
/// <para>
/// Call order (main thread): Awake → <see cref="OnCreated"/>; every frame Update → <c>LuaModule.Update</c>
/// (also before "Main" has run); focus and pause changes → <c>LuaModule.OnApplicationPause</c> (not in the
/// editor); quit → <see cref="OnQuit"/>.
/// </para>
/// </summary>
[LuaExport]
public abstract class VGame : Behaviour, IAppEntry
{
    private readonly Dictionary<string, List<Action>> _mapEvent = new(StringComparer.Ordinal);

    public static VGame? Instance { get; private set; }

    public LuaModule LuaModule { get; private set; } = null!;

    /// <summary>Adds <paramref name="listener"/> to the event <paramref name="name"/>, registering the name if new.</summary>
    public void AddEventListener(string name, Action listener)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(listener);
        if (!_mapEvent.TryGetValue(name, out var listeners))
            _mapEvent[name] = listeners = [];
        listeners.Add(listener);
    }

    /// <summary>Removes the listener; the name stays registered, possibly with no listeners.</summary>
    public void RemoveEventListener(string name, Action listener)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_mapEvent.TryGetValue(name, out var listeners))
        {
            var index = listeners.LastIndexOf(listener);
            if (index >= 0)
                listeners.RemoveAt(index);
        }
    }

    /// <summary>Calls the listeners of <paramref name="name"/> in the order added; an unknown name does nothing.</summary>
    public void InvokeEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_mapEvent.TryGetValue(name, out var listeners) || listeners.Count == 0)
            return;
        // A listener may add or remove listeners while the event runs.
        foreach (var listener in listeners.ToArray())
            listener();
    }

    /// <summary>The start-up modules: exactly the Lua runtime module.</summary>
    protected virtual List<IModuleInitable> CreateModules() => [LuaModule];

    protected sealed override void Awake() => OnCreated();

    /// <summary>The creation handler.</summary>
    protected virtual void OnCreated()
    {
        DontDestroyOnLoad(sceneObject);
        Instance = this;
        // Delays and picture requests of the scripts' utility library run on the game component.
        Ext.Helper.GameComponent = this;
        LuaModule = LuaModule.Instance;
        AppEngine.New(sceneObject, this, CreateModules());
    }

    protected override void Update() => LuaModule.Update();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!Application.IsEditor)
            LuaModule.OnApplicationPause(!hasFocus);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!Application.IsEditor)
            LuaModule.OnApplicationPause(paused);
    }

    protected sealed override void OnApplicationQuit() => OnQuit();

    /// <summary>The quit handler: the scripts' background callback.</summary>
    protected virtual void OnQuit() => LuaModule.OnApplicationPause(true);

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        if (Ext.Helper.GameComponent == this)
            Ext.Helper.GameComponent = null;
    }

    public abstract IEnumerator OnBeforeInit();

    public abstract IEnumerator OnGameStart();
}
