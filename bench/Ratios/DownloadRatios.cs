/*
 * Compares ways of fetching the same files from a local nginx, and turns each into a table row
 * measured against curl. Run writes the files, then goes round the runs, collecting one Figure per
 * run and round, and reports each run's median. Curl is timed as a child process under GNU time,
 * while the HttpClient and downloader runs go through InProcess, which reads this process's own
 * counters before and after. Each run downloads into a temporary folder of its own and deletes it
 * at the end, so no run finds files left by another.
 */
using System.Diagnostics;
using System.Globalization;
using Client.Tests.update;
using Ext;
using Platform.Hosting;
using Platform.Services;

namespace Ratios;

/// <summary>
/// Ten files of 20 MB from a private nginx on loopback, four at a time: curl, a plain parallel HttpClient download,
/// and the downloader (frames paced at 60 per second) at the default piece size and at high speedLimits, the four
/// taking turns in each round. Figures: seconds (ratio to curl), CPU milliseconds per MB, peak memory, and managed
/// bytes allocated per byte downloaded. Peak memory is the resident size's high-water mark: curl's whole process,
/// and for the in-process runs what they added to this process at their peak.
/// </summary>
internal static class DownloadRatios
{
    private const int FILES = 10;
    private const int FILE_SIZE = 20 * 1024 * 1024;
    private const int ROUNDS = 5;
    private const string GNU_TIME = "/usr/bin/time";
    /// <summary>
    /// 10 × 20 MB = 200; the cast makes the division a floating-point one.
    /// </summary>
    private const double MEGABYTES = FILES * (double)FILE_SIZE / (1024 * 1024);

    /// <summary>
    /// A missing tool yields no rows and a note on standard error, so the other sections' results
    /// still get printed. This is no iterator: the downloads are finished when it returns.
    /// </summary>
    public static IEnumerable<RatioRow> Run()
    {
        if (!File.Exists(GNU_TIME))
        {
            Console.Error.WriteLine("GNU time is not installed (apt-get install time): the download figures are left out");
            return [];
        }
        using var nginx = NginxServer.TryStart();
        if (nginx is null)
        {
            Console.Error.WriteLine("nginx is not installed (apt-get install nginx): the download figures are left out");
            return [];
        }
        var crcs = new uint[FILES];
        for (var i = 0; i < FILES; i++)
        {
            var data = new byte[FILE_SIZE];
            // Seeding with the index gives each file different bytes that are the same in every
            // run of the program. The CRC is taken from the bytes in memory, and the downloader is
            // given it to check against.
            new Random(i).NextBytes(data);
            crcs[i] = CRC32.GetCrc32(data);
            File.WriteAllBytes(Path.Combine(nginx.Files, $"f{i}.bin"), data);
        }
        PlatformLog.ConsoleOutput = false;

        (string What, Func<Figure> Run)[] runs =
        [
            ("curl --parallel-max 4", () => Curl(nginx)),
            ("plain HttpClient, 4 at once", () => InProcess(() => HttpClientDownload(nginx).GetAwaiter().GetResult())),
            .. SPEED_LIMITS.Select(speedLimit => (
                $"downloader at 60 fps, speedLimit {speedLimit} ({speedLimit * 512} KiB pieces)",
                (Func<Figure>)(() => InProcess(() => Downloader(nginx, crcs, speedLimit))))),
        ];
        var figures = runs.Select(_ => new List<Figure>()).ToArray();
        for (var round = 0; round < ROUNDS; round++)
        {
            for (var i = 0; i < runs.Length; i++)
                figures[i].Add(runs[i].Run());
        }
        // The whole Figure with the middle time is kept (index 5 / 2 = 2, the third of five), so
        // CPU, memory and bytes come from the same run as the seconds. An even ROUNDS would pick
        // the slower of the two middle ones.
        var medians = figures.Select(f => f.OrderBy(x => x.Seconds).ElementAt(ROUNDS / 2)).ToArray();
        // Curl has to stay first in runs, as medians[0] is the peer of every row, its own
        // included. The rows are built when enumerated, after nginx is disposed, which works
        // because they need only the labels and medians.
        return runs.Select((r, i) => Row(r.What, medians[i], medians[0]));
    }

    /// <summary>
    /// At 512 KiB per unit these give pieces of 512 KiB, 8 MiB and 20 MiB, the last being a whole
    /// file.
    /// </summary>
    private static readonly float[] SPEED_LIMITS = [1f, 16f, 40f];

    private readonly record struct Figure(double Seconds, double CpuMs, double PeakBytes, double Bytes);

    /// <summary>
    /// Divides the managed bytes by the 209,715,200 bytes downloaded; curl's are given as 0.
    /// </summary>
    private static RatioRow Row(string what, Figure f, Figure curl) =>
        new("Download", $"{what}: {f.CpuMs / MEGABYTES:F2} CPU ms/MB, peak {f.PeakBytes / (1024 * 1024):F1} MB", f.Seconds, curl.Seconds, "curl", "s",
            f.Bytes / (MEGABYTES * 1024 * 1024));

