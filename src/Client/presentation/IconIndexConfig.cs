using Platform.Scene;

namespace Vireo;

/// <summary>
/// Pictures by id, set in the scene: at creation the items are indexed by id (the first of a repeated id wins, and
/// the repeat is logged). Main thread.
/// </summary>
public sealed class IconIndexConfig : Behaviour
{
    public List<IconConfigItem> iconSpriteList = [];

    private readonly Dictionary<int, IconConfigItem> _byId = [];
    private bool _indexed;

    /// <summary>The item of <paramref name="id"/>, or null when there is none.</summary>
    public IconConfigItem? GetIconConfigItemById(int id)
    {
        if (!_indexed)
            Index();
        return _byId.GetValueOrDefault(id);
    }

    protected override void Awake() => Index();

    private void Index()
    {
        _indexed = true;
        _byId.Clear();
        foreach (var item in iconSpriteList)
        {
            if (item is null)
                continue;
            if (!_byId.TryAdd(item.id, item))
                Log.LogWarning("IconIndexConfig on '{0}': the id {1} is listed twice; the first is used", Name, item.id);
        }
    }
}
