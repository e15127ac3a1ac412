/*
 * Builds a PathWay for the track tests: three templates under an inactive holder, then the track
 * object, which gets its fields while inactive and is switched on last. Callers drive the result
 * with Go and Stop, stepping a headless host they made beforehand.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Scene;
using Vireo;

namespace Client.Tests.Reels.Track;

/// <summary>A track 400 wide over templates 50, 80 and 60 wide, 10 apart, with a click clip; make a host first.</summary>
internal static class TrackRig
{
    public static readonly float[] Widths = [50f, 80f, 60f];
    public const float Spacing = 10f;

    public static PathWay Create(float maxSpeed, string useIds, float window = 400f)
    {
        var holder = new SceneObject("Templates", typeof(RectTransform));
        holder.SetActive(false);
        var templates = Widths.Select((w, i) =>
        {
            var t = new SceneObject("T" + i, typeof(RectTransform));
            t.transform.SetParent(holder.transform, false);
            var rect = (RectTransform)t.transform;
            rect.sizeDelta = new Vector2(w, 40f);
            return rect;
        }).ToArray();
        var o = new SceneObject("Track", typeof(RectTransform));
        ((RectTransform)o.transform).sizeDelta = new Vector2(window, 60f);
        o.SetActive(false);
        // The object is still inactive here, so code that the component runs on activation finds
        // the templates, order, clip and move tool already set.
        var track = o.AddComponent<PathWay>();
        track.templates = templates;
        track.spacing = Spacing;
        track.UseIdsText = useIds;
        track.AudioClip = AudioClip.Create("tick", 100, 1, 44100);
        track.moveTool = new RollerMoveTool { maxSpeed = maxSpeed, startTime = 0.5f, brakeTime = 2f };
        o.SetActive(true);
        return track;
    }

}
