using System.Collections;

namespace Vireo;

/// <summary>A start-up module: the host runs its <see cref="Init"/> routine in list order, one module at a time.</summary>
public interface IModuleInitable
{
    /// <summary>How far Init is, 0 to 1.</summary>
    double InitProgress { get; }

    IEnumerator Init();
}
