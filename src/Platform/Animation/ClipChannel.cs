/*
 * Holds the kinds of write a bound clip can make, one nested class per kind of target. BoundClip
 * picks the class and checks the target while binding, so Apply does no validation of its own.
 * Float channels evaluate their curve at the given local time and write the result, while Sprites
 * steps through sorted keys. Where a target holds several numbers, such as a vector or colour, the
 * channel reads it, replaces one component and writes it back, so separate curves can drive x and
 * y without undoing each other.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Platform.Animation;

/// <summary>One bound curve of a clip: writes its value at a time into the target it was bound to.</summary>
internal abstract class ClipChannel
{
    public abstract void Apply(float time);

    /// <summary>
    /// Selects the transform property to write; the last two need a RectTransform target.
    /// </summary>
    internal enum Vector : byte { LocalPosition, LocalEuler, LocalScale, AnchoredPosition, SizeDelta }

    internal sealed class TransformAxis(Transform target, Vector vector, int axis, AnimationCurve curve) : ClipChannel
    {
        public override void Apply(float time)
        {
            var value = curve.Evaluate(time);
            switch (vector)
            {
                case Vector.LocalPosition:
                    target.localPosition = With(target.localPosition, axis, value);
                    break;
                case Vector.LocalEuler:
                    target.localEulerAngles = With(target.localEulerAngles, axis, value);
                    break;
                case Vector.LocalScale:
                    target.localScale = With(target.localScale, axis, value);
                    break;
                case Vector.AnchoredPosition:
                    // The cast holds because BindCurve refuses this property on any other
                    // transform. Axis is 0 or 1 here, so anything but 0 is Y.
                    var rect = (RectTransform)target;
                    rect.anchoredPosition = axis == 0 ? rect.anchoredPosition with { X = value } : rect.anchoredPosition with { Y = value };
                    break;
                // Only SizeDelta is left for this branch; a new enum value would land here unless
                // given its own case.
                default:
                    var sized = (RectTransform)target;
                    sized.sizeDelta = axis == 0 ? sized.sizeDelta with { X = value } : sized.sizeDelta with { Y = value };
                    break;
            }
        }

        private static Vector3 With(Vector3 v, int axis, float value) => axis switch
        {
            0 => v with { X = value },
            1 => v with { Y = value },
            _ => v with { Z = value },
        };
    }

    internal sealed class GraphicColor(Graphic target, int channel, AnimationCurve curve) : ClipChannel
    {
        public override void Apply(float time) => target.color = WithChannel(target.color, channel, curve.Evaluate(time));
    }

    internal sealed class SpriteColor(SpriteRenderer target, int channel, AnimationCurve curve) : ClipChannel
    {
        public override void Apply(float time) => target.color = WithChannel(target.color, channel, curve.Evaluate(time));
    }

    internal sealed class GroupAlpha(CanvasGroup target, AnimationCurve curve) : ClipChannel
    {
        public override void Apply(float time) => target.alpha = curve.Evaluate(time);
    }

    internal sealed class Active(SceneObject target, AnimationCurve curve) : ClipChannel
    {
        public override void Apply(float time)
        {
            // The curve acts as a switch: 0.51 is on, while exactly 0.5 is off.
            var active = curve.Evaluate(time) > 0.5f;
            // Compares the object's own flag, so SetActive is called only when the curve crosses
            // the threshold or something else changed the flag.
            if (target.activeSelf != active)
                target.SetActive(active);
        }
    }

    /// <summary>
    /// The setter comes from FloatMemberSetters, looked up for the target's runtime type, so its
    /// cast to that type succeeds.
    /// </summary>
    internal sealed class FloatMember(Component target, Action<Component, float> set, AnimationCurve curve) : ClipChannel
    {
        public override void Apply(float time) => set(target, curve.Evaluate(time));
    }

    /// <summary>
    /// Keys must be sorted by time, as Bind does. At least one of image and renderer is set.
    /// </summary>
    internal sealed class Sprites(Image? image, SpriteRenderer? renderer, SpriteKeyframe[] keys) : ClipChannel
    {
        public override void Apply(float time)
        {
            // Without keys the target keeps whatever sprite it has.
            if (keys.Length == 0)
                return;
            var index = 0;
            // Stops at the last key not later than the time: with keys at 0, 0.5 and 1, time 0.7
            // picks index 1. Before the first key, index 0 is still used, and among equal times
            // the last key wins.
            while (index + 1 < keys.Length && keys[index + 1].time <= time)
                index++;
            var sprite = keys[index].sprite;
            // Skips the write when the sprite is unchanged, which is the usual case between keys.
            if (image is not null && !ReferenceEquals(image.sprite, sprite))
                image.sprite = sprite;
            if (renderer is not null && !ReferenceEquals(renderer.sprite, sprite))
                renderer.sprite = sprite;
        }
    }

    /// <summary>
    /// Channels 0 to 3 are r, g, b and a; the other three values are carried over from the current
    /// colour.
    /// </summary>
    private static Color WithChannel(Color c, int channel, float value) => channel switch
    {
        0 => new Color(value, c.g, c.b, c.a),
        1 => new Color(c.r, value, c.b, c.a),
        2 => new Color(c.r, c.g, value, c.a),
        _ => new Color(c.r, c.g, c.b, value),
    };
}
