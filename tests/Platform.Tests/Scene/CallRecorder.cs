using Platform.Scene;

namespace Platform.Tests.Scene;

/// <summary>A behaviour that writes every life-cycle call it gets into a shared log.</summary>
public class CallRecorder : Behaviour
{
    public static readonly List<string> Log = [];
    public Action<CallRecorder>? OnUpdate;

    private void Write(string call) => Log.Add($"{Name}.{call}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void Start() => Write("Start");
    protected override void Update()
    {
        Write("Update");
        OnUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => Write("LateUpdate");
    protected override void FixedUpdate() => Write("FixedUpdate");
    protected override void OnDisable() => Write("OnDisable");
    protected override void OnDestroy() => Write("OnDestroy");
    protected override void OnApplicationQuit() => Write("Quit");
    protected override void OnApplicationFocus(bool hasFocus) => Write($"Focus({hasFocus})");
}
