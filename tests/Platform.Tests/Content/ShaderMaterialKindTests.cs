/*
 * Loads shader definitions and materials from in-memory bundles and checks both good content and
 * mistakes. Bundle turns JSON strings into a loaded bundle, which each test unloads in a finally
 * block so that a failed assertion does not leave it behind. The two kinds treat errors
 * differently: a bad shader definition makes the load throw, while a mistake in a material is
 * logged and the material still loads. Shaders are looked up through the static Shader.Find, so
 * the names used here must not clash with those of other tests.
 */
using System.Numerics;
using System.Text;
using Platform.Content;
using Platform.Rendering;
using Platform.Tests.Services;

namespace Platform.Tests.Content;

public sealed class ShaderMaterialKindTests
{
    /// <summary>
    /// The defaults differ from the values the material sets, so a test can tell an override from a
    /// default: _BlurSize is 2 here and 3 in the material, while _Rect is left alone and must keep
    /// its default.
    /// </summary>
    private const string TwoPass = """
        {"name": "Test/KindBlur", "queue": 2900,
         "passes": [{"vertexSource": "v0", "fragmentSource": "f0"}, {"vertexSource": "v1", "fragmentSource": "f1"}],
         "properties": {"_BlurSize": {"type": "float", "default": 2}, "_Rect": {"type": "vector", "default": [0, 0, 1, 1]},
                        "_Tint": {"type": "color", "default": "#FF000080"}, "_NoiseTex": {"type": "texture"}}}
        """;

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Packs the assets in the order given. The kind is passed as a plain string and the JSON as
    /// raw bytes, so malformed definitions reach the loader unchanged.
    /// </summary>
    private static AssetBundle Bundle(string name, params (string Name, string Kind, string Json)[] assets)
    {
        var writer = new BundleWriter(name);
        foreach (var (asset, kind, json) in assets)
            writer.Add(asset, kind, Utf8(json));
        return AssetBundle.LoadFromMemory(writer.ToArray(), name);
    }

    [Fact]
    public void A_shader_definition_registers_its_passes_and_parameters_and_a_material_finds_it()
    {
        // The shader is stored under kinds/, yet the material refers to it as blur.shader and the
        // test asks for blur.mat, so this also covers lookup without the folder.
        var bundle = Bundle("kinds/blur.k",
            ("kinds/blur.shader", "shaderdef", TwoPass),
            ("kinds/blur.mat", "material", """{"shader": {"name": "blur.shader"}, "floats": {"_BlurSize": 3}, "colors": {"_Tint": "#00FF00"}}"""));
        try
        {
            var material = bundle.LoadAsset<Material>("blur.mat")!;

            var shader = Shader.Find("Test/KindBlur")!;
            Assert.Same(shader, material.shader);
            Assert.Equal(["v0", "v1"], shader.passes.Select(p => p.Vertex));
            Assert.Equal(["f0", "f1"], shader.passes.Select(p => p.Fragment));
            // The material sets no queue of its own, so 2900 comes from the shader definition.
            Assert.Equal(2900, material.renderQueue);
            Assert.Equal(3f, material.GetFloat("_BlurSize"));
            Assert.Equal(new Vector4(0, 0, 1, 1), material.GetVector("_Rect"));
            // Six hex digits carry no alpha, so "#00FF00" gives alpha 1 and the half-transparent
            // default does not show through.
            Assert.Equal(new Mathematics.Color(0, 1, 0, 1), material.GetColor("_Tint"));
            // No texture was assigned: a declared texture parameter is enough for HasTexture to be
            // true.
            Assert.True(material.HasTexture("_NoiseTex"));
            Assert.Equal("blur", material.Name);
        }
        finally
        {
            bundle.Unload(true);
        }
    }

    /// <summary>
    /// Each row pairs a definition with a fragment of the expected message. Passes are numbered
    /// from zero, so a fault in the first one is reported as "pass 0".
    /// </summary>
    public static TheoryData<string, string> BadShaders => new()
    {
        { """{"passes": [{"vertexSource": "v", "fragmentSource": "f"}]}""", "the shader has no \"name\"" },
        { """{"name": "Test/Bad", "passes": []}""", "\"passes\" must be a list of at least one pass" },
        { """{"name": "Test/Bad", "passes": [{"vertexSource": "v"}]}""", "pass 0 has no \"fragmentSource\"" },
        { """{"name": "Test/Bad", "passes": [{"vertexSource": "v", "fragmentSource": "f"}], "properties": {"_A": {"type": "matrix"}}}""", "parameter '_A': \"type\" must be" },
        { """{"name": "Test/Bad", "passes": [{"vertexSource": "v", "fragmentSource": "f"}], "properties": {"_A": {"type": "float", "default": "big"}}}""", "parameter '_A': expected a number" },
    };

