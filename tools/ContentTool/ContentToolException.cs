namespace ContentTool;

/// <summary>A build, inspect or verify failure; the message names the file and what is wrong.</summary>
public sealed class ContentToolException(string message, Exception? inner = null) : Exception(message, inner);
