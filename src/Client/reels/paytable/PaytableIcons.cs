using System.Globalization;
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// Icon blocks with their payouts: each block is a clone of <see cref="template"/> under <see cref="content"/>
/// whose child "icon" shows the block's picture and whose child "text_list" holds one payout row per payout,
/// cloned from its child "text". Awake builds the blocks of <see cref="cfg"/> (one line per block);
/// <see cref="SetIcons"/> rebuilds them from lists a script gives.
/// </summary>
[LuaExport]
public sealed class PaytableIcons : Behaviour
{
    public RectTransform? template;

    public Transform? content;

    /// <summary>One picture per block of <see cref="cfg"/>.</summary>
    public Sprite[] images = [];

    /// <summary>One line per block, each a comma-separated payout list.</summary>
    public string cfg = "";

    [NonSerialized] private bool _init;

    protected override void Awake()
    {
        if (template is null || _init || string.IsNullOrEmpty(cfg) || content is null)
            return;
        var lines = PaytableRows.Lines(cfg);
        PaytableRows.RequirePictures(Name, lines.Length, images.Length);
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            AddBlock(images[i], (rowTemplate, list) => PaytableRows.AddPayouts(rowTemplate, list, line));
        }
    }

    /// <summary>
    /// Rebuilds the blocks: block i shows <paramref name="sprites"/>[i] and a row for each payout of
    /// <paramref name="odds"/>[i] above 0, numbered by its position. Bad lists change nothing.
    /// </summary>
    public void SetIcons(List<List<float>> odds, List<Sprite> sprites)
    {
        ArgumentNullException.ThrowIfNull(odds);
        ArgumentNullException.ThrowIfNull(sprites);
        PaytableRows.RequirePictures(Name, odds.Count, sprites.Count);
        if (template is null || content is null)
            throw new InvalidOperationException($"Paytable '{Name}': the block template or the content is not set.");
        _init = true;
        content.RemoveAllChildren();
        for (var i = 0; i < odds.Count; i++)
        {
            var payouts = odds[i] ?? throw new ArgumentException($"Paytable '{Name}': line {i + 1} has no payout list.");
            AddBlock(sprites[i], (rowTemplate, list) =>
            {
                for (var j = 0; j < payouts.Count; j++)
                {
                    if (payouts[j] > 0f)
                        PaytableRows.AddRow(rowTemplate, list, j, payouts[j].ToString(CultureInfo.InvariantCulture));
                }
            });
        }
    }

    private void AddBlock(Sprite sprite, Action<Transform, Transform> addRows)
    {
        var block = PaytableRows.Clone(template!, content!);
        PaytableRows.Show(PaytableRows.ImageOf(block, "icon"), sprite);
        var list = PaytableRows.ChildOf(block, "text_list");
        var rowTemplate = PaytableRows.ChildOf(list, "text");
        addRows(rowTemplate, list);
        EngineObject.Destroy(rowTemplate.sceneObject);
    }
}
