/*
 * Checks the downloader end to end against a real nginx: which ranges it asks for, how pieces
 * become a saved file, and what it reports when size, checksum, request or destination is wrong.
 * Each test takes the shared nginx, makes its own harness and task, and runs frames until a
 * callback line arrives. Requests are checked through nginx's access log, results through the
 * callback lines, the task's pieces and the files on disk. The arithmetic rests on pieces of
 * 524,289 bytes, which a speed limit of 1 gives.
 */
using Ext;
using Client.Tests.net;

namespace Client.Tests.update;

[Collection(nameof(DownloaderCollection))]
public class DownloaderNginxTests(ContentServers servers)
{
    [NginxFact]
    public void A_five_megabyte_file_comes_in_ranged_pieces_and_is_saved_when_it_checks_out()
    {
        var nginx = servers.RequireNginx();
        using var h = new DownloaderHarness();
        var task = DownloaderHarness.NewTask(7, nginx.Url("big.bin"), servers.Big, "bundles/big.k");
        var downloader = new Downloader([task], 4, h.UpdateHandler(), 1f, 0f);
        downloader.start();
        h.RunUntil(() => h.Calls.Count > 0);

        Assert.Equal(["OK  7"], h.Calls);
        Assert.Equal(servers.Big, h.Saved("bundles/big.k"));
        // 5,242,880 bytes are nine full pieces (4,718,601) and a last one of 524,279.
        Assert.Equal(10, task.chunks.Count);   // 5 MiB in pieces of 524,289 bytes
        Assert.Equal((ulong)ContentServers.BIG_SIZE, h.Progress[^1].Done);
        Assert.All(h.Progress, p => Assert.Equal((ulong)ContentServers.BIG_SIZE, p.Total));
        Assert.True(h.Progress.Zip(h.Progress.Skip(1)).All(p => p.Second.Done >= p.First.Done), "progress of one task never goes back");
        // The worker is released by the time the result is reported, with no call to stop.
        Assert.Equal(0, downloader.WorkerCount);
        Assert.Empty(Directory.GetFiles(Path.Combine(h.DataFolder, "bundles"), "*.part"));
    }

