namespace Platform.Routines;

/// <summary>Yielded by a routine to resume after this frame has rendered.</summary>
public sealed class WaitForEndOfFrame : IRoutineWait
{
    /// <summary>One shared instance; the wait carries no state.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}
