using Platform.UI;

namespace Vireo.UI;

/// <summary>A count-down shown as an image fill that empties.</summary>
public sealed class ProcessCountDown : CountDown
{
    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    public override void Precess(float amount)
    {
        if (_image is not null)
            _image.fillAmount = 1f - amount;
    }
}
