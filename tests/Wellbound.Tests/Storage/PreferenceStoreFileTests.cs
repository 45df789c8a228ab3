/*
 * Checks what a PreferenceStore puts on disk by writing with one store and reading with a fresh
 * one, or by parsing the JSON directly. Set calls change memory, Save hands the values to a writer
 * on another thread, and Flush and Close wait for the result, so the file is examined after one of
 * those two. Failures are provoked by a folder at the temporary file's path or by a regular file
 * where a folder belongs. Most tests also check the log, because a healthy cycle must say nothing.
 */
using System.Text.Json;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Storage;

[Collection(MeasuredAlone.Name)]
public sealed class PreferenceStoreFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    [Fact]
    public void ValuesSurviveARestart()
    {
        var store = new PreferenceStore(PrefsPath, _log);
        store.SetInt("CoinCount", int.MinValue);
        store.SetInt("Level1Completed", 1);
        store.SetFloat("SecondLevel1", 12.345678f);
        store.SetString("PlayerName", "Ram1234");
        store.Close();

        var reloaded = new PreferenceStore(PrefsPath, _log);

        Assert.Equal(int.MinValue, reloaded.GetInt("CoinCount"));
        Assert.Equal(1, reloaded.GetInt("Level1Completed"));
        Assert.Equal(12.345678f, reloaded.GetFloat("SecondLevel1"));
        Assert.Equal("Ram1234", reloaded.GetString("PlayerName"));
        // Asking for an int under a key that holds a float gives 0 rather than a converted 12.
        Assert.Equal(0, reloaded.GetInt("SecondLevel1"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_save_allocates_nothing_on_the_games_thread_once_the_writer_has_room_and_each_one_reaches_the_disk()
    {
        var store = new PreferenceStore(PrefsPath, _log);
        for (var i = 0; i < 120; i++) store.SetInt(StoreKeys[i], i);
        // The first save gives the writer's buffers their room.
        store.Flush();
        var bytes = 0L;

        for (var round = 1; round <= 20; round++)
        {
            // Counts only what this thread allocates, so the writer's own work on its thread is
            // left out.
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Both values change in each round, so every save has something new to write; round 20
            // ends with 20 / 4 = 5 and 20, the values checked after reloading.
            store.SetFloat(StoreKeys[round], round / 4f);
            store.SetInt(StoreKeys[100], round);
            store.Save();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            // Every other save waits, so that some find the writer idle and some find it writing.
            if (round % 2 == 0) Assert.True(store.Flush());
        }

        // The outcome is checked on a reloaded store, since a save that allocated nothing because
        // it wrote nothing would otherwise pass.
        Assert.True(store.Close());
        var reloaded = new PreferenceStore(PrefsPath, _log);
        Assert.Equal(0L, bytes);
        Assert.Equal(20, reloaded.GetInt(StoreKeys[100]));
        Assert.Equal(5f, reloaded.GetFloat(StoreKeys[20]));
        // Ordinal order puts Key10 before Key2, so the expected keys are sorted the same way.
        Assert.Equal(StoreKeys.Order(StringComparer.Ordinal), reloaded.Keys);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Built once, before any measuring, so that forming a key such as "Key100" does not count as
    /// an allocation of the save.
    /// </summary>
    private static readonly string[] StoreKeys = Enumerable.Range(0, 120).Select(i => $"Key{i}").ToArray();

    /// <summary>
    /// Picks values that a careless text form would change: fractions with no exact binary form,
    /// negative zero, the smallest and largest floats, and 16777217, which as a float is already
    /// 16777216.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(-0f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-59.99999f)]
    [InlineData(16777217f)]
    public void FloatsComeBackBitForBit(float value)
    {
        var store = new PreferenceStore(PrefsPath, _log);
        store.SetFloat("Second", value);
        store.Close();

        var reloaded = new PreferenceStore(PrefsPath, _log).GetFloat("Second");

        // Compares bits because -0f equals 0f in an ordinary comparison, so a lost sign would pass
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reloaded));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// JSON has no number for these three, so the key is left out of the file while the finite
    /// value beside it is still written.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANonFiniteFloatIsKeptInMemoryButNeverWrittenSoNoFileHoldsOne(float value)
    {
        var store = new PreferenceStore(PrefsPath, _log);
        store.SetFloat("PlayerCount", value);
        store.SetInt("CoinCount", 3);
        store.Close();

        // The running game still gets back exactly what it set; bits are compared because NaN is
        // not equal to itself under ==.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("PlayerCount")));
        var reloaded = new PreferenceStore(PrefsPath, _log);
        Assert.Equal(new[] { "CoinCount" }, reloaded.Keys);
        Assert.Null(reloaded.Notice);
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Covers an empty text, letters outside ASCII, a character that needs a surrogate pair, and
    /// characters that JSON or HTML would escape.
    /// </summary>
    [Theory]
    [InlineData("Ram1234")]
    [InlineData("")]
    [InlineData("Zoë Ärger ñ 名前 🙂")]
    [InlineData("quote \" backslash \\ tab \t newline \n")]
    [InlineData("</script>&<>'")]
    public void TextsComeBackExactly(string text)
    {
        var store = new PreferenceStore(PrefsPath, _log);
        store.SetString("PlayerName", text);
        store.Close();

        Assert.Equal(text, new PreferenceStore(PrefsPath, _log).GetString("PlayerName"));
    }

    [Fact]
    public void TheFileIsOneObjectOfTaggedValues()
    {
        var store = new PreferenceStore(PrefsPath, _log);
        store.SetInt("CoinCount", 3);
        store.SetFloat("PlayerCount", 2.5f);
        store.SetString("PlayerName", "Ram1234");
        // Flush is enough to make the file complete while the store stays open.
        store.Flush();

        using var file = JsonDocument.Parse(File.ReadAllText(PrefsPath));
        var root = file.RootElement;
        Assert.Equal(3, root.GetProperty("CoinCount").GetProperty("int").GetInt32());
        Assert.Equal(2.5f, root.GetProperty("PlayerCount").GetProperty("float").GetSingle());
        Assert.Equal("Ram1234", root.GetProperty("PlayerName").GetProperty("text").GetString());
        // Three values give three properties, so the store adds no entry of its own, such as a
        // version.
        Assert.Equal(3, root.EnumerateObject().Count());
    }

    [Fact]
    public void AFileWrittenByHandIsRead()
    {
        File.WriteAllText(PrefsPath, "\uFEFF{ \"RateCount\": {\"int\": 40}, \"HighScore\": {\"float\": 3}, \"PlayerName\": {\"text\": \"Äl\"} }");

        var store = new PreferenceStore(PrefsPath, _log);

        Assert.Equal(40, store.GetInt("RateCount"));
        Assert.Equal(3f, store.GetFloat("HighScore"));
        Assert.Equal("Äl", store.GetString("PlayerName"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void DeleteAllReachesTheFile()
    {
        var store = new PreferenceStore(PrefsPath, _log);
        store.SetInt("CoinCount", 100);
        // Puts 100 on disk first; without this the store could end up empty simply because the
        // value had never been written.
        store.Flush();
        store.DeleteAll();
        store.Close();

        Assert.Empty(new PreferenceStore(PrefsPath, _log).Keys);
    }

    [Fact]
    public void AMissingFileAndFolderAreAnEmptyStoreAndTheFolderIsMadeOnWrite()
    {
        var path = Path.Combine(_folder.Path, "deeper", "still", "prefs.json");

        var store = new PreferenceStore(path, _log);
        // A missing path is no error: the store opens empty, and the folders are needed only once
        // there is a value to write.
        Assert.Empty(store.Keys);
        store.SetInt("HasName", 1);
        store.Close();

        Assert.Equal(1, new PreferenceStore(path, _log).GetInt("HasName"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void AFolderThatCanNeverBeWrittenIsFoundAtStartKeepsTheValuesAndNeverThrows()
    {
        // A regular file takes the place of the parent folder, so no later attempt could succeed
        // and the store can give up at the start.
        File.WriteAllText(_folder.File("not-a-folder"), "");
        var path = Path.Combine(_folder.Path, "not-a-folder", "prefs.json");
        var store = new PreferenceStore(path, _log);

        Assert.False(store.KeepsFile);
        Assert.StartsWith("Progress cannot be saved in the folder of " + path, store.Notice);
        // Goes through setting, flushing, ticking and closing to show that none of them throws or
        // logs again; the latest value, 40, stays readable after Close.
        store.SetInt("CoinCount", 20);
        store.Flush();
        store.SetInt("CoinCount", 40);
        store.Tick(10);
        store.Close();

        Assert.Equal(40, store.GetInt("CoinCount"));
        Assert.Equal("Warning: " + store.Notice, Assert.Single(_log.Lines));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileWholeAndNoTemporaryFile()
    {
        var store = new PreferenceStore(PrefsPath, _log);
        store.SetInt("CoinCount", 20);
        store.Flush();
        var before = File.ReadAllText(PrefsPath);
        // A folder where the temporary file must go makes the next write fail half way.
        Directory.CreateDirectory(PrefsPath + ".tmp");

        // Flush and Close both meet the blocked path, yet the old file must keep its text and only
        // one line may be logged.
        store.SetInt("CoinCount", 40);
        store.Flush();
        store.Close();

        Assert.Equal(before, File.ReadAllText(PrefsPath));
        Assert.Equal(new[] { "prefs.json" }, _folder.FileNames());
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void AFailedWriteIsTriedAgainWithTheLatestValuesOnceTheDiskAllowsIt()
    {
        var store = new PreferenceStore(PrefsPath, _log);
        Directory.CreateDirectory(PrefsPath + ".tmp");
        store.SetInt("CoinCount", 20);
        Assert.False(store.Flush());
        // Changed while the first write is still failing: the retry must write 40, not the 20 that
        // was refused.
        store.SetInt("CoinCount", 40);
        store.Save();

        Directory.Delete(PrefsPath + ".tmp");

        Assert.True(store.Flush());
        // A success clears the stored failure, while the log keeps its single error line however
        // many attempts failed.
        Assert.Null(store.WriteFailure);
        store.Close();
        Assert.Equal(40, new PreferenceStore(PrefsPath, _log).GetInt("CoinCount"));
        Assert.Single(_log.Lines, l => l.StartsWith("Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AReaderAlwaysSeesACompleteOldOrNewFileAndNoTemporaryFileIsLeft()
    {
        const int writes = 300;
        var store = new PreferenceStore(PrefsPath, _log);
        // Writes a first complete file before the reader starts, because the reader expects one to
        // exist. Version 0 with no padding already fits the rule the reader checks.
        store.SetInt("Version", 0);
        store.SetString("Padding", "");
        store.Flush();
        // Both lists are filled by the reader task alone and are read only after it has been
        // awaited, so they need no lock.
        var seen = new List<int>();
        var failures = new List<string>();
        using var stop = new CancellationTokenSource();
        // Holds the writes back until the reader has parsed one file, so that reading and writing
        // overlap.
        using var readerRunning = new ManualResetEventSlim();

        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                var text = File.ReadAllText(PrefsPath);
                try
                {
                    using var file = JsonDocument.Parse(text);
                    int version = file.RootElement.GetProperty("Version").GetProperty("int").GetInt32();
                    seen.Add(version);
                    readerRunning.Set();
                    // Padding is always ten characters per version, so version 3 must come with
                    // 30. A file mixing two saves would break this even if it were valid JSON.
                    if (file.RootElement.GetProperty("Padding").GetProperty("text").GetString()!.Length != version * 10)
                    {
                        failures.Add(text);
                    }
                }
                catch (Exception e) when (e is JsonException or KeyNotFoundException)
                {
                    // Text that is cut short fails to parse or lacks a property; it is kept here
                    // so that the failed check shows it.
                    failures.Add(text);
                }
            }
        });
        readerRunning.Wait();
        for (int version = 1; version <= writes; version++)
        {
            // Both values are set before the one Save, which keeps the pair in step in whatever is
            // written.
            store.SetInt("Version", version);
            store.SetString("Padding", new string('x', version * 10));
            store.Save();
        }
        // Close waits for the last version to be written while the reader is still running; only
        // then is the reader stopped and awaited, which also brings any exception from it into the
        // test.
        store.Close();
        stop.Cancel();
        await reader;

        Assert.Empty(failures);
        // Versions may be skipped or seen twice, because the reader runs at its own pace; only the
        // range is fixed.
        Assert.All(seen, v => Assert.InRange(v, 0, writes));
        Assert.Equal(new[] { "prefs.json" }, _folder.FileNames());
        Assert.Equal(writes, new PreferenceStore(PrefsPath, _log).GetInt("Version"));
    }
}
