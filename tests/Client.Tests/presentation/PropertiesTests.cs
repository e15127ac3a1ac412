/*
 * Tests Properties, a component that offers floats and strings by key. Create fills both arrays
 * while the object is inactive and then activates it, which is when the lookup tables are built.
 * The tests therefore read values, duplicate messages and missing-key errors from the state at
 * activation.
 */
using Client.Tests.net;
using Platform.Hosting;
using Platform.Scene;
using Vireo;

namespace Client.Tests.presentation;

public sealed class PropertiesTests
{
    private readonly HeadlessHost _host = new();

    private static Properties Create(FloatProperty[] floats, StringProperty[] strings)
    {
        var o = new SceneObject("props");
        o.SetActive(false);
        var p = o.AddComponent<Properties>();
        p.floats = floats;
        p.strings = strings;
        o.SetActive(true);
        return p;
    }

    private static FloatProperty F(string key, float value) => new() { key = key, value = value };

    private static StringProperty S(string key, string value) => new() { key = key, value = value };

    [Fact]
    public void Numbers_and_texts_are_found_by_key()
    {
        // "speed" stands in both arrays without a clash: numbers and texts are looked up
        // separately.
        var p = Create([F("speed", 2.5f), F("rows", 3f)], [S("title", "Fruit Tower"), S("speed", "fast")]);

        Assert.Equal((2.5f, 3f), (p.getFloat("speed"), p.getFloat("rows")));
        Assert.Equal(("Fruit Tower", "fast"), (p.getString("title"), p.getString("speed")));
    }

    [Fact]
    public void A_key_twice_in_one_array_is_logged_by_name_and_keeps_its_last_value()
    {
        // The recorder must exist before Create, since duplicates are logged during activation.
        using var log = new ClientLogRecorder("Properties on 'props'");

        var p = Create([F("speed", 1f), F("speed", 4f)], [S("title", "a"), S("title", "b"), S("other", "c")]);

        Assert.Equal((4f, "b", "c"), (p.getFloat("speed"), p.getString("title"), p.getString("other")));
        // Assert.Collection also checks the count and order: exactly two messages, floats before
        // strings, and none for the single key "other".
        Assert.Collection(log.Messages,
            m => Assert.Contains("the key 'speed' stands twice in floats; the last value is kept.", m, StringComparison.Ordinal),
            m => Assert.Contains("the key 'title' stands twice in strings; the last value is kept.", m, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_key_is_an_error_naming_it_and_arrays_set_after_creation_are_not_looked_up()
    {
        var p = Create([F("speed", 1f)], []);
        // Replacing the array leaves the tables as built, so "late" is missing while "speed" still
        // gives 1.
        p.floats = [F("late", 9f)];

        var error = Assert.Throws<KeyNotFoundException>(() => p.getFloat("late"));
        Assert.Equal("Properties on 'props': no value is stored under the key 'late' in floats.", error.Message);
        Assert.Throws<KeyNotFoundException>(() => p.getString("speed"));
        Assert.Equal(1f, p.getFloat("speed"));
    }
}
