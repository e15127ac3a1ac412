namespace Ext;

public sealed partial class AppStoreIAP
{
    /// <summary>A product's price as the App Store plug-in reports it.</summary>
    public sealed class SkuDetail
    {
        public double price { get; set; }

        public string currency { get; set; } = "";

        public string productId { get; set; } = "";
    }
}
