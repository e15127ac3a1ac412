using Platform.EventSystems;

namespace Vireo.UI;

/// <summary>
/// The game's order of pointer hits, installed once at start-up: the toolkit's order, except that of two hits
/// alike in every other way the one registered later comes first, so a control added on top of another takes
/// the pointer.
/// </summary>
public static class EventSystemAppend
{
    private static IDisposable? s_installed;

    /// <summary>Installs <see cref="Compare"/> as the event system's hit order (once; later calls do nothing).</summary>
    public static void Init() => s_installed ??= EventSystem.InstallRaycastComparer(Compare);

    /// <summary>Puts back the order that was there before <see cref="Init"/>.</summary>
    public static void Restore()
    {
        s_installed?.Dispose();
        s_installed = null;
    }

    /// <summary>
    /// Negative when <paramref name="lhs"/> comes first: camera depth, ray-caster priorities, sorting layer and
    /// order, drawing depth and distance as the toolkit orders them, then the hit registered later.
    /// </summary>
    public static int Compare(RaycastResult lhs, RaycastResult rhs)
    {
        // the index only breaks the last tie, so swapping the copies' indices reverses exactly that rule
        (lhs.index, rhs.index) = (rhs.index, lhs.index);
        return EventSystem.defaultRaycastComparer(lhs, rhs);
    }
}
