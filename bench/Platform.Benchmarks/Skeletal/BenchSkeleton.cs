/*
 * Builds a skeleton as JSON text in code, so the benchmarks need no asset file. Json writes bones,
 * slots, attachments and animations in turn, and Asset parses that text and pairs it with a
 * one-sprite atlas. The sections refer to each other by generated names, so their numbering must
 * stay in step.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Skeletal;

namespace Platform.Benchmarks.Skeletal;

/// <summary>
/// The benchmarks' skeleton: 30 bones (a binary tree) and 40 region slots, every bone keyed by a Bézier rotation and
/// the root by a translation, in two looping animations "idle" (2 s) and "wave" (1.5 s).
/// </summary>
internal static class BenchSkeleton
{
    private const int Bones = 30;
    private const int Slots = 40;

    /// <summary>The skeleton with an atlas of one flat 32 × 32 picture "part" in <paramref name="color"/>.</summary>
    public static SkeletonDataAsset Asset(Color32 color)
    {
        var texture = new Texture2D(32, 32) { Name = "part" };
        texture.Fill(color);
        texture.Apply();
        // The sprite's name must stay equal to the attachment name that Json writes.
        var atlas = new SpriteAtlas("bench", [Sprite.Create(texture, new Rect(0, 0, 32, 32), new Vector2(0.5f, 0.5f), 100f, default, "part")]);
        return new SkeletonDataAsset(SkeletonJson.Parse(Json(), "bench.json"), atlas);
    }

    public static string Json()
    {
        var json = new StringBuilder("{\"bones\":[{\"name\":\"b0\"}");
        // The parent of bone i is (i - 1) / 2, so b1 and b2 hang from b0, and b29 from b14. A
        // parent is thus written before its children.
        for (var i = 1; i < Bones; i++)
            json.Append(CultureInfo.InvariantCulture, $",{{\"name\":\"b{i}\",\"parent\":\"b{(i - 1) / 2}\",\"length\":20,\"x\":20,\"rotation\":{i * 7}}}");
        json.Append("],\"slots\":[");
        // The remainder wraps the slots around the bones: s30 to s39 return to b0 to b9, which
        // carry two slots each.
        for (var i = 0; i < Slots; i++)
            json.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")}{{\"name\":\"s{i}\",\"bone\":\"b{i % Bones}\",\"attachment\":\"part\"}}");
        json.Append("],\"attachments\":{");
        for (var i = 0; i < Slots; i++)
            json.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")}\"s{i}\":{{\"part\":{{\"x\":10,\"width\":20,\"height\":8}}}}");
        json.Append("},\"animations\":{");
        AppendAnimation(json, "idle", 2f, 15f);
        json.Append(',');
        AppendAnimation(json, "wave", 1.5f, 40f);
        return json.Append("}}").ToString();
    }

    private static void AppendAnimation(StringBuilder json, string name, float duration, float swing)
    {
        json.Append(CultureInfo.InvariantCulture, $"\"{name}\":{{\"bones\":{{");
        for (var i = 0; i < Bones; i++)
        {
            // Invariant formatting matters here: half of 1.5 must print as 0.75, since a decimal
            // comma would break the JSON. The first and last keys both omit the angle, so the
            // rotation ends where it began.
            json.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")}\"b{i}\":{{\"rotate\":[{{\"time\":0,\"curve\":[0.25,0,0.75,1]}},{{\"time\":{duration / 2},\"angle\":{swing},\"curve\":[0.25,0,0.75,1]}},{{\"time\":{duration}}}]");
            if (i == 0)
                json.Append(CultureInfo.InvariantCulture, $",\"translate\":[{{\"time\":0}},{{\"time\":{duration},\"y\":{swing}}}]");
            json.Append('}');
        }

        json.Append("}}");
    }
}
