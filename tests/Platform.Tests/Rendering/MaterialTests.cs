/*
 * Checks Shader registration, the parameters, copies, version and render queue of Material, and
 * the reuse of temporary render textures. Shaders are registered and looked up by name, so a test
 * that changes a shader uses a name of its own and finds it untouched by the others here. A
 * material reads its own value first and falls back to what its shader declares. No host or frame
 * is needed, since the tests work on the objects directly.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class MaterialTests
{
    [Fact]
    public void The_default_ui_shader_is_registered_and_unknown_names_are_absent()
    {
        Assert.NotNull(Shader.Find(Shader.DefaultUIShaderName));
        Assert.Null(Shader.Find("Tests/Never registered"));
        Assert.Same(Shader.Register("Tests/Once"), Shader.Find("Tests/Once"));
    }

    [Fact]
    public void Parameters_read_back_by_name_and_by_id()
    {
        var material = new Material(Shader.Register("Tests/Plain"));
        var texture = new Texture2D(1, 1);

        material.SetFloat("_Step", 0.5f);
        // Values are set by name and read by id, or the other way round, so both paths must lead
        // to the same parameter.
        material.SetVector(Shader.PropertyToID("_UVRect"), new Vector4(1, 2, 3, 4));
        material.SetColor("_Tint", new Color(1, 0.5f, 0, 1));
        material.SetTexture("_BackTex", texture);

        Assert.Equal(0.5f, material.GetFloat(Shader.PropertyToID("_Step")));
        Assert.Equal(new Vector4(1, 2, 3, 4), material.GetVector("_UVRect"));
        Assert.Equal(new Color(1, 0.5f, 0, 1), material.GetColor("_Tint"));
        // A colour can be read as a vector as well: red, green, blue and alpha become x, y, z and
        // w.
        Assert.Equal(new Vector4(1, 0.5f, 0, 1), material.GetVector("_Tint"));
        Assert.Same(texture, material.GetTexture("_BackTex"));
        Assert.True(material.HasProperty("_Step") && material.HasFloat("_Step") && material.HasColor("_Tint") && material.HasTexture("_BackTex"));
        Assert.False(material.HasProperty("_Missing"));
        // Reading a missing parameter gives 0, so HasProperty is the way to tell "missing" from
        // "set to 0".
        Assert.Equal(0f, material.GetFloat("_Missing"));
    }

    [Fact]
    public void Declared_shader_parameters_are_present_with_their_defaults()
    {
        var shader = Shader.Register("Tests/Declared");
        shader.DeclareFloat("_Width", 0.25f);
        shader.DeclareColor("_Color", Color.red);
        var material = new Material(shader);

        Assert.True(material.HasProperty("_Width"));
        Assert.Equal(0.25f, material.GetFloat("_Width"));
        // The color property reads the parameter "_Color", so it returns the declared red.
        Assert.Equal(Color.red, material.color);

        material.SetFloat("_Width", 2f);
        Assert.Equal(2f, material.GetFloat("_Width"));
        // Setting 2 overrides the default in that one material only. A second material of the same
        // shader still starts from 0.25.
        Assert.Equal(0.25f, new Material(shader).GetFloat("_Width"));
    }

    [Fact]
    public void A_copy_starts_equal_and_then_changes_on_its_own()
    {
        var original = new Material(Shader.Register("Tests/Copy")) { renderQueue = 3100 };
        original.SetFloat("_dissolve_intensity", 1f);
        original.mainTexture = new Texture2D(2, 2);

        // The copy takes over the values, the queue, the shader and the texture. Texture and
        // shader are shared references, while later changes to values stay with the material they
        // are made on.
        var copy = new Material(original);
        copy.SetFloat("_dissolve_intensity", 2f);

        Assert.Equal(1f, original.GetFloat("_dissolve_intensity"));
        Assert.Equal(2f, copy.GetFloat("_dissolve_intensity"));
        Assert.Same(original.mainTexture, copy.mainTexture);
        Assert.Equal(3100, copy.renderQueue);
        Assert.Same(original.shader, copy.shader);
    }

    [Fact]
    public void Every_change_bumps_the_version()
    {
        var material = new Material(Shader.Register("Tests/Version"));
        // The version is noted at the start and after each of five changes. All six numbers must
        // differ, so code that remembers a version can notice any of these changes, including a
        // texture set to null.
        var versions = new List<int> { material.version };
        material.SetFloat("a", 1);
        versions.Add(material.version);
        material.color = Color.black;
        versions.Add(material.version);
        material.mainTexture = null;
        versions.Add(material.version);
        material.renderQueue = 2000;
        versions.Add(material.version);
        material.shader = Shader.Register("Tests/Other");
        versions.Add(material.version);

        Assert.Equal(versions.Distinct().Count(), versions.Count);
    }

    [Fact]
    public void Render_queue_follows_the_shader_until_set()
    {
        var shader = Shader.Register("Tests/Queue");
        shader.renderQueue = 2500;
        var material = new Material(shader);
        Assert.Equal(2500, material.renderQueue);
        material.renderQueue = 4000;
        Assert.Equal(4000, material.renderQueue);
        // A queue of -1 drops the material's own value, and the 2500 of the shader shows through
        // again.
        material.renderQueue = -1;
        Assert.Equal(2500, material.renderQueue);
    }

    [Fact]
    public void Colour_defaults_to_white()
    {
        Assert.Equal(Color.white, new Material(Shader.Register("Tests/White")).color);
    }

    [Fact]
    public void Shader_sources_mark_it_supported_and_bump_its_version()
    {
        var shader = Shader.Register("Tests/Sources");
        // Needs a shader that has not been given sources yet: it is unsupported at first, and one
        // SetSources call takes its version to 1.
        Assert.False(shader.isSupported);
        shader.SetSources("void main(){}", "void main(){}");
        Assert.True(shader.isSupported);
        Assert.Equal(1, shader.version);
    }

    [Fact]
    public void Temporary_render_textures_are_reused_by_size()
    {
        var first = RenderTexture.GetTemporary(37, 19);
        // Only a released texture can be handed out again. The next request of 37 × 19 gets the
        // same object, while one that is a single pixel wider gets another.
        RenderTexture.ReleaseTemporary(first);

        var again = RenderTexture.GetTemporary(37, 19);
        var other = RenderTexture.GetTemporary(38, 19);

        Assert.Same(first, again);
        Assert.NotSame(first, other);
        Assert.Equal((38, 19), (other.width, other.height));
        other.Release();
        Assert.False(other.IsCreated());
    }
}
