using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// The reels' stand-in UI image: holds a sprite, a tint and the drawn flag; with
/// <see cref="sizeFollowsSprite"/> its rectangle takes the sprite's preferred size (pixels at 100 per unit).
/// </summary>
public sealed class ReelImage : Behaviour, IIconImage
{
    private const float ReferencePixelsPerUnit = 100f;

    private Sprite? _sprite;

    public bool sizeFollowsSprite;

    public Color color { get; set; } = Color.white;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
                return;
            _sprite = value;
            if (sizeFollowsSprite && value is not null && transform is RectTransform rect)
            {
                var scale = ReferencePixelsPerUnit / value.pixelsPerUnit;
                rect.sizeDelta = new Vector2(value.rect.width * scale, value.rect.height * scale);
            }
        }
    }
}
