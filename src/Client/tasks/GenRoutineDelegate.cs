using System.Collections;

namespace Vireo;

/// <summary>A records listener that may return a routine; the next listener waits until that routine ends.</summary>
public delegate IEnumerator? GenRoutineDelegate(Enum type, string? subType, int count);
