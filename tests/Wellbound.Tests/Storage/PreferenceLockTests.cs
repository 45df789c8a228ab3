/*
 * Opens several PreferenceStore objects on one path inside a single process to stand for several
 * copies of the game, and checks who may write. The first store to open holds prefs.json.lock
 * until it is closed; later ones read the file but keep changes in memory. Failing saves are
 * provoked by a folder at prefs.json.tmp, the path a write needs for its temporary file, and
 * removing that folder lets writes succeed again. The last test follows such a failure through
 * GameHost to the card shown in the window.
 */
using Wellbound.Managers;
using Wellbound.Platform.Core;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Storage;
using Wellbound.Platform.Ui;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Storage;

/// <summary>
/// One copy of the game writes a preference file at a time; saves that stop reaching the disk are told
/// while playing; a closed store writes nothing more.
/// </summary>
public sealed class PreferenceLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    [Fact]
    public void A_second_copy_keeps_its_progress_in_memory_and_the_first_copys_saves_all_land()
    {
        var first = new PreferenceStore(PrefsPath, new DebugLog());
        var second = new PreferenceStore(PrefsPath, new DebugLog());
        // The stores save in turn with opposite signs, so a write by the second would leave a
        // negative number; the last value of the first, 200, must be what is reloaded below.
        for (var i = 1; i <= 200; i++)
        {
            first.SetInt("CoinCount", i);
            second.SetInt("CoinCount", -i);
            first.Save();
            second.Save();
        }

        Assert.True(first.KeepsFile);
        Assert.False(second.KeepsFile);
        Assert.True(second.HeldByAnotherCopy);
        Assert.Equal($"Another copy of the game is playing on the saved progress in {PrefsPath}; this one keeps progress in memory only and saves nothing.", second.Notice);
        Assert.True(first.Close());
        second.Close();
        Assert.Equal(200, new PreferenceStore(PrefsPath, new DebugLog()).GetInt("CoinCount"));
    }

    [Theory]
    [InlineData("damaged", "Saved progress in {0} was damaged; it is left as it is.")]
    [InlineData("{\"CoinCount\": {\"int\": \"x\"}, \"HasName\": {\"int\": 1}}", "Saved values in {0} were damaged and left out; the file is left as it is.")]
    public void A_second_copy_never_copies_aside_nor_replaces_a_damaged_file_the_first_holds(string content, string said)
    {
        var first = new PreferenceStore(PrefsPath, new DebugLog());
        // Written after the first store opened, so that store holds the lock without having met
        // the damage; only the second one reads this content.
        File.WriteAllText(PrefsPath, content);

        var second = new PreferenceStore(PrefsPath, new DebugLog());
        second.Close();

        Assert.StartsWith(string.Format(said, PrefsPath) + " Another copy of the game is playing", second.Notice);
        Assert.Equal(content, File.ReadAllText(PrefsPath));
        // The lock is listed because the first store is still open. A .corrupt copy here would
        // mean the second had acted on a file it does not hold.
        Assert.Equal(["prefs.json", "prefs.json.lock"], _folder.FileNames());
        first.Close();
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_folder_the_player_may_not_write_is_found_at_start_and_the_file_is_left_as_it_is()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "file modes are the Unix way");
        File.WriteAllText(PrefsPath, "{\"HasName\": {\"int\": 1}}");
        File.SetUnixFileMode(PrefsPath, (UnixFileMode)0b110_110_110);
        // The bits are 0555: entries can be read and entered but not created, so no lock or
        // temporary file can be made, although prefs.json itself (0666) is writable.
        File.SetUnixFileMode(_folder.Path, (UnixFileMode)0b101_101_101);

        PreferenceStore? store = null;
        OrdinaryUser.Run(() =>
        {
            store = new PreferenceStore(PrefsPath, new DebugLog());
            store.SetInt("CoinCount", 7);
            store.Close();
        });
        // Back to 0755, so the owner can delete the folder's contents when the test is disposed.
        File.SetUnixFileMode(_folder.Path, (UnixFileMode)0b111_101_101);

        Assert.False(store!.KeepsFile);
        // Being unable to save must not stop loading: the value already on disk is still
        // available.
        Assert.Equal(1, store.GetInt("HasName"));
        Assert.StartsWith("Progress cannot be saved in the folder of " + PrefsPath, store.Notice);
        Assert.Equal("{\"HasName\": {\"int\": 1}}", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void The_lock_goes_with_the_copy_that_held_it()
    {
        new PreferenceStore(PrefsPath, new DebugLog()).Close();

        var next = new PreferenceStore(PrefsPath, new DebugLog());

        Assert.True(next.KeepsFile);
        Assert.Null(next.Notice);
        next.Close();
        // Nothing was ever set, so closing leaves neither a preference file nor a lock.
        Assert.Empty(_folder.FileNames());
    }

    [Fact]
    public void A_closed_store_never_tries_a_failed_write_again()
    {
        var store = new PreferenceStore(PrefsPath, new DebugLog());
        // A folder cannot be opened as a file, so the write made by Close fails at its temporary
        // file.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        store.SetInt("CoinCount", 20);
        Assert.False(store.Close());

        Directory.Delete(PrefsPath + ".tmp");
        // Waits 1.5 s with the obstacle gone, longer than the 1 s retry time, so a writer still
        // alive after Close would have put a file here.
        Thread.Sleep(PreferenceWriterRetry + TimeSpan.FromMilliseconds(500));

        Assert.Empty(_folder.FileNames());
    }

    [Fact]
    public void Saves_that_stop_reaching_the_disk_are_told_in_the_window_until_they_reach_it_again()
    {
        var host = new GameHost(new WorldOptions { PrefsPath = PrefsPath }, WellboundGame.RegisterScenes);
        host.Load(SceneNames.Level1);
        host.Step(2);
        // Searches hidden objects too: before any failure the card must not exist at all, not
        // merely be out of sight.
        Assert.Null(host.World.FindIncludingHidden(SaveTroubleCard.Name));

        Directory.CreateDirectory(PrefsPath + ".tmp");
        host.World.Prefs.SetInt("CoinCount", 20);
        Assert.True(StepUntil(host, () => host.World.Find(SaveTroubleCard.Name) is not null), "no card told of the failing save");
        var text = host.World.Find(SaveTroubleCard.TextName)!.Get<TextWidget>()!.Text;
        Assert.StartsWith("Progress cannot be saved (", text);
        // Changes scene while saving still fails, because the warning must outlive the scene in
        // which it first appeared.
        host.World.Scenes.Load(SceneNames.MainMenu);
        host.Step(2);
        Assert.NotNull(host.World.Find(SaveTroubleCard.Name));

        Directory.Delete(PrefsPath + ".tmp");
        Assert.True(StepUntil(host, () => host.World.Find(SaveTroubleCard.Name) is null), "the card stayed after the save reached the disk");
        // Shutdown has to report success, and the value set during the trouble, 20, must then be
        // on disk.
        Assert.True(host.Shutdown());
        Assert.Equal(20, new PreferenceStore(PrefsPath, new DebugLog()).GetInt("CoinCount"));
    }

    /// <summary>
    /// The pause the closed-store test must outlast; if the writer's own retry time grows past 1.5
    /// s, that test no longer proves anything.
    /// </summary>
    private static readonly TimeSpan PreferenceWriterRetry = TimeSpan.FromSeconds(1);

    // The writer works on its own thread: frames are stepped with a pause until it has answered, or 10 s passed.
    private static bool StepUntil(GameHost host, Func<bool> condition)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            host.Step(1);
            if (condition()) return true;
            Thread.Sleep(10);
        }
        // Running out of time is reported as false rather than thrown, so each caller can fail
        // with its own message.
        return false;
    }
}
