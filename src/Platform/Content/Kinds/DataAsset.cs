using System.Text.Json;

namespace Platform.Content;

/// <summary>A small JSON data asset: its text and its parsed root.</summary>
public sealed class DataAsset : ContentAsset
{
    private string _text;
    private JsonElement _root;

    /// <summary>Parses <paramref name="text"/>; throws <see cref="JsonException"/> when it is not JSON.</summary>
    public DataAsset(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        _root = document.RootElement.Clone();
        _text = text;
    }

    public string text
    {
        get
        {
            ThrowIfDestroyed();
            return _text;
        }
    }

    /// <summary>The parsed value; independent of any document, so it may be kept.</summary>
    public JsonElement Root
    {
        get
        {
            ThrowIfDestroyed();
            return _root;
        }
    }

    protected override void OnReleased()
    {
        _text = "";
        _root = default;
    }
}
