namespace Platform.Content;

/// <summary>The settings of a stored atlas: its tag and every sprite's name and settings over the packed texture.</summary>
public sealed record SpriteAtlasData
{
    public string Tag { get; init; } = "";

    public IReadOnlyList<SpriteAtlasEntry> Sprites { get; init; } = [];
}
