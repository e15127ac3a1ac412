/*
 * Turns a clip's curves into a flat array of channels, each holding a direct reference to the
 * component or transform it writes. Bind walks the float curves, then the sprite curves, using
 * Resolve to find the object and BindCurve to choose the channel type. The finished instance is
 * kept by a ClipPlayer, which works out the local time and passes it to Sample. Paths and
 * component lookups are not repeated after binding, so objects or components added later are not
 * picked up.
 */
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Animation;

/// <summary>
/// A clip resolved against the object it animates: every curve's target found once, so sampling is a few writes.
/// Binding checks everything first and throws naming the clip, path and property, so a bad clip changes nothing.
/// </summary>
internal sealed class BoundClip
{
    private readonly ClipChannel[] _channels;

    private BoundClip(AnimationClip clip, SceneObject owner, ClipChannel[] channels)
    {
        Clip = clip;
        Owner = owner;
        _channels = channels;
        Length = clip.length;
    }

    public AnimationClip Clip { get; }

    public SceneObject Owner { get; }

    /// <summary>
    /// Copied at bind time, unlike the wrap mode and events, which the player reads live through
    /// Clip.
    /// </summary>
    public float Length { get; }

    public void Sample(float time)
    {
        // Channels run in bind order, so if two write the same value the later one wins.
        foreach (var channel in _channels)
            channel.Apply(time);
    }

    /// <summary>
    /// Only lookups happen here and no channel is applied, so an exception part-way leaves the
    /// scene as it was.
    /// </summary>
    public static BoundClip Bind(AnimationClip clip, SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var channels = new List<ClipChannel>(clip.curves.Count + clip.spriteCurves.Count);
        foreach (var c in clip.curves)
            channels.Add(BindCurve(clip, owner, c));
        foreach (var s in clip.spriteCurves)
        {
            var target = Resolve(clip, owner, s.path);
            var image = target.GetComponent<Image>();
            var renderer = target.GetComponent<SpriteRenderer>();
            // Either component is enough; with both present, the channel writes the sprite to
            // both.
            if (image is null && renderer is null)
                throw Error(clip, owner, s.path, "sprite", "has no Image or SpriteRenderer");
            // Sprites needs ascending times. The sort is stable, so keys with equal times keep
            // their list order, and it fills a new array, leaving the clip's own list untouched.
            channels.Add(new ClipChannel.Sprites(image, renderer, [.. s.keys.OrderBy(k => k.time)]));
        }
        return new BoundClip(clip, owner, [.. channels]);
    }

    private static ClipChannel BindCurve(AnimationClip clip, SceneObject owner, AnimationClipCurve c)
    {
        var target = Resolve(clip, owner, c.path);
        // A named component takes only the reflected setter route, so a property called "alpha"
        // here means that component's own member, not the CanvasGroup shorthand below.
        if (!string.IsNullOrEmpty(c.component))
        {
            var component = target.GetComponent(c.component)
                ?? throw Error(clip, owner, c.path, c.property, $"has no component '{c.component}'");
            var set = FloatMemberSetters.Find(component.GetType(), c.property)
                ?? throw Error(clip, owner, c.path, c.property, $"has no float field or property '{c.property}' on {component.GetType().Name}");
            return new ClipChannel.FloatMember(component, set, c.curve);
        }
        // Splits at the first dot: "localPosition.y" gives head "localPosition" and tail "y",
        // while "alpha" gives an empty tail.
        var dot = c.property.IndexOf('.', StringComparison.Ordinal);
        var head = dot < 0 ? c.property : c.property[..dot];
        var tail = dot < 0 ? "" : c.property[(dot + 1)..];
        switch (head)
        {
            // A missing or unknown axis makes Axis return -1, so the guard fails and the property
            // ends in the default error.
            case "localPosition" or "localEulerAngles" or "localScale" when Axis(tail, 3) is >= 0 and var axis:
                var vector = head switch
                {
                    "localPosition" => ClipChannel.Vector.LocalPosition,
                    "localEulerAngles" => ClipChannel.Vector.LocalEuler,
                    _ => ClipChannel.Vector.LocalScale,
                };
                return new ClipChannel.TransformAxis(target.transform, vector, axis, c.curve);
            case "anchoredPosition" or "sizeDelta" when Axis(tail, 2) is >= 0 and var axis:
                // Checked here because TransformAxis casts to RectTransform without a test on each
                // sample.
                if (target.transform is not RectTransform)
                    throw Error(clip, owner, c.path, c.property, "has no RectTransform");
                var rectVector = head == "anchoredPosition" ? ClipChannel.Vector.AnchoredPosition : ClipChannel.Vector.SizeDelta;
                return new ClipChannel.TransformAxis(target.transform, rectVector, axis, c.curve);
            // The letter's position in "rgba" becomes the channel number, so "color.a" gives 3,
            // the order WithChannel expects.
            case "color" when tail.Length == 1 && "rgba".IndexOf(tail[0], StringComparison.Ordinal) is >= 0 and var channel:
                // A Graphic takes precedence; a SpriteRenderer on the same object is then left
                // alone.
                if (target.GetComponent<Graphic>() is { } graphic)
                    return new ClipChannel.GraphicColor(graphic, channel, c.curve);
                if (target.GetComponent<SpriteRenderer>() is { } sprite)
                    return new ClipChannel.SpriteColor(sprite, channel, c.curve);
                throw Error(clip, owner, c.path, c.property, "has no graphic or sprite renderer");
            case "alpha" when tail.Length == 0:
                var group = target.GetComponent<CanvasGroup>()
                    ?? throw Error(clip, owner, c.path, c.property, "has no CanvasGroup");
                return new ClipChannel.GroupAlpha(group, c.curve);
            case "active" when tail.Length == 0:
                return new ClipChannel.Active(target, c.curve);
            default:
                throw Error(clip, owner, c.path, c.property,
                    "cannot take it (known: localPosition.x/y/z, localEulerAngles.x/y/z, localScale.x/y/z, anchoredPosition.x/y, sizeDelta.x/y, color.r/g/b/a, alpha, active, or a component's float field)");
        }
    }

    /// <summary>
    /// Maps x, y, z to 0, 1, 2, and anything else to -1. With a count of 2, "z" is found at 2 but
    /// refused.
    /// </summary>
    private static int Axis(string tail, int count) => tail.Length == 1 && "xyz".IndexOf(tail[0], StringComparison.Ordinal) is var i && i < count ? i : -1;

    private static SceneObject Resolve(AnimationClip clip, SceneObject owner, string path)
    {
        // Outer slashes are ignored, so "/Body/Arm/" looks up "Body/Arm", and "" or "/" means the
        // owner itself.
        var key = path.Trim('/');
        if (key.Length == 0)
            return owner;
        return owner.transform.Find(key)?.sceneObject
            ?? throw new ArgumentException($"AnimationClip '{clip.Name}': the path '{path}' names no object under '{owner.Name}'");
    }

    private static ArgumentException Error(AnimationClip clip, SceneObject owner, string path, string property, string problem) =>
        new($"AnimationClip '{clip.Name}': '{property}' at '{(path.Length == 0 ? owner.Name : path)}' {problem}");
}
