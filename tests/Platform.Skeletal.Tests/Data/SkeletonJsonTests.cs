/*
 * Checks that the skeleton loader reads the arm fixture correctly and turns bad input into errors
 * that say where the fault is. Small JSON texts, each with one fault, go through Parse, and the
 * test compares the JSON path and the reason in the exception. Truncated copies of the fixture go
 * through TryParse and Load, which must report the same fault, one by returning false with a
 * message and the other by throwing. A change to the wording of an error or to the arm fixture
 * must be matched here.
 */
using Platform.Mathematics;

namespace Platform.Skeletal.Tests.Data;

public sealed class SkeletonJsonTests
{
    [Fact]
    public void The_arm_loads_its_bones_slots_attachments_events_and_animations()
    {
        var data = Fixture.Arm();

        // The data takes its name from the full path given to Load, which is also how errors name
        // the file.
        Assert.Equal(Fixture.ArmPath, data.Name);
        Assert.Equal(["root", "upper", "hand"], data.Bones.Select(b => b.Name));
        // The parent must be the very object in the list, not an equal copy, and it stands before
        // its child.
        Assert.Same(data.Bones[1], data.Bones[2].Parent);
        Assert.Equal(10f, data.Bones[1].Length);
        Assert.Equal(["back", "arm", "glove"], data.Slots.Select(s => s.Name));
        Assert.Equal(new Color(1f, 128 / 255f, 128 / 255f), data.Slots[1].Color);
        // The glove slot has no attachment in the setup pose, which the rendering tests rely on
        // when they count two quads.
        Assert.Null(data.Slots[2].AttachmentName);
        // An attachment is looked up by slot index and name; its path, which picks the picture,
        // can differ from the name.
        Assert.Equal("parts/arm-bent", data.FindAttachment(1, "arm-bent")!.Path);
        Assert.Equal("plate", data.FindAttachment(0, "plate")!.Path);
        Assert.Equal(1f, data.FindAnimation("wave")!.Duration);
        Assert.Equal(2f, data.FindAnimation("jump")!.Duration);
        Assert.Null(data.FindAnimation("run"));
        Assert.Equal("coin.ogg", data.Events.Single(e => e.Name == "coin").String);
    }

