/*
 * Runs the downloader against the in-process faulty server, in situations a real server would not
 * produce on demand: a cut connection, an ignored range, a paced download and a stop from outside.
 * Each test sets the shared server's content and fault mode before it starts a download, then
 * steps frames through its own harness until a callback line arrives. Results are read from the
 * callback lines, the task's list of pieces and the data folder.
 */
using Ext;

namespace Client.Tests.update;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters because they change the
/// shared server's mode and content, and process-wide path settings.
/// </summary>
[Collection(nameof(DownloaderCollection))]
public class DownloaderFaultTests(ContentServers servers)
{
    [Fact]
    public void A_connection_cut_in_the_middle_of_a_range_fails_keeps_the_earlier_pieces_and_a_restart_completes_the_file()
    {
        var server = servers.Faulty;
        server.Content = servers.Ranged;
        // The fault fires once: the server sets its mode back to None as it cuts, so the restart
        // below is served normally.
        server.Mode = FaultyHttpServer.Fault.CutNextLaterRange;
        using var h = new DownloaderHarness();
        var task = DownloaderHarness.NewTask(1, server.Url, servers.Ranged, "cut.bin");
        var downloader = new Downloader([task], 1, h.UpdateHandler(), 1f, 0f);
        downloader.start();
        h.RunUntil(() => h.Calls.Count > 0);
        Assert.StartsWith("DOWNLOAD_FAILED ", h.Calls[0], StringComparison.Ordinal);
        Assert.Equal([524_289], task.chunks.Select(c => c.Length));   // the cut piece is not kept
        Assert.False(File.Exists(Path.Combine(h.DataFolder, "cut.bin")));
        Assert.Empty(h.PartFiles());

        // Without this the old failure line would end the next wait before its first frame.
        h.Calls.Clear();
        downloader.start();
        h.RunUntil(() => h.Calls.Count > 0);
        Assert.Equal(["OK  1"], h.Calls);
        Assert.Equal(servers.Ranged, h.Saved("cut.bin"));
        // The cut range appears twice because the restart asks for that piece again from its first
        // byte, not from the half that arrived.
        Assert.Equal(["bytes=0-524288", "bytes=524289-1048577", "bytes=524289-1048577", "bytes=1048578-1572866"], server.Ranges.TakeLast(4));
    }

    [Fact]
    public void A_range_request_answered_with_the_whole_file_takes_that_file_instead_of_appending_it()
    {
        var server = servers.Faulty;
        server.Content = servers.Ranged;
        server.Mode = FaultyHttpServer.Fault.IgnoreRange;
        using var h = new DownloaderHarness();
        var task = DownloaderHarness.NewTask(2, server.Url, servers.Ranged, "whole.bin");
        // With 524,289 bytes already held, the request starts past 0, yet the 200 answer carries
        // the file from its first byte.
        task.chunks.AddLast(servers.Ranged[..524_289]);   // a piece from an earlier run
        new Downloader([task], 1, h.UpdateHandler(), 1f, 0f).start();
        h.RunUntil(() => h.Calls.Count > 0);
        server.Mode = FaultyHttpServer.Fault.None;
        Assert.Equal(["OK  2"], h.Calls);
        Assert.Equal(servers.Ranged, h.Saved("whole.bin"));
        // One piece left shows that the full answer took the place of the held piece.
        Assert.Single(task.chunks);
    }

    [Fact]
    public void A_wait_time_polls_progress_every_so_many_seconds_of_game_time()
    {
        var server = servers.Faulty;
        server.Content = servers.Ranged;
        server.Mode = FaultyHttpServer.Fault.None;
        using var h = new DownloaderHarness();
        var task = DownloaderHarness.NewTask(3, server.Url, servers.Ranged, "slow.bin");
        new Downloader([task], 1, h.UpdateHandler(), 4f, 0.5f).start();
        int frames = 0;
        h.RunUntil(() => h.Calls.Count > 0, eachFrame: () => frames++);
        Assert.Equal(["OK  3"], h.Calls);
        // Half a second at 1/60 s per frame is 30 frames.
        Assert.True(frames >= 30, $"a piece finished after {frames} frames, within its half-second wait");
        Assert.Single(task.chunks);   // 4 x 512 KiB covers the file in one piece
    }

    [Fact]
    public void Helper_StopAllDelay_stops_a_running_download_and_start_continues_it()
    {
        var server = servers.Faulty;
        server.Content = servers.Ranged;
        server.Mode = FaultyHttpServer.Fault.None;
        using var h = new DownloaderHarness();
        var task = DownloaderHarness.NewTask(4, server.Url, servers.Ranged, "stopped.bin");
        var downloader = new Downloader([task], 1, h.UpdateHandler(), 1f, 0.5f);
        downloader.start();
        Assert.NotNull(task.routine);
        Assert.False(task.routine!.IsDone);

        Helper.StopAllDelay();
        // The task still refers to the stopped routine here, and the later start has to work all
        // the same.
        Assert.True(task.routine.IsDone);
        for (int i = 0; i < 120; i++)      // two seconds of game time: long enough for every piece
        {
            h.Host.RunFrame(1f / 60f);
            Thread.Sleep(1);
        }
        Assert.Empty(h.Calls);
        Assert.False(File.Exists(Path.Combine(h.DataFolder, "stopped.bin")));

        downloader.start();
        h.RunUntil(() => h.Calls.Count > 0);
        Assert.Equal(["OK  4"], h.Calls);
        Assert.Equal(servers.Ranged, h.Saved("stopped.bin"));
    }
}
