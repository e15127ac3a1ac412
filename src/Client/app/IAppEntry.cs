using System.Collections;

namespace Vireo;

/// <summary>The start-up contract of the entry component: routines run before the modules and after them.</summary>
public interface IAppEntry
{
    /// <summary>Runs before the first module's Init.</summary>
    IEnumerator OnBeforeInit();

    /// <summary>Runs after the last module's Init; start-up ends with it.</summary>
    IEnumerator OnGameStart();
}