    [NginxFact]
    public void The_pieces_are_written_into_a_held_part_file_as_they_arrive_which_then_replaces_the_old_file()
    {
        var nginx = servers.RequireNginx();
        using var h = new DownloaderHarness();
        Directory.CreateDirectory(Path.Combine(h.DataFolder, "bundles"));
        // An old file at the destination lets the test see that it stays whole until the new one
        // is complete.
        File.WriteAllText(Path.Combine(h.DataFolder, "bundles", "big.k"), "the old file");
        var task = DownloaderHarness.NewTask(7, nginx.Url("big.bin"), servers.Big, "bundles/big.k");
        new Downloader([task], 1, h.UpdateHandler(), 1f, 0f).start();
        // Two of ten pieces leave the download in progress, so the part file can be examined while
        // it is open.
        h.RunUntil(() => task.chunks.Count >= 2);

        var part = Assert.Single(h.PartFiles());
        // The part file sits in the destination's own folder, its name made of a dot, the file
        // name, a further part and ".part".
        Assert.StartsWith(".big.k.", Path.GetFileName(part), StringComparison.Ordinal);
        Assert.Equal("bundles", Path.GetFileName(Path.GetDirectoryName(part)));
        // held like a save in progress: the sweep of leftovers leaves it alone
        Assert.ThrowsAny<IOException>(() => new FileStream(part, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose());
        Assert.Equal("the old file", File.ReadAllText(Path.Combine(h.DataFolder, "bundles", "big.k")));

        h.RunUntil(() => h.Calls.Count > 0);
        Assert.Equal(["OK  7"], h.Calls);
        Assert.Equal(servers.Big, h.Saved("bundles/big.k"));
        Assert.Empty(h.PartFiles());
    }

    [NginxFact]
    public void The_ranges_asked_are_speedLimit_times_REQ_SIZE_plus_one_bytes_and_the_last_is_cut_by_the_server()
    {
        var nginx = servers.RequireNginx();
        using var h = new DownloaderHarness();
        var task = DownloaderHarness.NewTask(1, nginx.Url("ranged.bin"), servers.Ranged, "ranged.bin");
        new Downloader([task], 1, h.UpdateHandler(), 1f, 0f).start();
        h.RunUntil(() => h.Calls.Count > 0);

        Assert.Equal(["OK  1"], h.Calls);
        // Both ends of a range are inclusive, so 0-524288 is 524,289 bytes and the next starts at
        // 524289. The third runs past the end of the 1,200,000-byte file, and nginx sends only the
        // 151,422 bytes left.
        Assert.Equal(["bytes=0-524288", "bytes=524289-1048577", "bytes=1048578-1572866"], nginx.RangesAsked("ranged.bin"));
        Assert.Equal([524_289, 524_289, 151_422], task.chunks.Select(c => c.Length));
    }

    [NginxFact]
    public void Stop_keeps_the_pieces_and_start_continues_every_task_from_them()
    {
        var nginx = servers.RequireNginx();
        using var h = new DownloaderHarness();
        var task = DownloaderHarness.NewTask(3, nginx.Url("big.bin"), servers.Big, "resumed.bin");
        var downloader = new Downloader([task], 2, h.UpdateHandler(), 1f, 0f);
        downloader.start();
        h.RunUntil(() => task.chunks.Count >= 3);
        downloader.stop();
        // stop takes effect at once: the routine and worker are gone before another frame runs.
        Assert.Null(task.routine);
        Assert.Equal(0, downloader.WorkerCount);
        int kept = task.chunks.Count;
        long keptLength = task.chunks.Sum(c => (long)c.Length);
        // Half a second of game time gives an answer still under way the chance to arrive, which
        // must neither add a piece nor cause a callback.
        for (int i = 0; i < 30; i++)
        {
            h.Host.RunFrame(1f / 60f);
            Thread.Sleep(1);
        }
        Assert.Equal(kept, task.chunks.Count);
        Assert.Empty(h.Calls);
        // The part file is gone after a stop, so what the restart builds on is the list of pieces
        // in memory.
        Assert.Empty(h.PartFiles());

        int askedBefore = nginx.RangesAsked("big.bin").Count;
        downloader.start();
        h.RunUntil(() => h.Calls.Count > 0);
        Assert.Equal(["OK  3"], h.Calls);
        Assert.Equal(servers.Big, h.Saved("resumed.bin"));
        // the first range after the restart starts at the bytes kept (the abandoned request may be logged before it)
        var after = nginx.RangesAsked("big.bin").Skip(askedBefore - 1);
        // With three pieces kept, 1,572,867 bytes, the range is bytes=1572867-2097155.
        Assert.Contains($"bytes={keptLength}-{keptLength + 524_288}", after);
    }

    [NginxFact]
    public void Two_workers_take_tasks_in_list_order_and_the_third_starts_only_when_one_is_done()
    {
        var nginx = servers.RequireNginx();
        using var h = new DownloaderHarness();
        var tasks = Enumerable.Range(0, 3).Select(i => DownloaderHarness.NewTask(i, nginx.Url($"piece{i}.bin"), servers.Pieces[i], $"p/{i}.bin")).ToArray();
        var downloader = new Downloader(tasks, 2, h.UpdateHandler(), 1f, 0f);
        downloader.start();
        // start hands out tasks before it returns, so the first two have routines without a frame
        // having run.
        Assert.NotNull(tasks[0].routine);
        Assert.NotNull(tasks[1].routine);
        Assert.Null(tasks[2].routine);
        bool thirdEarly = false;
        h.RunUntil(() => h.Calls.Count == 3, eachFrame: () =>
        {
            // A task that has all its bytes may already have freed its worker. The third task is
            // early only if it has a routine while both others still lack bytes.
            bool firstTwoRunning = tasks[0].chunks.Sum(c => c.Length) < ContentServers.PIECES_SIZE
                && tasks[1].chunks.Sum(c => c.Length) < ContentServers.PIECES_SIZE;
            thirdEarly |= tasks[2].routine is not null && firstTwoRunning;
            Assert.True(downloader.WorkerCount <= 2);
        });
        Assert.False(thirdEarly);
        // Sorted because the transfers run side by side and may finish in any order.
        Assert.Equal(["OK  0", "OK  1", "OK  2"], h.Calls.Order());
        for (int i = 0; i < 3; i++)
            Assert.Equal(servers.Pieces[i], h.Saved($"p/{i}.bin"));
        // Progress covers the downloader's whole task list, so the last report shows three files'
        // worth of bytes in both numbers.
        Assert.Equal(((ulong)ContentServers.PIECES_SIZE * 3, (ulong)ContentServers.PIECES_SIZE * 3), h.Progress[^1]);
    }

    [NginxFact]
    public void A_checksum_that_differs_is_reported_with_the_computed_one_nothing_is_saved_and_the_pieces_are_emptied()
    {
        var nginx = servers.RequireNginx();
        using var h = new DownloaderHarness();
        uint actual = CRC32.GetCrc32(servers.Pieces[0]);
        // Flipping the lowest bit gives a checksum that is sure to differ, while the size stays
        // right, so only the checksum can fail.
        var task = DownloaderHarness.NewTask(5, nginx.Url("piece0.bin"), servers.Pieces[0], "bad.bin", crc: actual ^ 1);
        File.WriteAllText(Path.Combine(h.DataFolder, "bad.bin"), "the good old file");
        new Downloader([task], 1, h.UpdateHandler(), 1f, 0f).start();
        h.RunUntil(() => h.Calls.Count > 0);
        Assert.Equal([$"CRC32_NOT_MATCH {actual} 5"], h.Calls);
        // Resuming starts after the pieces held, so bad ones left here would be carried into the
        // next attempt.
        Assert.Empty(task.chunks);
        Assert.Empty(h.PartFiles());
        Assert.Equal("the good old file", File.ReadAllText(Path.Combine(h.DataFolder, "bad.bin")));
    }

    /// <summary>
    /// Pieces are not shortened to the declared size. For 1,000,000 the first brings 524,289 bytes,
    /// still too few, and the second makes 1,048,578, which ends the download and is the length
    /// reported. In the second case the checksum fits the whole file, yet the size alone is enough
    /// to refuse it.
    /// </summary>
    [NginxTheory]
    [InlineData(1_000_000u, 1_048_578)]   // the file is longer: done once the pieces reach the size
    [InlineData(2_000_000u, ContentServers.PIECES_SIZE)]   // shorter: the server's last piece ends the file
    public void A_size_that_differs_is_reported_with_the_received_length(uint size, int received)
    {
        var nginx = servers.RequireNginx();
        using var h = new DownloaderHarness();
        var task = DownloaderHarness.NewTask(2, nginx.Url("piece1.bin"), servers.Pieces[1], "size.bin", size: size);
        new Downloader([task], 1, h.UpdateHandler(), 1f, 0f).start();
        h.RunUntil(() => h.Calls.Count > 0);
        Assert.Equal([$"SIZE_NOT_MATCH {received} 2"], h.Calls);
        Assert.Empty(task.chunks);
        Assert.False(File.Exists(Path.Combine(h.DataFolder, "size.bin")));
    }

    [NginxFact]
    public void A_packed_file_is_checked_as_it_came_and_saved_unpacked()
    {
        var nginx = servers.RequireNginx();
        using var h = new DownloaderHarness();
        // Size and checksum are taken from the packed bytes, so OK means the check ran before
        // unpacking. The line break at the end of the path is deliberate input.
        var task = DownloaderHarness.NewTask(4, nginx.Url("packed.pkg"), servers.Packed, "lua/main.lua\r\n");
        new Downloader([task], 1, h.UpdateHandler(), 1f, 0f).start();
        h.RunUntil(() => h.Calls.Count > 0);
        Assert.Equal(["OK  4"], h.Calls);
        // The trimmed path is written back to the task itself, not just used for saving.
        Assert.Equal("lua/main.lua", task.path);
        Assert.Equal(servers.Unpacked, h.Saved("lua/main.lua"));
        Assert.Empty(h.PartFiles());
    }

    [NginxFact]
    public void Query_content_hands_over_the_unpacked_bytes_and_down_file_saves_them_as_they_came()
    {
        var nginx = servers.RequireNginx();
        using var h = new DownloaderHarness();
        // Null content makes size and checksum 0, and the download still ends in OK, so neither 0
        // is held against the bytes received.
        var query = DownloaderHarness.NewTask(8, nginx.Url("packed.pkg"), null, "", size: 0);
        new Downloader([query], 1, h.QueryHandler(), 1f, 0f).start();
        h.RunUntil(() => h.Calls.Count > 0);
        Assert.Equal(["OK  8"], h.Calls);
        Assert.Equal(servers.Unpacked, h.Data[0]);
        Assert.Equal(["-"], nginx.RangesAsked("packed.pkg").TakeLast(1));   // a size of 0: one request without a range ("-" in the log)

        // The harness serves two downloads in turn, and the second wait would end at once on the
        // first one's line.
        h.Calls.Clear();
        var file = DownloaderHarness.NewTask(9, nginx.Url("packed.pkg"), servers.Packed, "raw/p.pkg");
        new Downloader([file], 1, h.FileHandler(), 1f, 0f).start();
        h.RunUntil(() => h.Calls.Count > 0);
        // This handler is given the path where the others get a text and an index.
        Assert.Equal(["OK raw/p.pkg"], h.Calls);
        Assert.Equal(servers.Packed, h.Saved("raw/p.pkg"));
    }

    [NginxFact]
    public void A_failed_request_stops_every_download_and_is_reported_with_the_error()
    {
        var nginx = servers.RequireNginx();
        using var h = new DownloaderHarness();
        var missing = DownloaderHarness.NewTask(0, nginx.Url("missing.bin"), servers.Pieces[0], "m.bin");
        var other = DownloaderHarness.NewTask(1, nginx.Url("big.bin"), servers.Big, "b.bin");
        var downloader = new Downloader([missing, other], 2, h.UpdateHandler(), 1f, 0f);
        downloader.start();
        h.RunUntil(() => h.Calls.Count > 0);
        // The line is the result, the error text and the index of the task that failed, here 0.
        Assert.StartsWith("DOWNLOAD_FAILED HTTP 404", h.Calls[0], StringComparison.Ordinal);
        Assert.EndsWith(" 0", h.Calls[0], StringComparison.Ordinal);
        // The second task was healthy and had its own worker, but one failure ends it too.
        Assert.Null(other.routine);
        Assert.Equal(0, downloader.WorkerCount);
        Assert.Empty(h.PartFiles());
    }

    /// <summary>
    /// The three paths climb out of the data folder, name an absolute place, and name an existing
    /// folder. Each must fail for both kinds of handler without leaving a file.
    /// </summary>
    [NginxTheory]
    [InlineData("../outside.bin")]
    [InlineData("/tmp/absolute.bin")]
    [InlineData("taken")]
    public void A_destination_that_cannot_be_written_is_SAVE_FILE_FAILED_with_an_error_in_the_log(string path)
    {
        var nginx = servers.RequireNginx();
        using var log = new ClientLogRecorder("Downloader: cannot save");
        using var h = new DownloaderHarness();
        Directory.CreateDirectory(Path.Combine(h.DataFolder, "taken"));   // a folder where the file should go
        var update = DownloaderHarness.NewTask(6, nginx.Url("piece2.bin"), servers.Pieces[2], path);
        var file = DownloaderHarness.NewTask(7, nginx.Url("piece2.bin"), servers.Pieces[2], path);
        new Downloader([update], 1, h.UpdateHandler(), 1f, 0f).start();
        new Downloader([file], 1, h.FileHandler(), 1f, 0f).start();
        // Two downloaders share the harness and may finish in either order, so the lines are
        // looked up by content. The file handler's line has no index.
        h.RunUntil(() => h.Calls.Count == 2);
        Assert.Contains($"SAVE_FILE_FAILED {path} 6", h.Calls);
        Assert.Contains($"SAVE_FILE_FAILED {path}", h.Calls);
        // One log entry for each of the two failed saves.
        Assert.Equal(2, log.Messages.Count);
        Assert.False(File.Exists(Path.Combine(h.Root, "outside.bin")));
        Assert.False(File.Exists("/tmp/absolute.bin"));
        Assert.Empty(h.PartFiles());
    }
}
