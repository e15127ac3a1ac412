using System.Numerics;
using Ext;
using Platform.EventSystems;
using Platform.Scene;

namespace Client.Desktop;

/// <summary>
/// The autoplay's way through the tutorial: while a step is on screen, waits until its click area takes clicks
/// (the voice line has ended) and clicks it, which is over the highlighted control, so the control receives the
/// click as a player's tap would. Ends once no step has been shown for a while. Main thread.
/// </summary>
internal sealed class GuideAutoplay(Func<bool> frame, TextWriter output, Action<int>? shoot = null)
{
    // Frames without a step before the guide counts as done for now (a step opens a frame or two after its window).
    private const int IDLE_FRAMES = 30;
    private const int MAX_FRAMES = 60 * 60;

    /// <summary>Steps clicked so far.</summary>
    public int Clicked { get; private set; }

    /// <summary>Plays every step that shows from now on; false when the frames ran out or the window closed.</summary>
    public bool PlayThrough()
    {
        var idle = 0;
        for (var i = 0; i < MAX_FRAMES; i++)
        {
            var overlay = GuideManager.Instance?.GuideUI;
            var shown = overlay is not null && !overlay.IsDestroyed && overlay.sceneObject.activeSelf;
            idle = shown ? 0 : idle + 1;
            if (idle > IDLE_FRAMES)
                return true;
            if (shown && overlay!.button is { enabled: true, action: not null } area)
            {
                var step = GuideManager.Instance!.CurrentData;
                shoot?.Invoke(step.ID);
                Click((RectTransform)area.transform);
                Clicked++;
                output.WriteLine($"autoplay: guide step {step.ID}: clicked \"{step.HollowOut}\" ({step.ArrowTip})");
            }
            if (!frame())
                return false;
        }
        output.WriteLine("autoplay: the guide did not end");
        return false;
    }

    private static void Click(RectTransform area)
    {
        var corners = new Vector3[4];
        area.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        PointerInput.Click(new Vector2(centre.X, centre.Y));
    }
}
