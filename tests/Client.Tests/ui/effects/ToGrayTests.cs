/*
 * Tests greying a UI subtree by swapping materials, and restoring it. A small panel gathers the
 * cases that matter: a graphic with its own material, graphics on the default one, and two kinds
 * that must be skipped. Setting Bright to false swaps the materials and remembers what has to come
 * back; setting it to true, or disabling the component, restores them. The last test covers the
 * GraphicExt helpers that add the component on demand.
 */
using System.Numerics;
using Client.Tests.update;
using Platform.Rendering;
using Platform.UI;
using Vireo.UI;

namespace Client.Tests.ui.effects;

[Collection(nameof(CipherSettingsCollection))]
public sealed class ToGrayTests
{
    /// <summary>
    /// Builds one root image with four children, each standing for a different case of the material
    /// swap.
    /// </summary>
    private sealed class Panel
    {
        public Panel(EffectRig rig)
        {
            Root = rig.Ui("panel", new Vector2(300, 200)).AddComponent<Image>();
            Custom = rig.Ui("custom", new Vector2(50, 50), Root.transform).AddComponent<Image>();
            Own = EffectRig.CustomMaterial("Own");
            Custom.material = Own;
            Plain = rig.Ui("plain", new Vector2(50, 50), Root.transform).AddComponent<Text>();
            var clipped = rig.Ui("clipped", new Vector2(50, 50), Root.transform);
            // The clipper sits on the same object as the image, which is enough for greying to
            // pass it over.
            clipped.AddComponent<RectMask2D>();
            Clipped = clipped.AddComponent<Image>();
            var hidden = rig.Ui("hidden", new Vector2(50, 50), Root.transform);
            Masked = hidden.AddComponent<Image>();
            // A mask whose graphic is hidden draws nothing visible, so its material is left alone.
            hidden.AddComponent<Mask>().showMaskGraphic = false;
            Grey = EffectRig.CustomMaterial("Grey");
        }

        public Image Root { get; }
        public Image Custom { get; }
        public Material Own { get; }
        public Text Plain { get; }
        public Image Clipped { get; }
        public Image Masked { get; }
        public Material Grey { get; }

        /// <summary>
        /// The component is added after the children exist, and gets its grey material before any
        /// test sets Bright.
        /// </summary>
        public ToGray AddGray()
        {
            var gray = Root.sceneObject.AddComponent<ToGray>();
            gray.material = Grey;
            return gray;
        }
    }

    [Fact]
    public void Greying_a_subtree_and_restoring_gives_every_element_back_its_own_material()
    {
        using var rig = new EffectRig();
        var panel = new Panel(rig);
        var gray = panel.AddGray();

        gray.Bright = false;
        Assert.Same(panel.Grey, panel.Root.material);
        Assert.Same(panel.Grey, panel.Custom.material);
        Assert.Same(panel.Grey, panel.Plain.material);
        Assert.True(panel.Clipped.usesDefaultMaterial, "under a rectangle clipper");
        Assert.True(panel.Masked.usesDefaultMaterial, "a mask that hides its graphic");
        // The custom image alone had a material to remember; the others return to the default
        // without an entry.
        Assert.Single(gray.temp);

        gray.Bright = true;
        Assert.Same(panel.Own, panel.Custom.material);
        Assert.True(panel.Root.usesDefaultMaterial);
        Assert.True(panel.Plain.usesDefaultMaterial);
        // Restoring also empties the record, so the next greying starts afresh.
        Assert.Empty(gray.temp);
    }

    [Fact]
    public void Disabling_restores_and_enabling_greys_again()
    {
        using var rig = new EffectRig();
        var panel = new Panel(rig);
        var gray = panel.AddGray();
        gray.Bright = false;

        // Disabling restores materials but leaves Bright at false, which is why enabling greys
        // again without another call.
        gray.enabled = false;
        Assert.Same(panel.Own, panel.Custom.material);
        gray.enabled = true;
        Assert.Same(panel.Grey, panel.Custom.material);
        gray.Bright = true;
        Assert.Same(panel.Own, panel.Custom.material);
    }

    [Fact]
    public void Step_writes_the_grey_material()
    {
        using var rig = new EffectRig();
        var gray = new Panel(rig).AddGray();
        gray.Step = 0.25f;
        // The value goes into the grey material itself, so whatever draws with that material
        // shares the step.
        Assert.Equal(0.25f, gray.material!.GetFloat(ToGray.Step1));
    }

    [Fact]
    public void SetBright_adds_a_ToGray_only_to_grey()
    {
        using var rig = new EffectRig();
        var image = rig.Ui("button", new Vector2(50, 50)).AddComponent<Image>();

        Assert.Same(image, GraphicExt.SetBright(image, true));
        // A graphic that is already bright must not gain a component just for being asked to stay
        // so.
        Assert.Null(image.GetComponent<ToGray>());
        Assert.True(GraphicExt.IsBright(image));

        GraphicExt.SetBright(image, false);
        var gray = image.GetComponent<ToGray>();
        Assert.NotNull(gray);
        Assert.False(GraphicExt.IsBright(image));
        // No material was assigned here, so the component found its own and applied it to the
        // image.
        Assert.Same(gray.material, image.material);

        GraphicExt.SetBright(image, true);
        Assert.True(GraphicExt.IsBright(image));
        Assert.True(image.usesDefaultMaterial);
    }
}
