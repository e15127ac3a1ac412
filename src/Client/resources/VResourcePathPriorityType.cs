namespace Vireo;

/// <summary>Where a resolved resource was found, and which place resolution prefers.</summary>
public enum VResourcePathPriorityType
{
    Invalid = 0,
    InAppPathPriority = 1,
    PersistentDataPathPriority = 2,
}
