namespace Platform.Skeletal;

/// <summary>A skeleton file that cannot be loaded; the message names the file, the JSON path and what is wrong.</summary>
public sealed class SkeletonLoadException : Exception
{
    public SkeletonLoadException(string filePath, string jsonPath, string reason, Exception? inner = null)
        : base($"{filePath}: {jsonPath}: {reason}", inner)
    {
        FilePath = filePath;
        JsonPath = jsonPath;
        Reason = reason;
    }

    public SkeletonLoadException()
        : this("", "$", "unknown error")
    {
    }

    public SkeletonLoadException(string message)
        : this("", "$", message)
    {
    }

    public SkeletonLoadException(string message, Exception inner)
        : this("", "$", message, inner)
    {
    }

    public string FilePath { get; }

    /// <summary>Where in the file, as "$.bones[2].parent".</summary>
    public string JsonPath { get; }

    public string Reason { get; }
}
