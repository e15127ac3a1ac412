namespace Platform.Content;

/// <summary>
/// A sprite named by atlas tag in content (<c>{"atlas": "lobby", "name": "coin"}</c>): the field is filled once the
/// atlas is there, at once when it is known, else when the atlas request is answered.
/// </summary>
internal sealed record LateAtlasSprite(string Atlas, string Name);
