/*
 * Fills a canvas with a given number of skeleton objects that share one data asset, laid out in
 * rows of five.
 */
using System.Numerics;
using Platform.Benchmarks.Skeletal;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Skeletal;
using Platform.UI;

namespace Platform.Raylib.Bench;

/// <summary>Skeletons of the benchmarks' 30 bones and 40 slots on a canvas, spread over the window, each mixing its two animations.</summary>
internal static class SkeletonScene
{
    public static void Skeletons(int count, int width, int height)
    {
        var asset = BenchSkeleton.Asset(new Color32(240, 200, 60, 255));
        var canvas = new SceneObject("Skeletons", typeof(RectTransform), typeof(Canvas)).transform;
        for (var i = 0; i < count; i++)
        {
            var obj = new SceneObject("Skeleton", typeof(RectTransform));
            // Inactive until its asset is assigned, so activation finds the asset in place;
            // AnimationState is read straight afterwards.
            obj.SetActive(false);
            var rt = (RectTransform)obj.transform;
            rt.SetParent(canvas, false);
            rt.anchorMin = rt.anchorMax = Vector2.Zero;
            // Centres each in its cell: for 7 in 1000×600 there are (7 + 4) / 5 = 2 rows, so i = 6
            // lands at (300, 450).
            rt.anchoredPosition = new Vector2((i % 5 + 0.5f) * width / 5f, (i / 5 + 0.5f) * height / Math.Max(1, (count + 4) / 5));
            var graphic = obj.AddComponent<SkeletonGraphic>();
            graphic.skeletonDataAsset = asset;
            obj.SetActive(true);
            // Set before the animations, and so long that idle is still mixing into wave while
            // frames are measured.
            graphic.AnimationState!.DefaultMix = 1e6f;
            graphic.AnimationState.SetAnimation(0, "idle", true);
            graphic.AnimationState.SetAnimation(0, "wave", true);
        }
    }
}
