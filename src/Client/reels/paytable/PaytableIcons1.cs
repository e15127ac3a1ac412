using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// A table of icon groups: a title row (<see cref="head"/> with <see cref="titles"/>) and, for each line of
/// <see cref="cfg"/>, a clone of <see cref="template"/> under <see cref="content"/> showing the pictures of
/// the matching entry of <see cref="images"/> and the line's comma-separated texts. Built at Awake.
/// </summary>
public sealed class PaytableIcons1 : Behaviour
{
    /// <summary>The pictures of one row, shown side by side.</summary>
    [Serializable]
    public sealed class Icon
    {
        [TemplateField] private Sprite[] _sprites = [];

        public Sprite[] Sprites
        {
            get => _sprites;
            set => _sprites = value ?? [];
        }
    }

    public PaytableIconItem? head;

    public PaytableIconItem? template;

    public Transform? content;

    public List<Icon> images = [];

    /// <summary>The title row's texts, comma-separated.</summary>
    public string titles = "";

    /// <summary>One line per row, each a comma-separated list of texts.</summary>
    public string cfg = "";

    protected override void Awake()
    {
        head?.Init(null, titles);
        if (template is null || content is null || string.IsNullOrEmpty(cfg))
            return;
        var lines = PaytableRows.Lines(cfg);
        PaytableRows.RequirePictures(Name, lines.Length, images.Count);
        for (var i = 0; i < lines.Length; i++)
        {
            var row = EngineObject.Instantiate(template, content);
            row.sceneObject.SetActive(true);
            row.Init(images[i], lines[i]);
        }
    }
}
