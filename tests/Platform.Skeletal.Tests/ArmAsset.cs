/*
 * Builds skeleton assets for the rendering tests from the arm fixture and an atlas made in memory.
 * Each sprite is named after its attachment path, which is how the asset finds its picture. Create
 * loads and packs afresh on each call, so tests share no asset.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Skeletal.Tests;

/// <summary>The arm of Fixtures/arm.json with an atlas of one flat-coloured 4 × 4 picture per attachment path.</summary>
internal static class ArmAsset
{
    public static readonly string[] Paths = ["plate", "shadow", "parts/arm", "parts/arm-bent", "sleeve", "fist"];

    /// <summary>
    /// Takes the paths as an argument so that a test can leave one out and provoke the missing
    /// picture error.
    /// </summary>
    public static SpriteAtlas Atlas(params string[] paths)
    {
        var sprites = paths.Select((path, i) =>
        {
            var texture = new Texture2D(4, 4) { Name = path };
            // Red grows by 40 per picture to tell them apart; the six paths reach 200, and an
            // eighth would pass the byte range.
            texture.Fill(new Color32((byte)(40 * i), 200, 100, 255));
            texture.Apply();
            return Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f, default, path);
        }).ToArray();
        return SpriteAtlas.Pack("arm", sprites, padding: 2);
    }

    public static SkeletonDataAsset Create() => new(Fixture.Arm(), Atlas(Paths));
}
