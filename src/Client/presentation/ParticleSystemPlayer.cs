using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo;

/// <summary>Plays and stops every particle system in its subtree (found on first use). Main thread.</summary>
[LuaExport]
public sealed class ParticleSystemPlayer : Behaviour
{
    [NonSerialized] private ParticleSystem[]? _particleSytems;

    public IReadOnlyList<ParticleSystem> particleSytems => _particleSytems ??= GetComponentsInChildren<ParticleSystem>(true);

    public void Play()
    {
        foreach (var ps in particleSytems)
            ps.Play();
    }

    public void Stop()
    {
        foreach (var ps in particleSytems)
            ps.Stop();
    }
}
