using Platform.Scene;
using Platform.UI;

namespace Vireo;

/// <summary>One row of a <see cref="PaytableIcons1"/> table: the pictures of an icon group side by side and a text per column.</summary>
public sealed class PaytableIconItem : Behaviour
{
    /// <summary>The first picture; further pictures of the group are clones of it next to it. None for a title row.</summary>
    public Image? icon;

    public Transform? content;

    public Text? template;

    /// <summary>Shows the pictures of <paramref name="group"/> (when there is an icon image) and one text per comma-separated piece of <paramref name="data"/>.</summary>
    public void Init(PaytableIcons1.Icon? group, string data)
    {
        if (icon is not null && group is { Sprites.Length: > 0 })
        {
            PaytableRows.Show(icon, group.Sprites[0]);
            var parent = icon.transform.parent;
            var next = icon.transform.GetSiblingIndex();
            for (var k = 1; k < group.Sprites.Length; k++)
            {
                var copy = EngineObject.Instantiate(icon, parent);
                copy.transform.SetSiblingIndex(++next);
                PaytableRows.Show(copy, group.Sprites[k]);
            }
        }
        if (template is null || content is null)
            return;
        foreach (var piece in (data ?? "").Split(','))
            PaytableRows.Clone(template.transform, content).GetComponent<Text>()!.text = piece;
    }
}