    [Theory]
    [MemberData(nameof(BadShaders))]
    public void A_bad_shader_definition_is_refused_naming_what_is_wrong(string json, string problem)
    {
        var bundle = Bundle("kinds/bad.k", ("kinds/bad.shader", "shaderdef", json));
        try
        {
            var error = Assert.Throws<AssetBundleException>(() => bundle.LoadAsset<Shader>("bad.shader"));
            Assert.Contains(problem, error.Message);
            // A refused definition must not be registered, or a later lookup would find a
            // half-read shader.
            Assert.Null(Shader.Find("Test/Bad"));
        }
        finally
        {
            bundle.Unload(true);
        }
    }

    /// <summary>
    /// The third column is a key matched by the switch in the test, not text to compare. A new kind
    /// of outcome therefore needs a case there as well as a row here.
    /// </summary>
    public static TheoryData<string, string, string> BadMaterials => new()
    {
        // material JSON, what is logged, what the material holds afterwards
        { """{"shader": "Test/Nowhere"}""", "the shader 'Test/Nowhere' is not known; it draws with the default program", "shader UI/Default" },
        { """{"shader": {"asset": "kinds/none.k", "name": "x.shader"}}""", "does not load", "shader UI/Default" },
        { """{"shader": {"name": "missing.shader"}}""", "is not there; it draws with the default program", "shader UI/Default" },
        { """{"shader": {"name": "good.shader"}, "floats": {"_Nope": 1, "_Amount": 2}}""", "parameter '_Nope' is skipped: the shader 'Test/KindGood' does not declare it", "_Amount 2" },
        { """{"shader": {"name": "good.shader"}, "floats": {"_Rect": 1}}""", "parameter '_Rect' is skipped: the shader 'Test/KindGood' declares it with another type, not as a float", "_Rect unset" },
        { """{"shader": {"name": "good.shader"}, "textures": {"_NoiseTex": {"name": "noise.png"}}}""", "texture '_NoiseTex' ('noise.png' of this bundle) is not there", "_NoiseTex empty" },
    };

    [Theory]
    [MemberData(nameof(BadMaterials))]
    public void A_material_with_a_content_mistake_logs_it_by_name_and_loads_without_it(string json, string logged, string holds)
    {
        // The recorder has to exist before the load, because the expected message is logged while
        // the material is being read.
        using var log = new LogRecorder("Material 'kinds/odd.mat'");
        var bundle = Bundle("kinds/odd.k",
            ("kinds/good.shader", "shaderdef", """
                {"name": "Test/KindGood", "passes": [{"vertexSource": "v", "fragmentSource": "f"}],
                 "properties": {"_Amount": {"type": "float"}, "_Rect": {"type": "vector", "default": [1, 2, 3, 4]}, "_NoiseTex": {"type": "texture"}}}
                """),
            ("kinds/odd.mat", "material", json));
        try
        {
            var material = bundle.LoadAsset<Material>("odd.mat")!;

            Assert.Contains(log.Messages, m => m.Message.Contains(logged, StringComparison.Ordinal));
            switch (holds)
            {
                case "shader UI/Default":
                    Assert.Equal(Shader.DefaultUIShaderName, material.shader.Name);
                    break;
                // One unknown parameter must not stop the rest: _Nope is dropped, and _Amount from
                // the same block still becomes 2.
                case "_Amount 2":
                    Assert.Equal(2f, material.GetFloat("_Amount"));
                    Assert.False(material.floats.ContainsKey("_Nope"));
                    break;
                // _Rect is declared as a vector, so the float 1 is dropped and the vector keeps
                // its default of (1, 2, 3, 4).
                case "_Rect unset":
                    Assert.Equal(new Vector4(1, 2, 3, 4), material.GetVector("_Rect"));
                    Assert.False(material.floats.ContainsKey("_Rect"));
                    break;
                case "_NoiseTex empty":
                    Assert.Null(material.GetTexture("_NoiseTex"));
                    break;
            }
        }
        finally
        {
            bundle.Unload(true);
        }
    }
}
