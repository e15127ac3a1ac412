/*
 * Checks that MaterialPropertyBlock values are copied into a renderer, can be removed again, and
 * reach the draw command of that renderer. A caller fills a block, passes it to SetPropertyBlock
 * and reads it back with GetPropertyBlock, which overwrites the block it is given. Each test
 * creates a host before its scene objects; only the last one runs a frame, to follow a block into
 * the draw list.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Tests.Rendering;

public sealed class MaterialPropertyBlockTests
{
    [Fact]
    public void A_renderer_keeps_its_own_copy_so_one_block_fills_many_and_reads_back_what_was_set()
    {
        _ = new HeadlessHost();
        var a = new SceneObject("A", typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        var b = new SceneObject("B", typeof(ParticleSystem), typeof(ParticleSystemRenderer)).GetComponent<ParticleSystemRenderer>()!;
        var block = new MaterialPropertyBlock();
        Assert.True(block.isEmpty);

        block.SetColor("_Color", new Color(1f, 0f, 0f, 0.5f));
        block.SetFloat("_Amount", 2f);
        a.SetPropertyBlock(block);
        // The same block is changed after "A" has taken it. Because "A" holds a copy, it must
        // still read back the half transparent red, while "B" gets white.
        block.SetColor("_Color", Color.white);
        b.SetPropertyBlock(block);

        var read = new MaterialPropertyBlock();
        a.GetPropertyBlock(read);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), read.GetColor("_Color"));
        Assert.Equal(2f, read.GetFloat("_Amount"));
        // The block that still holds the values of "A" is used again, which shows that reading
        // replaces them.
        b.GetPropertyBlock(read);
        Assert.Equal(Color.white, read.GetColor("_Color"));
        Assert.True(a.HasPropertyBlock() && b.HasPropertyBlock());
    }

    [Fact]
    public void An_empty_or_null_block_removes_the_values_and_reading_then_empties_the_given_block()
    {
        _ = new HeadlessHost();
        var renderer = new SceneObject("A", typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.red);
        renderer.SetPropertyBlock(block);

        renderer.SetPropertyBlock(new MaterialPropertyBlock());
        Assert.False(renderer.HasPropertyBlock());
        // This block still holds red from before. Reading from a renderer without values has to
        // empty it, so no old colour is left behind.
        renderer.GetPropertyBlock(block);
        Assert.True(block.isEmpty);
        // A name that was not set reads as the default of its type and does not throw.
        Assert.Equal(default, block.GetColor("_Color"));
        Assert.Equal(Vector4.Zero, block.GetVector("_Missing"));
        // Null is accepted when setting but refused when reading, where a block is needed to write
        // into.
        renderer.SetPropertyBlock(null);
        Assert.False(renderer.HasPropertyBlock());
        Assert.Throws<ArgumentNullException>(() => renderer.GetPropertyBlock(null!));
    }

    [Fact]
    public void The_frame_hands_the_renderers_block_to_its_draw_command()
    {
        var host = new HeadlessHost();
        var cameraObject = new SceneObject("Camera", typeof(Camera));
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var white = Texture2D.FromPixels(1, 1, [new Color32(255, 255, 255, 255)], "white");
        var tinted = new SceneObject("Tinted", typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        tinted.sprite = Sprite.Create(white, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), 1f);
        var plain = new SceneObject("Plain", typeof(SpriteRenderer)).GetComponent<SpriteRenderer>()!;
        // Both renderers share one sprite, so the property block is what sets their commands
        // apart. The plain one has to carry null, not the block of the other.
        plain.sprite = tinted.sprite;
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Color.red);
        tinted.SetPropertyBlock(block);

        host.RunFrame(1f / 60f);

        var commands = FrameRenderer.List.Commands.ToArray();
        var mine = Assert.Single(commands, c => ReferenceEquals(c.owner, tinted));
        Assert.Equal(Color.red, mine.properties!.GetColor("_Color"));
        Assert.Null(Assert.Single(commands, c => ReferenceEquals(c.owner, plain)).properties);
    }
}
