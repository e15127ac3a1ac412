using Platform.Rendering;

namespace Platform.UI;

/// <summary>One option of a drop-down: a text and an optional image.</summary>
[Serializable]
public sealed class OptionData
{
    public OptionData() { }

    public OptionData(string text) => this.text = text;

    public OptionData(Sprite image) => this.image = image;

    public OptionData(string text, Sprite? image)
    {
        this.text = text;
        this.image = image;
    }

    public string text { get; set; } = "";

    public Sprite? image { get; set; }
}