    /// <summary>
    /// Each row holds a label, the JSON, the expected path and a piece of the expected reason. A
    /// parent that comes later and a cycle are told apart: with a -&gt; b and b a root, only the
    /// order is wrong, but with b -&gt; a as well the error reports the cycle, although b also
    /// comes after a. In the weights row the first vertex gives no weight and passes, so a missing
    /// weight counts as 1 and the fault lies at vertex 1. Six uv numbers make three vertices, so
    /// index 3 is out of range.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "a parent that is missing", """{"bones":[{"name":"a"},{"name":"b","parent":"z"}]}""", "$.bones[1].parent", "'z', which does not exist" },
        { "a parent that comes later", """{"bones":[{"name":"a","parent":"b"},{"name":"b"}]}""", "$.bones[0].parent", "comes after it" },
        { "a cycle", """{"bones":[{"name":"a","parent":"b"},{"name":"b","parent":"a"}]}""", "$.bones[0].parent", "cycle of parents (a -> b -> a)" },
        { "a bone its own parent", """{"bones":[{"name":"a","parent":"a"}]}""", "$.bones[0].parent", "cycle" },
        { "a second bone of a name", """{"bones":[{"name":"a"},{"name":"a"}]}""", "$.bones[1].name", "a second bone" },
        { "a slot on a missing bone", """{"bones":[{"name":"a"}],"slots":[{"name":"s","bone":"q"}]}""", "$.slots[0].bone", "'q', which does not exist" },
        { "a slot naming a missing attachment", """{"bones":[{"name":"a"}],"slots":[{"name":"s","bone":"a","attachment":"x"}],"attachments":{"s":{"y":{}}}}""", "$.slots[0].attachment", "'x', which it does not have" },
        { "an animation naming a missing bone", """{"bones":[{"name":"a"}],"animations":{"go":{"bones":{"leg":{"rotate":[{"time":0}]}}}}}""", "$.animations.go.bones.leg", "the bone 'leg', which does not exist" },
        { "an animation naming a missing attachment", """{"bones":[{"name":"a"}],"slots":[{"name":"s","bone":"a"}],"animations":{"go":{"slots":{"s":{"attachment":[{"time":0,"name":"x"}]}}}}}""", "$.animations.go.slots.s.attachment[0].name", "no attachment 'x'" },
        { "a missing event", """{"animations":{"go":{"events":[{"time":0,"name":"bang"}]}}}""", "$.animations.go.events[0].name", "no event named 'bang'" },
        { "keys going back in time", """{"bones":[{"name":"a"}],"animations":{"go":{"bones":{"a":{"rotate":[{"time":1},{"time":0.5}]}}}}}""", "$.animations.go.bones.a.rotate[1].time", "never go back" },
        { "a draw order missing a slot", """{"bones":[{"name":"a"}],"slots":[{"name":"s","bone":"a"},{"name":"t","bone":"a"}],"animations":{"go":{"drawOrder":[{"time":0,"order":["s"]}]}}}""", "$.animations.go.drawOrder[0].order", "every slot once" },
        { "a bad curve", """{"bones":[{"name":"a"}],"animations":{"go":{"bones":{"a":{"rotate":[{"time":0,"curve":[2,0,0.5,1]}]}}}}}""", "$.animations.go.bones.a.rotate[0].curve", "0..1" },
        { "mesh weights not adding up to 1", """{"bones":[{"name":"a"}],"slots":[{"name":"s","bone":"a"}],"attachments":{"s":{"m":{"type":"mesh","uvs":[0,0,1,0,0,1],"triangles":[0,1,2],"weights":[[{"bone":"a"}],[{"bone":"a","weight":0.5}],[{"bone":"a"}]]}}}}""", "$.attachments.s.m.weights[1]", "add up to 0.5, not 1" },
        { "a mesh naming a missing bone", """{"bones":[{"name":"a"}],"slots":[{"name":"s","bone":"a"}],"attachments":{"s":{"m":{"type":"mesh","uvs":[0,0,1,0,0,1],"triangles":[0,1,2],"weights":[[{"bone":"a"}],[{"bone":"b"}],[{"bone":"a"}]]}}}}""", "$.attachments.s.m.weights[1][0].bone", "the bone 'b', which does not exist" },
        { "a triangle past the vertices", """{"bones":[{"name":"a"}],"slots":[{"name":"s","bone":"a"}],"attachments":{"s":{"m":{"type":"mesh","uvs":[0,0,1,0,0,1],"triangles":[0,1,3],"vertices":[0,0,1,0,0,1]}}}}""", "$.attachments.s.m.triangles[2]", "vertex index in 0..2" },
        { "a second animation of a name", """{"animations":{"go":{},"go":{}}}""", "$.animations.go", "a second animation named 'go'" },
        { "a number given as text", """{"bones":[{"name":"a","x":"3"}]}""", "$.bones[0].x", "expected a finite number" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_names_the_file_and_the_json_path(string fault, string json, string path, string reason)
    {
        // Parse gets the name "hero.json" only to put it in the message; no such file is read.
        var error = Assert.Throws<SkeletonLoadException>(() => SkeletonJson.Parse(json, "hero.json"));

        // Assert.True is used for its message, so a failure shows which row broke and the whole
        // error.
        Assert.True(error.JsonPath == path, $"{fault}: {error.Message}");
        Assert.StartsWith($"hero.json: {path}: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Reason, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_cut_of_the_fixture_fails_as_a_load_error_and_nothing_else()
    {
        // Without the trim, a cut that removed only trailing white space would still be complete
        // JSON and would load.
        var text = Fixture.ArmJson.TrimEnd();
        // Starts at 0, the empty text, and stops one character short of the whole. Each cut must
        // return false with null data and a message with a path from the root; an exception that
        // escapes TryParse fails the test.
        for (var length = 0; length < text.Length; length++)
        {
            var cut = text[..length];
            Assert.False(SkeletonJson.TryParse(cut, "arm.json", out var data, out var error), $"a cut at {length} loaded");
            Assert.Null(data);
            Assert.StartsWith("arm.json: $", error, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void A_truncated_file_names_the_file_and_where_it_stops_and_gives_nothing()
    {
        var dir = Directory.CreateTempSubdirectory("skeletal");
        try
        {
            var path = Path.Combine(dir.FullName, "cut.json");
            var text = Fixture.ArmJson;
            // Half of the text ends inside the outermost object, so the reader runs out of input
            // before the JSON is complete.
            File.WriteAllText(path, text[..(text.Length / 2)]);

            var error = Assert.Throws<SkeletonLoadException>(() => SkeletonJson.Load(path));
            Assert.StartsWith(path + ": $", error.Message, StringComparison.Ordinal);
            Assert.Contains("cut short", error.Message, StringComparison.Ordinal);

            // The same text under the same path must give the message that Load threw, so callers
            // of either way in see one wording.
            Assert.False(SkeletonJson.TryParse(text[..(text.Length / 2)], path, out var data, out var message));
            Assert.Null(data);
            Assert.Equal(error.Message, message);
        }
        finally
        {
            // Recursive, because the folder still holds cut.json and a plain delete refuses a
            // folder that is not empty.
            dir.Delete(recursive: true);
        }
    }
}
