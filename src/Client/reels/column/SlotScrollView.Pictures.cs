using Platform.Scene;

namespace Vireo;

public partial class SlotScrollView
{
    /// <summary>Kind <paramref name="uid"/> shows alternative animated picture <paramref name="index"/> from its next placement on.</summary>
    public void SpareImageSprite(string uid, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        var record = FindFirst(uid);
        if (record is null || index >= record.SpareImageSprites.Count)
            return;
        record.OriginImageSprite = record.imageSprite;
        record.imageSprite = record.SpareImageSprites[index];
    }

    public void RestoreImageSprite(string uid)
    {
        var record = FindFirst(uid);
        if (record?.OriginImageSprite is { } origin)
            record.imageSprite = origin;
    }

    /// <summary>Kind <paramref name="uid"/> draws its shade over (true) or under its picture; icons on screen keep theirs.</summary>
    public void SetShowImageShade(string uid, bool isShow)
    {
        var record = FindFirst(uid);
        if (record is not null)
            record.isShowImageShade = isShow;
    }

    public void SetAllShowImageShade(bool isShow)
    {
        IsShowShade = isShow;
        foreach (var d in iconSpriteList)
            d.isShowImageShade = isShow;
        foreach (var entry in children)
        {
            foreach (var icon in entry.child!.IconList)
                icon.SetImageShadeShow(isShow);
        }
    }

    /// <summary>An instance of animated picture <paramref name="template"/>, from the pool when it has one.</summary>
    public SceneObject GetAniSpriteIns(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!_aniSpriteCacheDic.TryGetValue(template, out var pool))
        {
            _aniSpriteCacheDic[template] = [];
            return Instantiate(template);
        }
        if (pool.Count > 0)
        {
            var ins = pool[0];
            pool.RemoveAt(0);
            return ins;
        }
        return Instantiate(template);
    }

    /// <summary>Returns <paramref name="instance"/> to the pool of <paramref name="template"/>, hidden under "AniCacheRoot".</summary>
    public void RecoverAniSpriteIns(SceneObject template, SceneObject instance)
    {
        ArgumentNullException.ThrowIfNull(template);
        ArgumentNullException.ThrowIfNull(instance);
        if (!_aniSpriteCacheDic.TryGetValue(template, out var pool))
            _aniSpriteCacheDic[template] = pool = [];
        pool.Add(instance);
        var root = _aniCacheRoot ?? throw new InvalidOperationException($"Reel view '{Name}' is not created yet.");
        instance.transform.SetParent(root.transform, false);
    }
}
