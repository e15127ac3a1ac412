namespace Platform.Content;

/// <summary>Opaque bytes from a bundle (any file without a more specific kind).</summary>
public sealed class BinaryAsset : ContentAsset
{
    private byte[] _bytes;

    public BinaryAsset(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        _bytes = bytes;
    }

    public byte[] bytes
    {
        get
        {
            ThrowIfDestroyed();
            return _bytes;
        }
    }

    protected override void OnReleased() => _bytes = [];
}
