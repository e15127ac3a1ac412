using System.Globalization;
using Platform.Rendering;
using Platform.Scene;
using Platform.UI;

namespace Vireo;

/// <summary>The pieces the paytable components share: payout rows cloned from a template, and text lines.</summary>
internal static class PaytableRows
{
    /// <summary>The lines of a multi-line setting, a carriage return before each line feed dropped.</summary>
    public static string[] Lines(string text) => text.Split('\n').Select(l => l.TrimEnd('\r')).ToArray();

    /// <summary>One row per non-empty comma-separated piece; empty pieces still count in the numbering.</summary>
    public static void AddPayouts(Transform template, Transform parent, string payouts)
    {
        var pieces = payouts.Split(',');
        for (var j = 0; j < pieces.Length; j++)
        {
            if (pieces[j].Length > 0)
                AddRow(template, parent, j, pieces[j]);
        }
    }

    /// <summary>A row for position <paramref name="position"/> (from 0): "lj" shows "3X" for 2, "bs" two spaces and the payout.</summary>
    public static void AddRow(Transform template, Transform parent, int position, string payout)
    {
        var row = Clone(template, parent);
        TextOf(row, "lj").text = (position + 1).ToString(CultureInfo.InvariantCulture) + "X";
        TextOf(row, "bs").text = "  " + payout;
    }

    /// <summary>A shown copy of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public static Transform Clone(Transform template, Transform parent)
    {
        var copy = EngineObject.Instantiate(template.sceneObject, parent);
        copy.SetActive(true);
        return copy.transform;
    }

    public static Transform ChildOf(Transform parent, string child) =>
        parent.Find(child) ?? throw new InvalidOperationException($"Paytable template '{parent.Name}' has no child \"{child}\".");

    public static Text TextOf(Transform parent, string child) =>
        ChildOf(parent, child).GetComponent<Text>() ??
        throw new InvalidOperationException($"Paytable template '{parent.Name}': child \"{child}\" has no text.");

    public static Image ImageOf(Transform parent, string child) =>
        ChildOf(parent, child).GetComponent<Image>() ??
        throw new InvalidOperationException($"Paytable template '{parent.Name}': child \"{child}\" has no image.");

    /// <summary>Shows <paramref name="sprite"/> on <paramref name="image"/> at the sprite's own pixel size.</summary>
    public static void Show(Image image, Sprite sprite)
    {
        image.sprite = sprite;
        image.SetNativeSize();
    }

    /// <summary>Fails, naming the first line without a picture, before anything is built.</summary>
    public static void RequirePictures(string owner, int lines, int pictures)
    {
        if (pictures < lines)
            throw new ArgumentException($"Paytable '{owner}': line {pictures + 1} of {lines} has no picture ({pictures} given).");
    }
}
