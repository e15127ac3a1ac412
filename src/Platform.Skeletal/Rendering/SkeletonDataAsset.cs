using System.Numerics;
using Platform.Rendering;
using Platform.Scene;

namespace Platform.Skeletal;

/// <summary>
/// Skeleton data with the sprite atlas its attachments draw from: every attachment's path names a sprite of the
/// atlas, and all of them share the atlas texture. Made only whole: a path the atlas lacks is a load error
/// naming the file and the attachment's JSON path.
/// </summary>
public sealed class SkeletonDataAsset : EngineObject
{
    private readonly Dictionary<Attachment, Vector4> _uvRects = new(ReferenceEqualityComparer.Instance);

    public SkeletonDataAsset(SkeletonData data, SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(atlas);
        Texture2D? texture = null;
        foreach (var (slot, attachment) in data.AllAttachments())
        {
            var jsonPath = $"$.attachments.{slot.Name}.{attachment.Name}.path";
            var sprite = atlas.GetSprite(attachment.Path)
                ?? throw new SkeletonLoadException(data.Name, jsonPath, $"the atlas '{atlas.Name}' has no picture '{attachment.Path}'");
            if (texture is not null && !ReferenceEquals(texture, sprite.texture))
                throw new SkeletonLoadException(data.Name, jsonPath, $"the picture '{attachment.Path}' is on another texture than the others of '{atlas.Name}'");
            texture = sprite.texture;
            _uvRects[attachment] = sprite.outerUV;
        }

        Name = data.Name;
        Data = data;
        Atlas = atlas;
        Texture = texture ?? (atlas.spriteCount > 0 ? atlas.GetSprites()[0].texture : null);
    }

    public SkeletonData Data { get; }

    public SpriteAtlas Atlas { get; }

    /// <summary>The texture every attachment samples; null only for a skeleton with nothing to draw and an empty atlas.</summary>
    public Texture2D? Texture { get; }

    public SkeletonData GetSkeletonData() => Data;

    /// <summary>The attachment's rectangle of the texture: u min, v min, u max, v max.</summary>
    internal Vector4 UvRect(Attachment attachment) => _uvRects.GetValueOrDefault(attachment);
}
