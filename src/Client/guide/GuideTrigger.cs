using System.Collections;
using Platform.Routines;
using Platform.Scene;

namespace Ext;

/// <summary>
/// A tutorial trigger placed on a UI element: <see cref="Trigger"/> asks the manager to check
/// <see cref="guideType"/> with <see cref="param"/>. Main thread.
/// </summary>
public sealed class GuideTrigger : Behaviour
{
    public GuideType guideType;

    public string[] param = [];

    /// <summary>
    /// With a step on screen, that step is closed as by a click and the check follows two frame ends later (once it
    /// has ended); otherwise the check runs at once.
    /// </summary>
    public void Trigger()
    {
        var manager = GuideManager.Instance;
        if (manager is null)
            return;
        var overlay = manager.GuideUI;
        if (overlay is not null && !overlay.IsDestroyed && overlay.sceneObject.activeSelf)
        {
            overlay.button?.action?.Invoke();
            StartRoutine(CheckLater());
        }
        else
        {
            manager.Check(guideType, param);
        }
    }

    private IEnumerator CheckLater()
    {
        yield return WaitForEndOfFrame.Instance;
        yield return WaitForEndOfFrame.Instance;
        GuideManager.Instance?.Check(guideType, param);
    }
}
