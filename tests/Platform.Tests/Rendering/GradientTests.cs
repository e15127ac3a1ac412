/*
 * Checks how Gradient turns colour and alpha keys into a colour, in blend mode and in fixed mode.
 * Make builds a gradient from tuples and Named holds the examples that the theory rows pick by
 * name. The remaining tests cover alpha on its own, the default gradient, sorting of assigned keys
 * and the refusal of empty key lists.
 */
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class GradientTests
{
    /// <summary>
    /// The tuples put the time first, while GradientColorKey takes it last. The single alpha key
    /// holds alpha at 1 over the whole range, so only the colour varies.
    /// </summary>
    private static Gradient Make(GradientMode mode, params (float Time, float R, float G, float B)[] keys)
    {
        var gradient = new Gradient { mode = mode };
        gradient.SetKeys(keys.Select(k => new GradientColorKey(new Color(k.R, k.G, k.B), k.Time)).ToArray(), [new GradientAlphaKey(1f, 0f)]);
        return gradient;
    }

    /// <summary>
    /// In "unsorted three" the sorted keys are red at 0, green at 0.5 and blue at 1, so 0.75 is
    /// halfway from green to blue. In "inner" the keys lie at 0.2 and 0.8: 0.5 is their middle, and
    /// times outside them take the nearer key.
    /// </summary>
    public static TheoryData<string, float, float, float, float> BlendPoints => new()
    {
        // name, t, expected r g b
        { "two", 0.25f, 0.75f, 0f, 0.25f },
        { "two", 0f, 1f, 0f, 0f },
        { "two", 1f, 0f, 0f, 1f },
        { "unsorted three", 0.75f, 0f, 0.5f, 0.5f },
        { "unsorted three", 0.5f, 0f, 1f, 0f },
        { "unsorted three", 0.25f, 0.5f, 0.5f, 0f },
        { "inner", 0.1f, 1f, 0f, 0f },
        { "inner", 0.9f, 0f, 0f, 1f },
        { "inner", 0.5f, 0.5f, 0f, 0.5f },
        { "inner", -3f, 1f, 0f, 0f },
        { "inner", 7f, 0f, 0f, 1f },
    };

    private static Gradient Named(string name, GradientMode mode) => name switch
    {
        "two" => Make(mode, (0f, 1, 0, 0), (1f, 0, 0, 1)),
        "unsorted three" => Make(mode, (1f, 0, 0, 1), (0f, 1, 0, 0), (0.5f, 0, 1, 0)),
        "inner" => Make(mode, (0.2f, 1, 0, 0), (0.8f, 0, 0, 1)),
        "fixed" => Make(mode, (0.2f, 1, 0, 0), (0.6f, 0, 1, 0), (1f, 0, 0, 1)),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(BlendPoints))]
    public void Blend_is_linear_between_sorted_keys_and_clamped_outside(string gradient, float t, float r, float g, float b)
    {
        var c = Named(gradient, GradientMode.Blend).Evaluate(t);
        Assert.Equal(r, c.r, 5);
        Assert.Equal(g, c.g, 5);
        Assert.Equal(b, c.b, 5);
        Assert.Equal(1f, c.a);
    }

    /// <summary>
    /// A time between two keys takes the later one, and a key's own time still belongs to the span
    /// it ends: 0.6 gives green, while 0.61 already gives blue.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f, 0f, 0f)]
    [InlineData(0.2f, 1f, 0f, 0f)]
    [InlineData(0.3f, 0f, 1f, 0f)]
    [InlineData(0.6f, 0f, 1f, 0f)]
    [InlineData(0.61f, 0f, 0f, 1f)]
    [InlineData(1f, 0f, 0f, 1f)]
    public void Fixed_takes_the_key_that_ends_the_span(float t, float r, float g, float b)
    {
        var c = Named("fixed", GradientMode.Fixed).Evaluate(t);
        Assert.Equal(new Color(r, g, b, 1f), c);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 0f)]
    public void Alpha_keys_are_evaluated_apart_from_colour_keys(float t, float alpha)
    {
        var gradient = new Gradient();
        // A single colour key gives green at all tested times although it sits at 0.5. Alpha falls
        // as 1 - t, and t = 2 is clamped to the last key's 0.
        gradient.SetKeys([new GradientColorKey(Color.green, 0.5f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);

        var c = gradient.Evaluate(t);

        Assert.Equal(alpha, c.a, 5);
        Assert.Equal((0f, 1f, 0f), (c.r, c.g, c.b));
    }

    [Fact]
    public void A_new_gradient_is_opaque_white_and_keys_come_back_sorted()
    {
        var gradient = new Gradient();
        Assert.Equal(Color.white, gradient.Evaluate(0.3f));

        gradient.colorKeys = [new GradientColorKey(Color.blue, 0.9f), new GradientColorKey(Color.red, 0.1f)];

        Assert.Equal([0.1f, 0.9f], gradient.colorKeys.Select(k => k.time));
    }

    [Fact]
    public void A_gradient_without_keys_is_refused()
    {
        // Both lists need at least one key; each call leaves a different one empty.
        Assert.Throws<ArgumentException>(() => new Gradient().SetKeys([], [new GradientAlphaKey(1, 0)]));
        Assert.Throws<ArgumentException>(() => new Gradient().SetKeys([new GradientColorKey(Color.red, 0)], []));
    }
}
