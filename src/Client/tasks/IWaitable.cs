namespace Vireo;

/// <summary>A condition that holds a waiter back while <see cref="ShouldWait"/> is true.</summary>
public interface IWaitable
{
    bool ShouldWait { get; }
}
