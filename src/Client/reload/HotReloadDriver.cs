using Platform.Scene;

namespace Vireo.Reload;

/// <summary>Polls its <see cref="HotReload"/> once per frame, in the update calls (main thread).</summary>
public sealed class HotReloadDriver : Behaviour
{
    internal HotReload? Owner { get; set; }

    protected override void Update() => Owner?.Poll();
}
