namespace Platform.Routines;

/// <summary>
/// Marks the values the host routine runner waits on when a routine yields them: the waits of this folder and
/// the <see cref="Routine"/> handle. Code that steps enumerators of its own tells them apart from any other
/// yielded value by this type (a null, a number or a plain enumerator is not one).
/// </summary>
#pragma warning disable CA1040 // A marker: the runner's waits share no member, only the meaning.
public interface IRoutineWait;
#pragma warning restore CA1040
