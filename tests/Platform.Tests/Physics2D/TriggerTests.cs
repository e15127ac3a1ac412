/*
 * Checks the enter, stay and exit calls that collider contacts make, and the errors that bad
 * collider fields give in a template. The frame tests build scene objects, put a TriggerRecorder
 * on a side that listens, change transforms or flags between frames and run the host, which makes
 * one trigger pass a frame. The recorded strings are then compared as whole lists, so order and
 * repeats count as well.
 */
using System.Numerics;
using NetTopologySuite.Geometries;
using Platform.Content;
using Platform.Hosting;
using Platform.Physics2D;
using Platform.Scene;

namespace Platform.Tests.Physics2D;

public sealed class TriggerTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_polygon_on_a_rotating_parent_enters_stays_and_exits_a_circle_in_the_frames_the_reference_geometry_says()
    {
        var hub = new SceneObject("Hub");
        // Scale 2 and the arm's offset of 0.5 put the outline about 1 to 3 units from the hub, so
        // it sweeps over the ball at 2.5.
        hub.transform.localScale = new Vector3(2f, 2f, 1f);
        var arm = new SceneObject("Arm");
        arm.transform.SetParent(hub.transform, false);
        arm.transform.localPosition = new Vector3(0.5f, 0f, 0f);
        // The point (0.5, 0) dents the upper edge, so the outline is concave.
        Vector2[] outline = [new(0f, -0.05f), new(1f, -0.1f), new(1f, 0.1f), new(0.5f, 0f), new(0f, 0.05f)];
        var polygon = arm.AddComponent<PolygonCollider2D>();
        polygon.points = outline;
        var recorder = arm.AddComponent<TriggerRecorder>();
        var ball = new SceneObject("Ball");
        ball.transform.localPosition = new Vector3(0f, 2.5f, 0f);
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.radius = 0.3f;
        circle.isTrigger = true;

        var expected = new List<string>();
        var touching = false;
        var factory = new GeometryFactory();
        for (var frame = 1; frame <= 240; frame++)
        {
            // 3 degrees a frame over 240 frames is two full turns, so the arm meets the ball
            // twice.
            var angle = frame * 3.0;
            hub.transform.localEulerAngles = new Vector3(0f, 0f, (float)angle);
            var r = angle * Math.PI / 180;
            // Repeats the transform chain in doubles, apart from the scene code: offset 0.5, scale
            // 2, then the turn. The corner (1, 0.1) becomes (3, 0.2) before turning.
            var world = outline.Select(p => (X: 2 * (p.X + 0.5), Y: 2 * p.Y))
                .Select(p => new Coordinate(p.X * Math.Cos(r) - p.Y * Math.Sin(r), p.X * Math.Sin(r) + p.Y * Math.Cos(r))).ToList();
            world.Add(world[0]);
            var now = factory.CreatePolygon([.. world]).Distance(factory.CreatePoint(new Coordinate(0, 2.5))) <= 0.3;
            // Touching now and before gives stay, only now gives enter, only before gives exit,
            // and neither adds nothing.
            if (now)
                expected.Add(touching ? "stay:Ball" : "enter:Ball");
            else if (touching)
                expected.Add("exit:Ball");
            touching = now;
            _host.RunFrame(1f / 60f);
        }

        // Keeps the comparison from passing on two lists without a contact.
        Assert.Contains("enter:Ball", expected);
        Assert.Contains("exit:Ball", expected);
        Assert.Equal(expected, recorder.Heard);
    }

    [Fact]
    public void Colliders_of_one_body_never_meet_and_report_to_the_body_s_object_which_hears_an_exit_when_a_peg_is_disabled()
    {
        var wheel = new SceneObject("Wheel");
        wheel.AddComponent<Rigidbody2D>();
        var recorder = wheel.AddComponent<TriggerRecorder>();
        var pegs = new List<CircleCollider2D>();
        // Both pegs reach the pointer's near edge at 0.5, so circles only 0.1 apart overlap; as
        // parts of one body they still make no calls to each other.
        for (var i = 0; i < 2; i++)
        {
            var peg = new SceneObject("Peg" + i);
            peg.transform.SetParent(wheel.transform, false);
            peg.transform.localPosition = new Vector3(i * 0.1f, 0f, 0f);
            var c = peg.AddComponent<CircleCollider2D>();
            c.isTrigger = true;
            pegs.Add(c);
        }
        var pointer = new SceneObject("Pointer");
        var pointerRecorder = pointer.AddComponent<TriggerRecorder>();
        pointer.transform.localPosition = new Vector3(0.6f, 0f, 0f);
        pointer.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);
        // Touches the pointer only; two colliders without a trigger flag make no calls.
        var solid = new SceneObject("Solid");
        solid.transform.localPosition = new Vector3(0.8f, 0f, 0f);
        solid.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 0.2f);

        _host.RunFrame(0.02f);
        pegs[1].enabled = false;
        _host.RunFrame(0.02f);

        // The wheel hears the pointer once per peg. In the second pass Peg0 is still in touch and
        // gives a stay, while the disabled Peg1 gives the exit. The pointer's list names the pegs,
        // not the wheel.
        Assert.Equal(["enter:Pointer", "enter:Pointer", "stay:Pointer", "exit:Pointer"], recorder.Heard);
        Assert.Equal(["enter:Peg0", "enter:Peg1", "stay:Peg0", "exit:Peg1"], pointerRecorder.Heard);
        Assert.Empty(pegs[0].sceneObject.GetComponents<TriggerRecorder>());
    }

    [Fact]
    public void A_collider_disabled_and_enabled_again_between_passes_stays_in_the_pass_and_its_contact_goes_on()
    {
        var a = new SceneObject("A");
        var circle = a.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        var b = new SceneObject("B");
        b.AddComponent<CircleCollider2D>();
        var recorder = b.AddComponent<TriggerRecorder>();

        _host.RunFrame(0.02f);
        // No pass runs while A is off, so the contact is not broken. Further down a frame does run
        // while the circle is disabled, which gives the exit and then a new enter.
        a.SetActive(false);
        a.SetActive(true);
        _host.RunFrames(2, 0.02f);
        circle.enabled = false;
        _host.RunFrame(0.02f);
        circle.enabled = true;
        _host.RunFrame(0.02f);

        Assert.Equal(["enter:A", "stay:A", "stay:A", "exit:A", "enter:A"], recorder.Heard);
    }

    [Fact]
    public void A_destroyed_collider_sends_its_exit_to_the_other_side_only()
    {
        var a = new SceneObject("A");
        a.AddComponent<CircleCollider2D>().isTrigger = true;
        var b = new SceneObject("B");
        b.AddComponent<CircleCollider2D>();
        var recorder = b.AddComponent<TriggerRecorder>();

        _host.RunFrame(0.02f);
        // A still takes part in the next pass, which gives the stay.
        EngineObject.Destroy(a);
        _host.RunFrames(2, 0.02f);

        // Gone at the end of the second frame, so the third pass sends the exit.
        Assert.Equal(["enter:A", "stay:A", "exit:A"], recorder.Heard);
    }

    [Theory]
    [InlineData("Platform.Physics2D.PolygonCollider2D", """{ "points": [[0, 0], [1, 0]] }""", "points': the value was refused: a polygon outline needs at least 3 finite points")]
    [InlineData("Platform.Physics2D.CircleCollider2D", """{ "radius": -1 }""", "radius': the value was refused: a circle radius is a finite size of 0 or more")]
    [InlineData("Platform.Physics2D.BoxCollider2D", """{ "size": [1, -2] }""", "size': the value was refused: a box size is two sizes of 0 or more")]
    public void A_template_with_a_bad_outline_fails_the_check_naming_the_field(string type, string fields, string expected)
    {
        // With two dollar signs a single brace is plain JSON and only double braces insert a
        // value.
        var json = $$"""{ "name": "W", "components": [ { "type": "{{type}}", "fields": {{fields}} } ] }""";
        var document = TemplateDocument.Parse("wheel.template", System.Text.Encoding.UTF8.GetBytes(json), false);

        var error = Assert.Throws<TemplateException>(() => TemplateBuilder.Check(document, (_, _) => null));

        // The expected text starts with the field name, so joined to the type it reads like
        // Platform.Physics2D.CircleCollider2D.radius' and requires the message to name both.
        Assert.Contains($"{type}.{expected}", error.Message);
    }
}
