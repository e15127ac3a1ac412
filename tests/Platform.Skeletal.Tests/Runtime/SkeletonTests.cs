/*
 * Checks skeleton posing against numbers worked out by hand. Each test builds its own Skeleton,
 * from the shared arm fixture or a short JSON text, and those that read world values call
 * UpdateWorldTransform first. The first test fixes upper at (10, 25) and hand at (9, 33), and the
 * mirror, region and mesh tests build on those places.
 */
namespace Platform.Skeletal.Tests.Runtime;

public sealed class SkeletonTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void A_three_bone_chain_has_the_hand_computed_world_transforms()
    {
        // root at (10, 20) turned 90°; upper 5 along it, stretched ×2; hand at (4, 1) in upper, turned 90°.
        var skeleton = new Skeleton(Fixture.Arm());
        skeleton.UpdateWorldTransform();

        Expect(skeleton.FindBone("root")!, a: 0, b: -1, c: 1, d: 0, x: 10, y: 20);
        Expect(skeleton.FindBone("upper")!, a: 0, b: -1, c: 2, d: 0, x: 10, y: 25);
        var hand = skeleton.FindBone("hand")!;
        // The hand's origin is (4, 1) taken through upper: x = 10 + 0·4 - 1·1 = 9, y = 25 + 2·4 +
        // 0·1 = 33. Its quarter turn makes upper's y axis its x axis, and the stretched x axis,
        // negated, its y axis, hence d = -2.
        Expect(hand, a: -1, b: 0, c: 0, d: -2, x: 9, y: 33);
        // A half turn may come out as 180 or -180, so only the size is compared.
        Assert.Equal(180f, MathF.Abs(hand.WorldRotation), Tolerance);
        var (tipX, tipY) = hand.LocalToWorld(hand.Data.Length, 0);
        Assert.Equal(6f, tipX, Tolerance);
        Assert.Equal(33f, tipY, Tolerance);
    }

    [Fact]
    public void Moving_and_mirroring_the_skeleton_carries_every_bone()
    {
        var skeleton = new Skeleton(Fixture.Arm()) { X = 100, ScaleX = -1 };
        skeleton.UpdateWorldTransform();

        // The mirror negates world x before the move, so 9 becomes 100 - 9 = 91 and a flips from
        // -1 to 1, while y stays 33.
        Expect(skeleton.FindBone("hand")!, a: 1, b: 0, c: 0, d: -2, x: 91, y: 33);
    }

    [Fact]
    public void A_region_attachment_places_its_corners_on_its_bone()
    {
        var skeleton = new Skeleton(Fixture.Arm());
        skeleton.UpdateWorldTransform();
        var arm = skeleton.FindSlot("arm")!;
        Span<float> v = stackalloc float[8];

        // The corner (8, -1) in upper lands at x = 10 + 1 = 11, y = 25 + 2·8 = 41.
        arm.Attachment!.ComputeWorldVertices(arm, v);

        // The 8×2 region centred 4 along upper: upper's x axis is world (0, 2), its y axis world (-1, 0).
        float[] expected = [11, 25, 11, 41, 9, 41, 9, 25];
        for (var i = 0; i < 8; i++)
            Assert.Equal(expected[i], v[i], Tolerance);
    }

    [Theory]
    [InlineData("back", "shadow", new float[] { 10, 20, 10, 21, 9, 20 })]
    [InlineData("arm", "sleeve", new float[] { 10, 25, 9.5f, 33, 6, 33 })]
    public void A_mesh_follows_its_bone_or_blends_its_bones_by_weight(string slotName, string mesh, float[] expected)
    {
        var skeleton = new Skeleton(Fixture.Arm());
        skeleton.UpdateWorldTransform();
        var slot = skeleton.FindSlot(slotName)!;
        slot.SetAttachment(mesh);
        var v = new float[slot.Attachment!.VertexCount * 2];

        slot.Attachment.ComputeWorldVertices(slot, v);

        // The sequences are compared exactly, so rounding to three places takes the part of the
        // tolerance.
        Assert.Equal(expected, v.Select(x => MathF.Round(x, 3)));
        Assert.Equal([0, 1, 2], slot.Attachment.Triangles.ToArray());
    }

    [Fact]
    public void Slots_start_in_the_setup_pose_and_an_unknown_attachment_shows_none()
    {
        var skeleton = new Skeleton(Fixture.Arm());
        var arm = skeleton.FindSlot("arm")!;

        Assert.Equal("arm", arm.Attachment!.Name);
        Assert.Null(skeleton.FindSlot("glove")!.Attachment);
        Assert.Equal(["back", "arm", "glove"], skeleton.DrawOrder.Select(s => s.Data.Name));

        arm.SetAttachment("fist");
        Assert.Null(arm.Attachment);
    }

    [Fact]
    public void Shear_turns_each_axis_apart_from_the_rotation_and_is_keyed_as_an_offset()
    {
        const string json = """{"bones":[{"name":"a","shearY":45,"scaleY":2}],"animations":{"lean":{"bones":{"a":{"shear":[{"time":0},{"time":1,"x":90}]}}}}}""";
        var skeleton = new Skeleton(SkeletonJson.Parse(json, "lean.json"));
        var bone = skeleton.Bones[0];
        var half = MathF.Sqrt(0.5f);

        skeleton.UpdateWorldTransform();
        Expect(bone, a: 1, b: -2 * half, c: 0, d: 2 * half, x: 0, y: 0);

        skeleton.Data.FindAnimation("lean")!.Apply(skeleton, 0.5f, loop: false);
        skeleton.UpdateWorldTransform();
        // Halfway to the key x shear is 45, which tilts the x axis to (half, half). The key gives
        // no y, so the setup's shearY of 45 stays; an absolute key would have reset it.
        Expect(bone, a: half, b: -2 * half, c: half, d: 2 * half, x: 0, y: 0);
    }

    /// <summary>
    /// The x axis is the column (a, c) and the y axis the column (b, d).
    /// </summary>
    private static void Expect(Bone bone, float a, float b, float c, float d, float x, float y)
    {
        Assert.Equal(a, bone.A, Tolerance);
        Assert.Equal(b, bone.B, Tolerance);
        Assert.Equal(c, bone.C, Tolerance);
        Assert.Equal(d, bone.D, Tolerance);
        Assert.Equal(x, bone.WorldX, Tolerance);
        Assert.Equal(y, bone.WorldY, Tolerance);
    }
}
