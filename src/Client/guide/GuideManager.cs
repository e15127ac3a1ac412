using System.Globalization;
using Platform.Scene;
using Platform.Services;
using Vireo;
using LogType = Platform.Services.LogType;

namespace Ext;

/// <summary>
/// Decides which tutorial step to show: holds the step table by trigger type, the player's finished steps (kept
/// in the preferences "GuideUID" and "GuideFinishID"), the pending candidates and the registry of controls that
/// steps can highlight, and hands each step to the live overlay (<see cref="Ext.GuideUI"/>).
/// <para>Call order (main thread): Awake (log subscription, registration, live overlay) → <see cref="CheckID"/>
/// once per player → <see cref="Check"/> per trigger → <see cref="CurrentEnd"/> or <see cref="ForceEnd"/> from
/// the overlay → OnDestroy. An exception reported on the main thread while a step is shown force-closes it.</para>
/// </summary>
public sealed class GuideManager : Behaviour
{
    public const string GUIDE_UID_KEY = "GuideUID";
    public const string GUIDE_FINISH_KEY = "GuideFinishID";

    [NonSerialized] private readonly Stack<GuideConfig.Data> _waitExecuteData = new();
    [NonSerialized] private readonly List<GuideHollowOut> _hollowOutList = [];
    [NonSerialized] private readonly List<int> _finishID = [];
    [NonSerialized] private readonly Dictionary<GuideType, List<GuideConfig.Data>> _guideDataDic = [];
    [NonSerialized] private int _currentLevel;
    [NonSerialized] private int _mainThread;
    [NonSerialized] private bool _heldWhileShown;

    /// <summary>The live manager, or null.</summary>
    public static GuideManager? Instance { get; private set; }

    /// <summary>Called once at the next click on the overlay, then cleared.</summary>
    [NonSerialized] public Action? luaAction;

    /// <summary>The step table, set in the guide template.</summary>
    public GuideConfig? config;

    /// <summary>The overlay template; the live overlay once the manager is alive.</summary>
    [TemplateField] internal GuideUI? guideUI;

    /// <summary>The live overlay.</summary>
    public GuideUI? GuideUI => guideUI;

    /// <summary>The step shown last.</summary>
    public GuideConfig.Data CurrentData { get; private set; }

    /// <summary>The highest level reported through <see cref="GuideType.Level"/> checks; never falls.</summary>
    public int currentLevel => _currentLevel;

    /// <summary>Ids of finished steps, in the order they finished.</summary>
    internal IReadOnlyList<int> finishID => _finishID;

    /// <summary>Candidates not yet shown, top first.</summary>
    internal IReadOnlyCollection<GuideConfig.Data> waitExecuteData => _waitExecuteData;

    internal IReadOnlyList<GuideHollowOut> hollowOutList => _hollowOutList;

