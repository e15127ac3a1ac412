namespace Platform.Content;

/// <summary>One asset in a bundle's table: lower-cased name, kind id, and where its bytes lie in the data section.</summary>
public readonly record struct BundleEntry(string Name, string Kind, int Offset, int Length, uint Checksum);
