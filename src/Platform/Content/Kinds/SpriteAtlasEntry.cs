namespace Platform.Content;

/// <summary>One sprite of a stored atlas.</summary>
public sealed record SpriteAtlasEntry(string Name, SpriteSettings Settings);
