/*
 * Wraps each life-cycle call in a struct passed as a generic argument, so BehaviourList.Walk and
 * BehaviourRunner share their loops without boxing; Name labels error reports. Update, late, fixed
 * and GUI calls test no flag, because AddToLists admits only behaviours that have it.
 */
using Platform.Scene;

namespace Platform.Hosting;

internal readonly struct UpdateCall : IBehaviourCall
{
    public string Name => "Update";
    public void Invoke(Behaviour b) => b.InvokeUpdate();
}

internal readonly struct LateUpdateCall : IBehaviourCall
{
    public string Name => "LateUpdate";
    public void Invoke(Behaviour b) => b.InvokeLateUpdate();
}

internal readonly struct FixedUpdateCall : IBehaviourCall
{
    public string Name => "FixedUpdate";
    public void Invoke(Behaviour b) => b.InvokeFixedUpdate();
}

internal readonly struct GuiCall : IBehaviourCall
{
    public string Name => "OnGUI";
    public void Invoke(Behaviour b) => b.InvokeGui();
}

internal readonly struct FocusCall(bool hasFocus) : IBehaviourCall
{
    public string Name => "OnApplicationFocus";
    public void Invoke(Behaviour b)
    {
        // Focus, pause and quit share one list that any of their flags admits, and queued
        // unstarted behaviours arrive unfiltered, so the flag is tested here.
        if ((b.Calls & LifecycleCalls.Focus) != 0)
            b.InvokeFocus(hasFocus);
    }
}

internal readonly struct PauseCall(bool paused) : IBehaviourCall
{
    public string Name => "OnApplicationPause";
    public void Invoke(Behaviour b)
    {
        if ((b.Calls & LifecycleCalls.Pause) != 0)
            b.InvokePause(paused);
    }
}

internal readonly struct QuitCall : IBehaviourCall
{
    public string Name => "OnApplicationQuit";
    public void Invoke(Behaviour b)
    {
        if ((b.Calls & LifecycleCalls.Quit) != 0)
            b.InvokeQuit();
    }
}
