/*
 * Checks when a preference store puts its values on disk: within a second of ticks, at once on
 * Save and Close, and not at all when nothing changed. The tests set values on one store, drive it
 * with times they make up themselves, and then look at the file through OnDisk, which opens a
 * second store on the same path. Both stores of a test share one temporary folder, disposed after
 * it.
 */
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Storage;

public sealed class PreferenceStoreTickTests : IDisposable
{
    private const double Frame = 1.0 / 60.0;

    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    // Writes run on the store's own thread: what a tick started is waited for before the file is read.
    private int OnDisk(PreferenceStore store, string key)
    {
        store.WaitForWrites();
        // A fresh store has to read the file, so a value still held only in the first store's
        // memory is not seen. A missing file and a missing key both give -1.
        return File.Exists(PrefsPath) ? new PreferenceStore(PrefsPath, new DebugLog()).GetInt(key, -1) : -1;
    }

    [Fact]
    public void AWriteReachesTheDiskWithinASecondOfFrames()
    {
        var store = new PreferenceStore(PrefsPath, _log);
        store.SetInt("CoinCount", 20);

        double now = 100;
        while (OnDisk(store, "CoinCount") != 20 && now < 101)
        {
            store.Tick(now);
            now += Frame;
        }

        Assert.Equal(20, OnDisk(store, "CoinCount"));
    }

    [Fact]
    public void AValueWrittenEveryFrameIsNotWrittenToDiskEveryFrameYetNeverLagsASecond()
    {
        var store = new PreferenceStore(PrefsPath, _log);
        var diskVersions = new List<int>();
        int lastWritten = -1;
        double lastWrittenAt = 0;

        for (int frame = 0; frame < 180; frame++)
        {
            double now = frame * Frame;
            store.SetInt("Frame", frame);
            store.Tick(now);
            int disk = OnDisk(store, "Frame");
            if (disk != lastWritten)
            {
                diskVersions.Add(disk);
                lastWritten = disk;
                lastWrittenAt = now;
            }
            // lastWrittenAt starts at 0, so the first write is held to the same one-second limit.
            Assert.True(now - lastWrittenAt < 1.0, $"the disk still held frame {lastWritten} at {now:F2} s");
        }

        // 180 frames are 3 s: a write each second gives about three versions, a write each frame
        // would give 180.
        Assert.InRange(diskVersions.Count, 3, 12);
    }

    [Fact]
    public void AStoreThatDidNotChangeIsNotRewritten()
    {
        var store = new PreferenceStore(PrefsPath, _log);
        store.SetInt("ScoreKey", 0);
        store.Flush();
        // Changed behind the store's back, so that any rewrite by the store would replace the
        // braces.
        File.WriteAllText(PrefsPath, "{}");

        store.SetInt("ScoreKey", 0);
        for (int frame = 0; frame < 120; frame++)
        {
            store.Tick(frame * Frame);
        }
        store.Flush();

        Assert.Equal("{}", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void SaveAndCloseWriteAtOnce()
    {
        var store = new PreferenceStore(PrefsPath, _log);

        store.SetInt("HasName", 1);
        store.Save();
        Assert.Equal(1, OnDisk(store, "HasName"));

        store.SetInt("HasName", 2);
        store.Close();
        Assert.Equal(2, OnDisk(store, "HasName"));
    }
}
