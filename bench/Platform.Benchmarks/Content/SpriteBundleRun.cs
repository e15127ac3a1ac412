/*
 * Loads every sprite of a bundle held in memory, either in one synchronous call or by starting all
 * the asynchronous requests and then waiting for each. LoadAll and LoadAllAsync are benchmark
 * bodies that return the summed sprite widths, so the loaded results are really used. Report
 * measures both ways once outside the harness and prints the figures.
 */
using System.Diagnostics;
using Platform.Content;
using Platform.Rendering;

namespace Platform.Benchmarks.Content;

/// <summary>The sprite bundle work, and a one-shot report of its time and peak memory ("sprite-bundle-report").</summary>
internal static class SpriteBundleRun
{
    public static int LoadAll(byte[] bundleBytes)
    {
        var bundle = AssetBundle.LoadFromMemory(bundleBytes);
        var texels = 0;
        foreach (var asset in bundle.LoadAllAssets())
            texels += (int)((Sprite)asset).rect.width;
        bundle.Unload(true);
        return texels;
    }

    public static int LoadAllAsync(byte[] bundleBytes)
    {
        var bundle = AssetBundle.LoadFromMemory(bundleBytes);
        // ToList starts every request before the first wait. Without it the lazy Select would
        // start each request only when the loop reached it, one after another.
        var requests = bundle.GetAllAssetNames().Select(name => bundle.LoadAssetAsync<Sprite>(name)).ToList();
        var texels = 0;
        var spin = new SpinWait();
        foreach (var request in requests)
        {
            while (!request.isDone)
                spin.SpinOnce();
            texels += (int)((Sprite)request.asset!).rect.width;
        }
        bundle.Unload(true);
        return texels;
    }

    public static void Report()
    {
        var bytes = SpriteBundle.Make();
        Console.WriteLine($"bundle: {SpriteBundle.SPRITES} sprites, {bytes.Length / 1048576.0:F1} MB");
        foreach (var (label, run) in new (string, Func<byte[], int>)[] { ("sync", LoadAll), ("async", LoadAllAsync) })
        {
            // An unmeasured pass first, so one-time costs such as JIT compilation stay out of the
            // timing.
            run(bytes);
            GC.Collect();
            GC.WaitForPendingFinalizers();
            // Passing true collects before reading. The bundle bytes are already live here, so
            // they are not counted in the held figure.
            var baseline = GC.GetTotalMemory(true);
            // The peak is a process-wide maximum that does not fall between modes, so the earlier
            // value is printed beside the later one.
            var peakBefore = Process.GetCurrentProcess().PeakWorkingSet64;
            var watch = Stopwatch.StartNew();
            var bundle = AssetBundle.LoadFromMemory(bytes);
            var assets = label == "sync" ? bundle.LoadAllAssets() : LoadAsync(bundle);
            watch.Stop();
            var held = GC.GetTotalMemory(true) - baseline;
            // Using the assets after the memory reading keeps them reachable while it is taken.
            var texels = assets.Sum(a => ((Sprite)a).texture.width * ((Sprite)a).texture.height);
            bundle.Unload(true);
            Console.WriteLine($"{label}: open + load {assets.Length} sprites in {watch.Elapsed.TotalMilliseconds:F0} ms; " +
                $"managed memory held with everything loaded {held / 1048576.0:F1} MB; process peak working set {Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0:F0} MB (before: {peakBefore / 1048576.0:F0} MB); {texels} texels");
        }
    }

    private static Platform.Scene.EngineObject[] LoadAsync(AssetBundle bundle)
    {
        var requests = bundle.GetAllAssetNames().Select(name => bundle.LoadAssetAsync<Sprite>(name)).ToList();
        var spin = new SpinWait();
        foreach (var request in requests)
        {
            while (!request.isDone)
                spin.SpinOnce();
        }
        return [.. requests.Select(r => r.asset!)];
    }
}
