/*
 * Makes real saves to a SQLite store fail by locking its file from a second connection, then
 * checks that the notice appears for the first failure, closes by itself and stays away for the
 * second. The store lives in a temporary folder of its own and is closed before that folder is
 * deleted.
 */
using ClawBlocks.Game;
using ClawBlocks.Platform;
using Microsoft.Data.Sqlite;

namespace ClawBlocks.Tests.Game.App;

/// <summary>The on-screen notice that progress is not reaching the disk.</summary>
public sealed class SaveProblemNoticeTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "clawblocks-notice-" + Guid.NewGuid().ToString("N"));
    readonly PlayerPrefsStore store;
    readonly HeadlessHost host = new();

    public SaveProblemNoticeTests()
    {
        store = new PlayerPrefsStore(folder, _ => { });
        PlayerPrefs.Store = store;
        Debug.Clear();
    }

    public void Dispose()
    {
        store.Close();
        PlayerPrefs.Store = null;
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Saves_that_fail_show_the_notice_once_a_run_and_log_it_and_it_closes_by_itself()
    {
        var notice = SaveProblemNotice.EnsureExists();
        host.RunSeconds(1f);
        Assert.False(notice.panel!.activeSelf);

        refuseSavesOnce(100);
        Assert.True(notice.panel.activeSelf);
        host.RunSeconds(SaveProblemNotice.ShowSeconds + 0.5f);
        Assert.False(notice.panel.activeSelf);

        refuseSavesOnce(200);
        Assert.False(notice.panel.activeSelf);
        Assert.Single(Debug.Lines, l => l.Contains("notice shown: progress is not being saved"));
        // Reading through a new store shows that the value delayed by the lock did reach the disk.
        using var reopened = new PlayerPrefsStore(folder, _ => { });
        Assert.Equal(200, reopened.GetInt("Diamond"));
    }

    /// <summary>Another connection holds the write lock while a save is made, as a full disk refuses the
    /// writes, then lets go; a frame runs while the save is failing.</summary>
    void refuseSavesOnce(int diamonds)
    {
        using (var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=False"))
        {
            other.Open();
            // Not deferred, so the write lock is taken now and not at a first write.
            using var hold = other.BeginTransaction(deferred: false);
            PlayerPrefs.SetInt("Diamond", diamonds);
            PlayerPrefs.Save();
            // Waits for the store to report the failure, as the frame after it is when the notice
            // can react.
            Assert.True(SpinWait.SpinUntil(() => store.SavesFailing, 10000));
            host.Frame();
        }
        // The lock is gone once the block above ends, so the pending save can now finish.
        Assert.True(store.Flush(TimeSpan.FromSeconds(10)));
        Assert.False(store.SavesFailing);
    }
}
