namespace Ext;

public sealed partial class GoogleIAP
{
    /// <summary>A product's price as the store reports it.</summary>
    public sealed class SkuDetail
    {
        /// <summary>The price in millionths of the currency unit.</summary>
        public long priceMicro { get; set; }

        public string priceCurrencyCode { get; set; } = "";

        public string productId { get; set; } = "";
    }
}
