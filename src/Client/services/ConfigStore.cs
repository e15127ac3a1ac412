namespace Ext;

/// <summary>A product the game sells: its store id and its kind ("coin", "remove_ads" or "pack").</summary>
public sealed class ConfigStore
{
    public ConfigStore()
    {
    }

    public ConfigStore(string productId, string type)
    {
        this.productId = productId ?? "";
        this.type = type ?? "";
    }

    public string productId { get; set; } = "";

    public string type { get; set; } = "";
}
