using Platform.UI;

namespace Vireo.UI;

/// <summary>Drop-down helpers for scripts.</summary>
public static class DropdownExt
{
    /// <summary>Appends each string of <paramref name="options"/> as an option.</summary>
    public static void AddOptionsString(Dropdown dropdown, List<string> options)
    {
        ArgumentNullException.ThrowIfNull(dropdown);
        ArgumentNullException.ThrowIfNull(options);
        dropdown.AddOptions(options);
    }
}
