using System.Text;

namespace Platform.Content;

/// <summary>A text file from a bundle (scripts ship as these): the raw bytes and their UTF-8 text.</summary>
public sealed class TextAsset : ContentAsset
{
    private byte[] _bytes;
    private string? _text;

    public TextAsset(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        _bytes = bytes;
    }

    public TextAsset(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        _text = text;
        _bytes = Encoding.UTF8.GetBytes(text);
    }

    /// <summary>The stored bytes, exactly as built (a byte-order mark or invalid UTF-8 is kept here).</summary>
    public byte[] bytes
    {
        get
        {
            ThrowIfDestroyed();
            return _bytes;
        }
    }

    /// <summary>The bytes decoded as UTF-8, without a leading byte-order mark.</summary>
    public string text
    {
        get
        {
            ThrowIfDestroyed();
            return _text ??= DecodeText(_bytes);
        }
    }

    protected override void OnReleased()
    {
        _bytes = [];
        _text = null;
    }

    private static string DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
            span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }
}
