/*
 * Builds throwaway skeleton content in memory, so tests need no asset files. Asset turns name and
 * duration pairs into skeleton JSON plus a one-sprite atlas, Graphic puts such an asset on a UI
 * object, and Track flattens the resulting animation queue into one string that a test can
 * compare.
 */
using System.Globalization;
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scene;
using Platform.Skeletal;

namespace Client.Tests.presentation;

/// <summary>One-bone skeletons whose animations last the given seconds (a rotation keyed at 0 and at the end; 0 s keys only 0), and graphics showing them.</summary>
internal static class SkeletonFixtures
{
    public static SkeletonDataAsset Asset(params (string Name, float Duration)[] animations)
    {
        // The last keyed time gives an animation its length, so 2 s yields keys at 0 and 2, while
        // 0 s yields the single key at 0. The invariant culture keeps a decimal point in the JSON
        // under any system language.
        var keyed = animations.Select(a => string.Create(CultureInfo.InvariantCulture,
            $"\"{a.Name}\": {{ \"bones\": {{ \"root\": {{ \"rotate\": [ {{ \"time\": 0 }}{(a.Duration > 0 ? $", {{ \"time\": {a.Duration}, \"angle\": 10 }}" : "")} ] }} }}, \"events\": [ {{ \"time\": 0, \"name\": \"coin\", \"string\": \"{a.Name}\" }} ] }}"));
        var json = $$"""
            { "bones": [ { "name": "root" } ], "slots": [ { "name": "body", "bone": "root", "attachment": "body" } ],
              "attachments": { "body": { "body": { "width": 10, "height": 10 } } }, "events": { "coin": {} },
              "animations": { {{string.Join(", ", keyed)}} } }
            """;
        var texture = new Texture2D(4, 4) { Name = "body" };
        texture.Fill(new Color32(255, 255, 255, 255));
        texture.Apply();
        var atlas = new SpriteAtlas("fixture", [Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), 100f, default, "body")]);
        return new SkeletonDataAsset(SkeletonJson.Parse(json, "fixture.json"), atlas);
    }

    /// <summary>A UI object under <paramref name="parent"/> with a graphic of <paramref name="asset"/> starting <paramref name="start"/>.</summary>
    public static SkeletonGraphic Graphic(SceneObject? parent, SkeletonDataAsset? asset, string start = "", bool loop = false, string name = "graphic")
    {
        var o = new SceneObject(name, typeof(RectTransform));
        // The object stays inactive until its fields are set, because activation is what makes the
        // graphic read them. A null asset is allowed and can be assigned later.
        o.SetActive(false);
        if (parent is not null)
            o.transform.SetParent(parent.transform, false);
        var graphic = o.AddComponent<SkeletonGraphic>();
        graphic.startingAnimation = start;
        graphic.startingLoop = loop;
        graphic.skeletonDataAsset = asset;
        o.SetActive(true);
        return graphic;
    }

    /// <summary>Track 0 as "name[:loop][@delay]" entries, the current one first.</summary>
    public static string Track(AnimationState state)
    {
        // Each delay counts from the start of the entry before it, so "two two@2" means the second
        // run begins 2 s after the first.
        var parts = new List<string>();
        for (var e = state.GetCurrent(0); e is not null; e = e.Next)
            parts.Add(e.Animation.Name + (e.Loop ? ":loop" : "") + (e.Delay > 0 ? string.Create(CultureInfo.InvariantCulture, $"@{e.Delay}") : ""));
        return string.Join(" ", parts);
    }
}
