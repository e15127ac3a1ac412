using System.Globalization;

namespace Vireo.UI;

/// <summary>The names of list items by index, made once each, so renaming a recycled item makes no string.</summary>
internal static class IndexNames
{
    private static string[] s_names = [];

    public static string Get(int index)
    {
        if (index < 0)
            return index.ToString(CultureInfo.InvariantCulture);
        if (index >= s_names.Length)
        {
            var grown = new string[Math.Max(index + 1, s_names.Length * 2)];
            s_names.CopyTo(grown, 0);
            s_names = grown;
        }
        return s_names[index] ??= index.ToString(CultureInfo.InvariantCulture);
    }
}
