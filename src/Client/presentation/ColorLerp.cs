using Platform.Mathematics;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Tints pictures by one number: every colour is from + (to − from) × <see cref="value"/> clamped to 0..1, all four
/// channels. It is applied when the component is enabled and in each update in which <see cref="value"/> changed
/// (an unchanged value costs nothing). Main thread.
/// </summary>
public sealed class ColorLerp : Behaviour
{
    public ConfigItem[]? arr;
    public ConfigItem2[]? arr2;
    public float value;
    [NonSerialized] private float pre_value;

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (value != pre_value)
            Apply();
    }

    private void Apply()
    {
        pre_value = value;
        var t = Math.Clamp(value, 0f, 1f);
        if (arr is not null)
        {
            foreach (var item in arr)
            {
                if (item.image is { IsDestroyed: false } image)
                    image.color = Blend(item.from, item.to, t);
            }
        }
        if (arr2 is not null)
        {
            foreach (var item in arr2)
            {
                if (item.sprite is { IsDestroyed: false } sprite)
                    sprite.color = Blend(item.from, item.to, t);
            }
        }
    }

    private static Color Blend(Color from, Color to, float t) => from + (to - from) * t;
}
