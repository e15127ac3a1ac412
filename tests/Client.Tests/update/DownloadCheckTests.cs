/*
 * Checks DownloadCheck, which compares files in the persistent data folder with expected checksums
 * as one step of a VAsync chain. Add names the files, AppendTo puts the step into a chain, and a
 * following step sets a flag that the world runs until. The outcome is then read from State.
 */
using Client.Tests.tasks;
using Ext;
using Platform.Services;
using Vireo;

namespace Client.Tests.update;

[Collection(nameof(CipherSettingsCollection))]
public sealed class DownloadCheckTests
{
    [Fact]
    public void The_check_reads_the_files_on_a_worker_and_names_those_that_do_not_match()
    {
        using var world = new TaskWorld();
        var good = "Bundles/game/good.k";
        var bad = "Bundles/game/bad.k";
        ClientEnvironment.WriteFile(ApplicationPaths.PersistentDataPath, good, [1, 2, 3]);
        ClientEnvironment.WriteFile(ApplicationPaths.PersistentDataPath, bad, [4, 5, 6]);
        var check = new DownloadCheck();
        var chain = VAsync.Start().WaitForFrames(1);
        check.AppendTo(chain);
        var after = false;
        chain.Then(() => after = true);
        // Added after the chain was built, before the step is reached (after the frame of the wait).
        check.Add(good, CRC32.GetCrc32([1, 2, 3]));
        // The file holds 4, 5, 6 but is given the checksum of 1, 2, 3, so it can't match.
        check.Add(bad, CRC32.GetCrc32([1, 2, 3]));
        check.Add("Bundles/missing.k", 0);
        // A path leading out of the data folder is reported like a file that doesn't match and
        // raises nothing.
        check.Add("../outside.k", 0);

        world.RunUntil(() => after);

        Assert.False(check.State.IsOk);
        // The names are joined in the order they were added, without the matching file.
        Assert.Equal($"{bad}, Bundles/missing.k, ../outside.k", check.State.Param);
    }

    [Fact]
    public void All_files_matching_leave_the_state_ok_and_a_bad_checksum_is_refused_by_name()
    {
        using var world = new TaskWorld();
        ClientEnvironment.WriteFile(ApplicationPaths.PersistentDataPath, "a.k", [9]);
        var check = new DownloadCheck();
        check.Add("a.k", CRC32.GetCrc32([9]));
        var done = false;
        check.AppendTo(VAsync.Start()).Then(() => done = true);
        world.RunUntil(() => done);
        Assert.True(check.State.IsOk);
        Assert.Null(check.State.Param);
        Assert.Equal("crc", Assert.Throws<ArgumentOutOfRangeException>(() => check.Add("a.k", -1)).ParamName);
        // The refused call must add nothing, so only the first file counts.
        Assert.Equal(1, check.Count);
    }
}
