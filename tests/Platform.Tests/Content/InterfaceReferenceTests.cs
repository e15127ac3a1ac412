/*
 * Checks that template references can fill fields whose type is an interface. Document produces
 * one small tree whose first reference is chosen by the test. One test builds the tree and clones
 * it, and the other runs the checker on a reference that cannot be satisfied. Both rely on the
 * type names in the JSON matching the classes declared here.
 */
using System.Text;
using Platform.Content;
using Platform.Hosting;
using Platform.Scene;

#pragma warning disable CS0649 // set by templates through reflection

namespace Platform.Tests.Content;

internal interface IGlows
{
    string Colour { get; }
}

internal sealed class Glower : Behaviour, IGlows
{
    /// <summary>
    /// Returning the component's Name lets a test tell by text which object a reference reached.
    /// </summary>
    public string Colour => Name;
}

internal sealed class GlowUser : Behaviour
{
    public List<IGlows> glows = [];
    public IGlows? main;
}

/// <summary>A field typed by an interface takes a component of the tree that implements it.</summary>
public sealed class InterfaceReferenceTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The doubled dollar sign keeps single braces as JSON and makes {{glowsRef}} the inserted
    /// value. With "A" the list becomes A, B; with "Plain" its first entry points at an object
    /// without components.
    /// </summary>
    private static TemplateDocument Document(string glowsRef) => TemplateDocument.Parse("glow.template", Encoding.UTF8.GetBytes($$"""
        { "name": "Root", "components": [ { "type": "Platform.Tests.Content.GlowUser",
            "fields": { "glows": [ { "ref": "{{glowsRef}}" }, { "ref": "B" } ], "main": { "ref": "B" } } } ],
          "children": [ { "name": "A", "components": [ { "type": "Platform.Tests.Content.Glower" } ] },
                        { "name": "B", "components": [ { "type": "Platform.Tests.Content.Glower" } ] },
                        { "name": "Plain" } ] }
        """), false);

    [Fact]
    public void References_by_interface_resolve_and_a_copy_points_into_itself()
    {
        var root = TemplateBuilder.BuildTemplate(Document("A"), "Root", (_, _) => null);
        var user = root.GetComponent<GlowUser>()!;
        Assert.Equal(["A", "B"], user.glows.Select(g => g.Colour));
        Assert.Same(root.transform.Find("B")!.sceneObject.GetComponent<Glower>(), user.main);

        var copy = EngineObject.Instantiate(root).GetComponent<GlowUser>()!;

        // Cloning must remap references inside the tree; otherwise the copy's list would still
        // point at the original's Glower on A.
        Assert.NotSame(user.glows[0], copy.glows[0]);
        Assert.Same(copy.sceneObject.transform.Find("A")!.sceneObject.GetComponent<Glower>(), copy.glows[0]);
        Assert.Same(copy.sceneObject.transform.Find("B")!.sceneObject.GetComponent<Glower>(), copy.main);
    }

    [Fact]
    public void An_object_without_a_component_of_the_interface_fails_the_check_naming_the_field()
    {
        var error = Assert.Throws<TemplateException>(() => TemplateBuilder.Check(Document("Plain"), (_, _) => null));

        Assert.Contains("GlowUser.glows[0]", error.Message, StringComparison.Ordinal);
        Assert.Contains("Plain' has no component Platform.Tests.Content.IGlows", error.Message, StringComparison.Ordinal);
    }
}
