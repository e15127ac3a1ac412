using Platform.Scene;

namespace Vireo.UI;

/// <summary>Fills a list item for an entry: the item and the entry's index.</summary>
public delegate void UpdateListItemEvent(Transform item, int index);
