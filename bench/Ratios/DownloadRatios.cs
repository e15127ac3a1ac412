using System.Diagnostics;
using System.Globalization;
using System.Text;
using Client.Tests.update;
using Ext;
using Platform.Hosting;
using Platform.Services;

namespace Ratios;

/// <summary>
/// Ten files of 20 MB from a private nginx on loopback, four at a time: curl, a plain parallel HttpClient download,
/// and the downloader (frames paced at 60 per second) at the default piece size and at a high speedLimit. Figures:
/// seconds (ratio to curl), and CPU milliseconds and managed bytes per MB.
/// </summary>
internal static class DownloadRatios
{
    private const int FILES = 10;
    private const int FILE_SIZE = 20 * 1024 * 1024;
    private const int ROUNDS = 3;
    private const double MEGABYTES = FILES * (double)FILE_SIZE / (1024 * 1024);

    public static IEnumerable<RatioRow> Run()
    {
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
            new Random(i).NextBytes(data);
            crcs[i] = CRC32.GetCrc32(data);
            File.WriteAllBytes(Path.Combine(nginx.Files, $"f{i}.bin"), data);
        }
        PlatformLog.ConsoleOutput = false;

        var curl = Best(() => Curl(nginx));
        var rows = new List<RatioRow>
        {
            Row("curl --parallel-max 4", curl, curl),
            Row("plain HttpClient, 4 at once", Best(() => InProcess(() => HttpClientDownload(nginx).GetAwaiter().GetResult())), curl),
        };
        foreach (var speedLimit in new[] { 1f, 16f })
        {
            var figure = Best(() => InProcess(() => Downloader(nginx, crcs, speedLimit)));
            rows.Add(Row($"downloader at 60 fps, speedLimit {speedLimit} ({speedLimit * 512} KiB pieces)", figure, curl));
        }
        return rows;
    }

    private readonly record struct Figure(double Seconds, double CpuMs, double Bytes);

    private static RatioRow Row(string what, Figure f, Figure curl) =>
        new("Download", $"{what}: {f.CpuMs / MEGABYTES:F2} CPU ms/MB", f.Seconds, curl.Seconds, "curl", "s", f.Bytes / (MEGABYTES * 1024 * 1024));

    private static Figure Best(Func<Figure> run) =>
        Enumerable.Range(0, ROUNDS).Select(_ => run()).OrderBy(f => f.Seconds).ElementAt(ROUNDS / 2);

    private static Figure InProcess(Action download)
    {
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var bytes = GC.GetTotalAllocatedBytes(precise: false);
        var clock = Stopwatch.StartNew();
        download();
        var seconds = clock.Elapsed.TotalSeconds;
        return new Figure(seconds, (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds, GC.GetTotalAllocatedBytes(precise: false) - bytes);
    }

    // curl's CPU time comes from bash's "time" (user and system seconds), as an exited child has none to read.
    private static Figure Curl(NginxServer nginx)
    {
        var folder = Directory.CreateTempSubdirectory("vireo-curl-").FullName;
        try
        {
            var command = new StringBuilder("TIMEFORMAT='%U %S'; time curl -s --no-progress-meter --fail --parallel --parallel-max 4");
            for (var i = 0; i < FILES; i++)
                command.Append(CultureInfo.InvariantCulture, $" -o '{Path.Combine(folder, $"f{i}.bin")}' '{nginx.Url($"f{i}.bin")}'");
            var info = new ProcessStartInfo("bash", ["-c", command.ToString()]) { UseShellExecute = false, RedirectStandardError = true };
            var clock = Stopwatch.StartNew();
            using var curl = Process.Start(info)!;
            var times = curl.StandardError.ReadToEnd();
            curl.WaitForExit();
            var seconds = clock.Elapsed.TotalSeconds;
            if (curl.ExitCode != 0)
                throw new InvalidOperationException($"curl failed with {curl.ExitCode}: {times}");
            var cpu = times.Trim().Split(' ').Sum(t => double.Parse(t, CultureInfo.InvariantCulture));
            return new Figure(seconds, cpu * 1000, 0);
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
