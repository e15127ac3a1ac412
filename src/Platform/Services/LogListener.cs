namespace Platform.Services;

/// <summary>Receives every message of the platform log, possibly on any thread.</summary>
public delegate void LogListener(string message, string stackTrace, LogType type);
