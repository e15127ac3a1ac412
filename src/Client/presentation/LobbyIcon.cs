using Platform.Lua;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Skeletal;
using Platform.UI;

namespace Vireo;

/// <summary>
/// One game entry of the lobby, shown open or locked. Locked: the lock badge shows, the pictures take
/// <see cref="grayColor"/>, the skeletal animations go to the empty animation and the particle systems stop; open:
/// the badge hides, the pictures are white again, the skeletons play their starting animation looping and the
/// particles play. Awake remembers the first skeleton's starting animation and the particle systems active in the
/// subtree. Scripts call <see cref="IsLock"/> and <see cref="SetGray"/>. Main thread.
/// </summary>
[LuaExport]
public sealed class LobbyIcon : Behaviour
{
    [TemplateField] private Color grayColor = new(0.5f, 0.5f, 0.5f, 1f);
    [TemplateField] private List<Graphic> graphics = [];
#pragma warning disable CS0649 // set by content
    [TemplateField] private SceneObject? imgLock;
#pragma warning restore CS0649
    [TemplateField] private List<ISkeletonAnimation> skeletonGraphics = [];
    [NonSerialized] private ParticleSystem[] particleSystems = [];
    [NonSerialized] private string aniName = "";

    protected override void Awake()
    {
        if (skeletonGraphics.Count > 0 && skeletonGraphics[0] is { } first)
            aniName = first.StartingAnimationName ?? "";
        particleSystems = Array.FindAll(GetComponentsInChildren<ParticleSystem>(includeInactive: true), ActiveUnderThis);
    }

    // While this object is being activated its children are not yet marked active in the hierarchy: read their own flags.
    private bool ActiveUnderThis(ParticleSystem ps)
    {
        for (var t = ps.transform; t != transform; t = t.parent!)
        {
            if (!t.sceneObject.activeSelf)
                return false;
        }
        return true;
    }

    /// <summary>Shows the lock badge when <paramref name="isLock"/> (hides it otherwise), then <see cref="SetGray"/>.</summary>
    public void IsLock(bool isLock)
    {
        if (imgLock is not null && !imgLock.IsDestroyed)
            imgLock.SetActive(isLock);
        SetGray(isLock);
    }

    /// <summary>The locked look (true) or the open one (false).</summary>
    public void SetGray(bool isGray)
    {
        foreach (var skeleton in skeletonGraphics)
        {
            if (skeleton is EngineObject { IsDestroyed: true } || skeleton?.SkeletonState is not { } state)
                continue;
            if (isGray)
                state.SetEmptyAnimation(0, 0f);
            else if (aniName.Length > 0)
                state.SetAnimation(0, aniName, true);
        }
        var tint = isGray ? grayColor : Color.white;
        foreach (var g in graphics)
        {
            if (g is not null && !g.IsDestroyed)
                g.color = tint;
        }
        foreach (var ps in particleSystems)
        {
            if (ps.IsDestroyed)
                continue;
            if (isGray)
                ps.Stop();
            else
                ps.Play();
        }
    }
}