    /// <summary>Loads the step table and the progress of player <paramref name="uid"/>; a new player starts over.</summary>
    public void CheckID(int uid)
    {
        if (config is not null)
        {
            _guideDataDic.Clear();
            foreach (var type in Enum.GetValues<GuideType>())
                _guideDataDic[type] = [];
            foreach (var data in config.Datas)
            {
                if (_guideDataDic.TryGetValue(data.GuideType, out var list))
                    list.Add(data);
                else
                    Log.Error("GuideManager: {0} has the unknown trigger type {1}; it is skipped", data, (int)data.GuideType);
            }
            foreach (var problem in GuideConfigProblems.Find(config))
                Log.Warning("GuideManager: {0}", problem);
        }
        var stored = Preferences.GetInt(GUIDE_UID_KEY, -1);
        if (stored == -1 || stored != uid)
        {
            Preferences.SetInt(GUIDE_UID_KEY, uid);
            Preferences.DeleteKey(GUIDE_FINISH_KEY);
            Preferences.Save();
        }
        _finishID.Clear();
        var text = Preferences.GetString(GUIDE_FINISH_KEY, "0");
        foreach (var part in text.Split(';'))
        {
            if (int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                _finishID.Add(id);
            else
                Log.Warning("GuideManager: the stored \"{0}\" holds \"{1}\", which is not a step id; it is skipped", GUIDE_FINISH_KEY, part);
        }
    }

    /// <summary>
    /// Collects the steps of <paramref name="guideType"/> that this trigger makes candidates (the first element of
    /// <paramref name="param"/> is the trigger's value) and shows the last one collected, unless a step is shown:
    /// then the candidates wait until it ends.
    /// </summary>
    public void Check(GuideType guideType, string[]? param)
    {
        if (!_guideDataDic.TryGetValue(guideType, out var list))
        {
            Log.Error("GuideManager.Check({0}) before CheckID: there is no step table yet, so nothing is shown", guideType);
            return;
        }
        var pushed = false;
        foreach (var data in list)
        {
            if (_finishID.Contains(data.ID) || !_finishID.Contains(data.PreID))
                continue;
            if (IsCandidate(data, guideType, param))
            {
                _waitExecuteData.Push(data);
                pushed = true;
            }
        }
        if (IsShowing)
        {
            // A new step over a shown one would leave the earlier copy on the shade: it waits its turn.
            _heldWhileShown |= pushed;
            return;
        }
        ShowNext();
    }

    /// <summary>The shown step ended normally: it counts as finished and its next step is checked.</summary>
    public void CurrentEnd()
    {
        var current = CurrentData;
        _finishID.Add(current.ID);
        Save();
        if (current.NextID > 0 && FindStep(current.NextID) is { } next)
        {
            if (next.GuideType == GuideType.Level)
                Check(GuideType.Level, [_currentLevel.ToString(CultureInfo.InvariantCulture)]);
            else if (next.GuideType == GuideType.PreGuide)
                Check(GuideType.PreGuide, [current.NextID.ToString(CultureInfo.InvariantCulture)]);
        }
        if (_heldWhileShown && !IsShowing)
        {
            _heldWhileShown = false;
            ShowNext();
        }
    }

    /// <summary>
    /// The shown step was broken off: it counts as finished (so a broken step is not shown again) and every
    /// pending step is dropped.
    /// </summary>
    public void ForceEnd()
    {
        _finishID.Add(CurrentData.ID);
        Save();
        _waitExecuteData.Clear();
        _heldWhileShown = false;
    }

    /// <summary>The highlight copy of the registered control <paramref name="uid"/>; empty when there is none.</summary>
    public HollowOut GetHollowOut(string? uid)
    {
        if (string.IsNullOrEmpty(uid))
            return default;
        // Found first: making the copy registers and unregisters the copy's own marker.
        var control = _hollowOutList.Find(h => EngineObject.IsAlive(h) && h.uid == uid);
        return control is null ? default : control.GetHollowOut();
    }

    public void AddHollowOut(GuideHollowOut h)
    {
        if (h is not null && !_hollowOutList.Contains(h))
            _hollowOutList.Add(h);
    }

    public void DeleteHollowOut(GuideHollowOut h) => _hollowOutList.Remove(h);

    internal static void ResetForTests() => Instance = null;

    protected override void Awake()
    {
        _mainThread = Environment.CurrentManagedThreadId;
        PlatformLog.MessageTextLogged += OnMessageLogged;
        if (Instance is not null && !Instance.IsDestroyed)
            return;
        Instance = this;
        if (guideUI is not null)
        {
            var live = Instantiate(guideUI.sceneObject);
            live.SetActive(false);
            DontDestroyOnLoad(live);
            guideUI = live.GetComponent<GuideUI>();
        }
        else
        {
            Log.Error("GuideManager on '{0}' has no overlay (guideUI): steps cannot be shown", sceneObject.Name);
        }
        _waitExecuteData.Clear();
    }

    protected override void OnDestroy()
    {
        PlatformLog.MessageTextLogged -= OnMessageLogged;
        if (Instance != this)
            return;
        Instance = null;
        if (guideUI is not null)
            Destroy(guideUI.sceneObject);
    }

    private bool IsShowing => guideUI is not null && !guideUI.IsDestroyed && guideUI.sceneObject.activeSelf;

    private bool IsCandidate(GuideConfig.Data data, GuideType guideType, string[]? param)
    {
        var first = param is { Length: > 0 } ? param[0] : null;
        switch (guideType)
        {
            case GuideType.InitReward:
            case GuideType.GetInitReward:
                return true;
            case GuideType.Level:
                if (first is null || data.Param.Length == 0)
                    return false;
                if (TryInt(first, out var level) && level > _currentLevel)
                    _currentLevel = level;
                return _currentLevel >= (TryInt(data.Param, out var wanted) ? wanted : 99999);
            case GuideType.PreGuide:
                foreach (var p in param ?? [])
                {
                    if (TryInt(p, out var id) && id == data.ID)
                        return true;
                }
                return false;
            case GuideType.GamePrepareComplete:
            case GuideType.Params:
                return first is not null && data.Param.Length > 0 && first == data.Param;
            default:
                return false;
        }
    }

    private void ShowNext()
    {
        if (_waitExecuteData.Count == 0)
            return;
        CurrentData = _waitExecuteData.Pop();
        if (guideUI is null || guideUI.IsDestroyed)
        {
            Log.Error("GuideManager: {0} cannot be shown: there is no overlay", CurrentData);
            return;
        }
        guideUI.Open(CurrentData);
    }

    private GuideConfig.Data? FindStep(int id)
    {
        foreach (var list in _guideDataDic.Values)
        {
            foreach (var data in list)
            {
                if (data.ID == id)
                    return data;
            }
        }
        return null;
    }

    internal void Save()
    {
        Preferences.SetString(GUIDE_FINISH_KEY, string.Join(';', _finishID.Select(id => id.ToString(CultureInfo.InvariantCulture))));
        Preferences.Save();
    }

    private void OnMessageLogged(string message, string stackTrace, LogType type)
    {
        // Only a failure of the main thread can come from the step on screen; other threads never touch it.
        if (type != LogType.Exception || Environment.CurrentManagedThreadId != _mainThread)
            return;
        if (Instance == this && IsShowing)
            guideUI!.ForceClose();
    }

    private static bool TryInt(string? text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