    private static Figure InProcess(Action download)
    {
        // what earlier runs left is given back first, so that the high-water mark measures this run alone
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Comes after the collection and before the download: the size returned is the baseline
        // subtracted from the peak below, in KB and hence the × 1024.
        var resting = ResidentKilobytes.Reset();
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var bytes = GC.GetTotalAllocatedBytes(precise: false);
        var clock = Stopwatch.StartNew();
        download();
        // Read before the other counters, so that querying them is not counted as download time.
        var seconds = clock.Elapsed.TotalSeconds;
        return new Figure(seconds, (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds,
            (ResidentKilobytes.Peak() - resting) * 1024.0, GC.GetTotalAllocatedBytes(precise: false) - bytes);
    }

    // curl's CPU time and peak memory come from GNU time (user and system seconds, the largest resident size in KB),
    // as an exited child has none to read.
    private static Figure Curl(NginxServer nginx)
    {
        var folder = Directory.CreateTempSubdirectory("vireo-curl-").FullName;
        try
        {
            // GNU time writes its three numbers to standard error, the stream curl would use too;
            // curl is silenced so that only the numbers arrive there.
            List<string> arguments = ["-f", "%U %S %M", "curl", "-s", "--no-progress-meter", "--fail", "--parallel", "--parallel-max", "4"];
            for (var i = 0; i < FILES; i++)
                arguments.AddRange(["-o", Path.Combine(folder, $"f{i}.bin"), nginx.Url($"f{i}.bin")]);
            var info = new ProcessStartInfo(GNU_TIME, arguments) { UseShellExecute = false, RedirectStandardError = true };
            var clock = Stopwatch.StartNew();
            using var curl = Process.Start(info)!;
            // Reading to the end before waiting keeps the child from blocking on a full pipe.
            var times = curl.StandardError.ReadToEnd();
            curl.WaitForExit();
            var seconds = clock.Elapsed.TotalSeconds;
            // Checked before parsing, since on failure GNU time adds a line of text that is not a
            // number.
            if (curl.ExitCode != 0)
                throw new InvalidOperationException($"curl failed with {curl.ExitCode}: {times}");
            // For example "0.05 0.20 9000" becomes 250 ms of CPU and 9,216,000 bytes of peak
            // memory.
            var figures = times.Trim().Split(' ').Select(t => double.Parse(t, CultureInfo.InvariantCulture)).ToArray();
            return new Figure(seconds, (figures[0] + figures[1]) * 1000, figures[2] * 1024, 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static async Task HttpClientDownload(NginxServer nginx)
    {
        var folder = Directory.CreateTempSubdirectory("vireo-http-").FullName;
        try
        {
            using var client = new HttpClient();
            await Parallel.ForEachAsync(Enumerable.Range(0, FILES), new ParallelOptions { MaxDegreeOfParallelism = 4 }, async (i, ct) =>
            {
                // Throws on an unsuccessful status, so an error page is never timed as a download.
                // Both streams are disposed before the folder is deleted.
                await using var body = await client.GetStreamAsync(nginx.Url($"f{i}.bin"), ct);
                await using var file = File.Create(Path.Combine(folder, $"f{i}.bin"));
                await body.CopyToAsync(file, ct);
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Downloader(NginxServer nginx, uint[] crcs, float speedLimit)
    {
        var root = Directory.CreateTempSubdirectory("vireo-dl-").FullName;
        try
        {
            // Disposed on leaving the try block, before the finally deletes the folder it points
            // to.
            using var paths = ApplicationPaths.UseRoot(root);
            var host = new HeadlessHost();
            var tasks = Enumerable.Range(0, FILES).Select(i => new Downloader.Task
            {
                idx = i,
                url = nginx.Url($"f{i}.bin"),
                size = FILE_SIZE,
                crc = crcs[i],
                path = $"files/f{i}.bin",
            }).ToArray();
            var ok = 0;
            string? failure = null;
            // Counts successes and keeps the latest failure; the loop below watches both, ending
            // at ten successes or at the first failure it sees.
            var handler = new Downloader.HandlerUpdate((result, text, idx) =>
            {
                if (result == Ext.Downloader.RESULT.OK)
                    ok++;
                else
                    failure = $"{result} {text} {idx}";
            }, null);
            var downloader = new Downloader(tasks, 4, handler, speedLimit, 0f);
            var clock = Stopwatch.StartNew();
            var nextFrame = 0.0;
            downloader.start();
            while (ok < FILES && failure is null)
            {
                // Due times are counted from the start, not from the last frame: frame 60 is due
                // at 1 s. After a slow frame the next ones run without sleeping until they have
                // caught up, while each is still told 1/60 s.
                nextFrame += 1.0 / 60;
                while (clock.Elapsed.TotalSeconds < nextFrame)
                    Thread.Sleep(1);
                host.RunFrame(1f / 60f);
            }
            if (failure is not null)
                throw new InvalidOperationException(failure);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
