namespace Platform.UI;

/// <summary>An object whose layout ignorer says so is left out of its parent's layout group.</summary>
public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}
