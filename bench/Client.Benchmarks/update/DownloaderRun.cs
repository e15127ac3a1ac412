/*
 * Compares download times of the same files through curl and through the game's downloader. Report
 * fills a local nginx with seeded random files, keeps their checksums, and takes the median time
 * of curl first, as the yardstick for each downloader setting. Every round works in its own
 * temporary folder, deleted afterwards even on failure. The downloader has no loop of its own
 * here: its rounds run host frames until the handler has counted every file or recorded a failure.
 */
using System.Diagnostics;
using Client.Tests.update;
using Ext;
using Platform.Hosting;
using Platform.Services;

namespace Client.Benchmarks.update;

/// <summary>
/// A measured run of the downloader against a private nginx on loopback: ten files of 20 MB, 4 workers,
/// the content-update handler (size and checksum checked, files saved; a file that replaces an existing one is synced to disk first), frames run back to back or paced
/// at 60 per second; and curl fetching the same files with 4 parallel transfers into the same file system.
/// </summary>
internal static class DownloaderRun
{
    private const int FILES = 10;
    private const int FILE_SIZE = 20 * 1024 * 1024;
    /// <summary>
    /// Odd, so that the median is a measured value: with 5 rounds, index 2 of the sorted times.
    /// </summary>
    private const int ROUNDS = 5;

    public static void Report()
    {
        using var nginx = NginxServer.TryStart() ?? throw new InvalidOperationException("nginx is not installed (apt-get install nginx)");
        var crcs = new uint[FILES];
        for (int i = 0; i < FILES; i++)
        {
            var data = new byte[FILE_SIZE];
            // Seeding with the file index gives each file different bytes that are the same on
            // every run.
            new Random(i).NextBytes(data);
            crcs[i] = CRC32.GetCrc32(data);
            File.WriteAllBytes(Path.Combine(nginx.Files, $"f{i}.bin"), data);
        }
        PlatformLog.ConsoleOutput = false;
        // 10 files of 20 MB make 200, the figure all the MB/s values are based on.
        double megabytes = FILES * (double)FILE_SIZE / (1024 * 1024);
        Console.WriteLine($"Downloader: {FILES} files of {FILE_SIZE / (1024 * 1024)} MB from nginx on loopback, 4 workers, median of {ROUNDS}");

        double curl = Median(() => Curl(nginx));
        Console.WriteLine($"curl --parallel --parallel-max 4: {curl:F3} s, {megabytes / curl:F0} MB/s");
        // Each case is speed limit, paced, replace. Three limits run unpaced and then paced, and
        // the last case repeats limit 8 over existing files. A limit of 8 prints as 4096 KiB
        // pieces.
        foreach (var (speedLimit, paced, replace) in new[] { (1f, false, false), (8f, false, false), (40f, false, false), (1f, true, false), (8f, true, false), (40f, true, false), (8f, false, true) })
        {
            double seconds = Median(() => Downloader(nginx, crcs, speedLimit, paced, replace));
            // Both sides move the same bytes, so the ratio of times is the ratio of throughputs:
            // curl at 0.20 s against 0.25 s prints as 80 %.
            Console.WriteLine(
                $"Downloader speedLimit {speedLimit} ({speedLimit * 512} KiB pieces), frames {(paced ? "at 60 fps" : "back to back")}" +
                $"{(replace ? ", replacing existing files (synced to disk)" : "")}: " +
                $"{seconds:F3} s, {megabytes / seconds:F0} MB/s, {curl / seconds:P0} of curl's throughput");
        }
    }

    private static double Median(Func<double> run)
    {
        // Sorting needs all the results, so the rounds run one after another to the end before a
        // time is picked.
        var times = Enumerable.Range(0, ROUNDS).Select(_ => run()).Order().ToArray();
        return times[ROUNDS / 2];
    }

    private static double Curl(NginxServer nginx)
    {
        var folder = Directory.CreateTempSubdirectory("vireo-curl-").FullName;
        try
        {
            var arguments = new List<string> { "-s", "--no-progress-meter", "--fail", "--parallel", "--parallel-max", "4" };
            for (int i = 0; i < FILES; i++)
                arguments.AddRange(["-o", Path.Combine(folder, $"f{i}.bin"), nginx.Url($"f{i}.bin")]);
            // Started before the process, so curl's own start-up counts towards its time.
            var clock = Stopwatch.StartNew();
            using var curl = Process.Start(new ProcessStartInfo("curl", arguments) { UseShellExecute = false })!;
            curl.WaitForExit();
            double seconds = clock.Elapsed.TotalSeconds;
            // With --fail an HTTP error gives a non-zero exit code, so an incomplete transfer is
            // never reported as a time.
            if (curl.ExitCode != 0)
                throw new InvalidOperationException($"curl failed with {curl.ExitCode}");
            return seconds;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Downloader(NginxServer nginx, uint[] crcs, float speedLimit, bool paced, bool replace)
    {
        var root = Directory.CreateTempSubdirectory("vireo-dl-").FullName;
        try
        {
            // Disposed on leaving the try block, so the path override ends before the finally
            // block deletes the folder.
            using var paths = ApplicationPaths.UseRoot(root);
            // Puts a small file at each target path in advance, so that every download has
            // something to replace.
            if (replace)
            {
                Directory.CreateDirectory(Path.Combine(ApplicationPaths.PersistentDataPath, "files"));
                for (int i = 0; i < FILES; i++)
                    File.WriteAllText(Path.Combine(ApplicationPaths.PersistentDataPath, "files", $"f{i}.bin"), "old version");
            }
            var host = new HeadlessHost();
            var tasks = Enumerable.Range(0, FILES).Select(i => new Ext.Downloader.Task
            {
                idx = i,
                url = nginx.Url($"f{i}.bin"),
                size = FILE_SIZE,
                crc = crcs[i],
                path = $"files/f{i}.bin",
            }).ToArray();
            // Both are set by the handler and polled by the frame loop below; the first failure
            // seen ends the loop.
            int ok = 0;
            string? failure = null;
            var handler = new Ext.Downloader.HandlerUpdate((result, text, idx) =>
            {
                if (result == Ext.Downloader.RESULT.OK)
                    ok++;
                else
                    failure = $"{result} {text} {idx}";
            }, null);
            var downloader = new Ext.Downloader(tasks, 4, handler, speedLimit, 0f);
            // Host, tasks and downloader are already built, so only the transfer and its frames
            // are timed.
            var clock = Stopwatch.StartNew();
            double nextFrame = 0;
            downloader.start();
            while (ok < FILES && failure is null)
            {
                if (paced)
                {
                    // Frames are due at fixed points from the start (16.7 ms, 33.3 ms, 50 ms), not
                    // a fixed wait after the last one. After a slow frame the next ones run
                    // without waiting until the schedule is met again.
                    nextFrame += 1.0 / 60;
                    while (clock.Elapsed.TotalSeconds < nextFrame)
                        Thread.Sleep(1);
                }
                host.RunFrame(1f / 60f);
            }
            // Read before the failure check, and after a whole frame, so a paced time includes the
            // wait for the frame that delivered the last file.
            double seconds = clock.Elapsed.TotalSeconds;
            if (failure is not null)
                throw new InvalidOperationException(failure);
            return seconds;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
