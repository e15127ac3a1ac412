/*
 * Tests components that push serialized values into shader properties. Objects are built inactive,
 * configured and then activated, so that the component starts with its fields filled in. Frames
 * then carry the values to the material, and the tests read them back. A material's version number
 * serves as a write counter, showing that unchanged values cause no further writes and that
 * templates keep their own values.
 */
using System.Numerics;
using Client.Tests.update;
using Platform.Rendering;
using Platform.UI;
using Vireo.UI;

namespace Client.Tests.ui.effects;

[Collection(nameof(CipherSettingsCollection))]
public sealed class ShaderPropertyTests
{
    [Fact]
    public void Two_drivers_of_one_shared_material_write_it_once_per_frame()
    {
        using var rig = new EffectRig();
        var shared = EffectRig.CustomMaterial("Shared");
        var drivers = new List<ShaderPropertyFloat>();
        for (var i = 0; i < 2; i++)
        {
            var obj = rig.Ui("lamp" + i, new Vector2(10, 10));
            // Stays inactive until the fields below are set; activating earlier would start the
            // driver without its share name and property.
            obj.SetActive(false);
            obj.AddComponent<Image>().material = shared;
            var driver = obj.AddComponent<ShaderPropertyFloat>();
            driver.shareMaterial = true;
            driver.shareName = "lamps";
            driver.propName = "_Step";
            obj.SetActive(true);
            drivers.Add(driver);
        }
        rig.Frames();
        // Sharing means both drivers work on the given material itself, not on a copy.
        Assert.All(drivers, d => Assert.Same(shared, d.material));

        // Read after the first frame, so that writes made during setup are not counted.
        var version = shared.version;
        drivers[0].propValue = 0.5f;
        drivers[1].propValue = 0.5f;
        rig.Frames();
        // Both drivers ask for the same 0.5, yet the version rises by one: the second finds
        // nothing left to change.
        Assert.Equal(version + 1, shared.version);
        Assert.Equal(0.5f, shared.GetFloat("_Step"));

        version = shared.version;
        // Three idle frames must leave the version where it was.
        rig.Frames(3);
        Assert.Equal(version, shared.version);
    }

    [Fact]
    public void An_unshared_driver_works_on_its_own_copy_and_writes_only_changes()
    {
        using var rig = new EffectRig();
        var template = EffectRig.CustomMaterial("Template");
        var obj = rig.Ui("glow", new Vector2(10, 10));
        obj.SetActive(false);
        var image = obj.AddComponent<Image>();
        image.material = template;
        var driver = obj.AddComponent<ShaderPropertyVector>();
        driver.propName = "_UVRect";
        obj.SetActive(true);
        rig.Frames();
        // Without shareMaterial the driver replaces the image's material by a copy, so other users
        // of the template are not affected.
        Assert.NotSame(template, image.material);
        var own = image.material;
        var version = own.version;

        rig.Frames(2);
        // The value has not changed since the first frame, so two more frames write nothing.
        Assert.Equal(version, own.version);
        driver.propValue = new Vector4(1, 2, 3, 4);
        rig.Frames();
        Assert.Equal(new Vector4(1, 2, 3, 4), own.GetVector("_UVRect"));
        Assert.Equal(Vector4.Zero, template.GetVector("_UVRect"));
    }

    [Fact]
    public void The_shader_control_keeps_its_copy_at_the_values_set_and_the_dissolve_follows_its_value()
    {
        using var rig = new EffectRig();
        var shader = Shader.Register("Test/Control");
        // The default of 2 differs from the values set below, so it shows whether a material was
        // written.
        shader.DeclareFloat("_dissolve_intensity", 2f);
        shader.DeclareColor("_Glow", Platform.Mathematics.Color.white);
        var target = new Material(shader);
        var obj = rig.Ui("reel", new Vector2(10, 10));
        obj.SetActive(false);
        var image = obj.AddComponent<Image>();
        var control = obj.AddComponent<UIShaderControl>();
        control.target = target;
        control.propName = "_dissolve_intensity";
        control.propValue = 0.75f;
        control.propColorName = "_Glow";
        control.propColor = new Platform.Mathematics.Color(1, 0, 0, 1);
        obj.SetActive(true);
        rig.Frames();

        Assert.Same(control.material, image.material);
        Assert.Equal(0.75f, image.material.GetFloat("_dissolve_intensity"));
        Assert.Equal(new Platform.Mathematics.Color(1, 0, 0, 1), image.material.GetColor("_Glow"));
        // The control wrote 0.75 to its copy, and the target still has its declared 2.
        Assert.Equal(2f, target.GetFloat("_dissolve_intensity"));

        var dissolveObj = rig.Ui("icon", new Vector2(10, 10));
        dissolveObj.SetActive(false);
        var icon = dissolveObj.AddComponent<Image>();
        var dissolve = dissolveObj.AddComponent<UIImgDissolve>();
        dissolve.materialDissolve = target;
        dissolveObj.SetActive(true);
        dissolve.DissolveHide();
        // Read without running a frame: DissolveHide writes at once.
        Assert.Equal(0f, icon.material.GetFloat(UIImgDissolve.DissolveIntensity));
        // While this flag is set, a frame copies dissolveValue to the material.
        dissolve.isPlayAni = true;
        dissolve.dissolveValue = 0.5f;
        rig.Frames();
        Assert.Equal(0.5f, icon.material.GetFloat(UIImgDissolve.DissolveIntensity));
        // Cleared before DissolveShow, so the per-frame copying no longer applies.
        dissolve.isPlayAni = false;
        dissolve.DissolveShow();
        // Showing returns to the template's own intensity of 2, not to a fixed 1.
        Assert.Equal(2f, icon.material.GetFloat(UIImgDissolve.DissolveIntensity));
        Assert.Equal(2f, target.GetFloat("_dissolve_intensity"));
    }
}
