/*
 * Checks that saving a changed picture, sound, settings table or shader source updates what the
 * running client already holds. The constructor gives a ReloadRig small generated assets, and each
 * test takes hold of the loaded state, rewrites the source file and waits for a report. It then
 * compares the report and the state it held from before, which shows whether the change was made
 * in place. Settings are static, so they are reset on both sides of a test, and the class runs in
 * the shared client collection.
 */
using Platform.Audio;
using Platform.Mathematics;
using Platform.Rendering;
using StbImageWriteSharp;
using Vireo;
using Vireo.Table;

namespace Client.Tests.reload;

[Collection(ClientCollection.Name)]
public sealed class AssetReloadTests : IDisposable
{
    private const string PICTURE = "ui/coin.png";
    private const string SOUND = "ui/ding.wav";
    private const string TABLE = "Setting/GameConfig/#Base.bytes";
    private const string SHADER = "Shader/Probe.shader";
    private const string FRAGMENT = "Shader/glsl/probe.frag";

    private readonly ReloadRig _rig;

    public AssetReloadTests()
    {
        // Settings left by an earlier test would hide this rig's table, so they are cleared before
        // the rig is made, and again in Dispose for the tests that follow.
        GameConfigSettings.ResetForTests();
        _rig = new ReloadRig(content => content
            .With(PICTURE, Png(255, 0, 0, 2, 2))
            .With(SOUND, Wav(0.25f, 100))
            .With("Setting/bundle.json", "{ \"pack\": \"raw\", \"path\": \"Setting\" }")
            .With(TABLE, "Id\tValue\nstring\tstring\nBetSteps\t1,2,5\n")
            .With("Setting/GameConfig/#TSV.bytes", "Id\tValue\nstring\tstring\nMaxBillboards\t3\n")
            .With(SHADER, "{ \"name\": \"Shader/Probe.shader\", \"passes\": [ { \"vertex\": \"glsl/probe.vert\", \"fragment\": \"glsl/probe.frag\" } ] }")
            .With("Shader/glsl/probe.vert", "#version 330\nin vec3 vertexPosition;\nvoid main() { gl_Position = vec4(vertexPosition, 1.0); }\n")
            .With(FRAGMENT, Fragment("1.0")));
    }

    public void Dispose()
    {
        GameConfigSettings.ResetForTests();
        _rig.Dispose();
    }

    /// <summary>
    /// Only the red value differs between two calls, which is enough to make the saved file differ
    /// from the first one.
    /// </summary>
    private static string Fragment(string red) => "#version 330\nout vec4 finalColor;\nvoid main() { finalColor = vec4(" + red + ", 0.0, 0.0, 1.0); }\n";

    private static byte[] Png(byte r, byte g, byte b, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        // Four bytes a pixel, with alpha at 255 so that colours compare exactly after decoding.
        for (var i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, 255);
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    // A mono 16-bit PCM file at 8 kHz holding one value.
    private static byte[] Wav(float value, int frames)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        // A u8 literal goes out as bare bytes, while a string would get a length prefix and spoil
        // the header. BinaryWriter writes numbers little-endian, as RIFF needs.
        w.Write("RIFF"u8);
        // The bytes that follow this field: 36 of header and 2 for each frame, so 636 for 300
        // frames.
        w.Write(36 + frames * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(8000);
        w.Write(16000);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(frames * 2);
        // The cast cuts off the fraction: 0.25 is stored as 8191 and −0.5 as −16383. The sound
        // test therefore compares to three places.
        for (var i = 0; i < frames; i++)
            w.Write((short)(value * short.MaxValue));
        w.Flush();
        return stream.ToArray();
    }

    private static T Load<T>(string path) where T : class
    {
        // Loads synchronously, so the asset is there on return; a failed load fails the test with
        // its path.
        var loader = AssetFileLoader.Load(path, null, LoaderMode.Sync);
        Assert.True(loader.IsSuccess, path);
        return Assert.IsAssignableFrom<T>(loader.Asset);
    }

    /// <summary>
    /// Accepts a picture loaded either as a sprite or as a bare texture, and fails on the cast for
    /// anything else.
    /// </summary>
    private static Texture2D TextureOf(object asset) => asset is Sprite sprite ? sprite.texture : (Texture2D)asset;

    [Fact]
    public void A_changed_picture_is_written_into_the_loaded_texture_which_the_window_then_uploads_again()
    {
        var texture = TextureOf(Load<Platform.Scene.EngineObject>(PICTURE));
        // Read before the save, because the reload must raise it on this same texture object.
        var version = texture.version;

        // Blue replaces red at the same 2 × 2 size, written as bytes straight into the source
        // folder that the rig watches.
        File.WriteAllBytes(Path.Combine(_rig.Run.Content.Source, PICTURE), Png(0, 0, 255, 2, 2));
        _rig.WaitForReports(1);

        Assert.True(_rig.Reports[^1].Ok, _rig.Reports[^1].Text);
        Assert.Equal("Reloaded ui/coin.png (1 texture)", _rig.Reports[^1].Text);
        Assert.Equal(new Color32(0, 0, 255, 255), texture.GetPixel(1, 1));
        Assert.True(texture.version > version);
    }

    [Fact]
    public void A_changed_sound_replaces_the_loaded_clip_in_place()
    {
        var clip = Load<AudioClip>(SOUND);

        File.WriteAllBytes(Path.Combine(_rig.Run.Content.Source, SOUND), Wav(-0.5f, 300));
        _rig.WaitForReports(1);

        Assert.True(_rig.Reports[^1].Ok, _rig.Reports[^1].Text);
        // The clip was loaded with 100 frames and is not loaded again, so 300 here means its
        // contents were exchanged.
        Assert.Equal(300, clip.samples);
        Assert.Equal(-0.5f, clip.data[10], 3);
    }

    [Fact]
    public void A_changed_table_reloads_through_the_settings_module()
    {
        // Reading the value first makes sure the old table is loaded and in use before the file
        // changes.
        Assert.Equal("1,2,5", GameConfigSettings.Get("BetSteps")!.Value);

        _rig.Save(TABLE, "Id\tValue\nstring\tstring\nBetSteps\t10,20\n");
        _rig.WaitForReports(1);

        Assert.True(_rig.Reports[^1].Ok, _rig.Reports[^1].Text);
        Assert.Equal("Reloaded Setting/GameConfig/#Base.bytes (1 settings table)", _rig.Reports[^1].Text);
        Assert.Equal("10,20", GameConfigSettings.Get("BetSteps")!.Value);
    }

    [Fact]
    public void A_changed_glsl_file_defines_again_the_shader_whose_definition_names_it()
    {
        var defined = new List<string>();
        // Takes the place of the real shader definition, so the test only records which file it is
        // asked for. Returning null counts as success here, as the report below shows.
        _rig.Reload.DefineShader = definition =>
        {
            defined.Add(definition);
            return null;
        };

        _rig.Save(FRAGMENT, Fragment("0.5"));
        _rig.WaitForReports(1);

        Assert.Equal("Reloaded Shader/glsl/probe.frag (1 shader)", _rig.Reports[^1].Text);
        // The fragment was saved, but the path handed over is that of the .shader file whose pass
        // names it.
        Assert.Equal([Path.Combine(_rig.Run.Content.Source, SHADER)], defined);
    }
}
