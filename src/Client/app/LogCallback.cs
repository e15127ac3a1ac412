namespace Vireo;

/// <summary>Receives every message of the platform log with its level; may run on any thread.</summary>
public delegate void LogCallback(string message, string stackTrace, LogLevel level);
