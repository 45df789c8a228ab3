/*
 * Puts unusable content at the preferences path, opens a PreferenceStore on it, and checks the
 * store's keys, the shared log and the files left behind. Reading happens in the constructor, so
 * the content must be on disk before the store is created.
 */
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Storage;

public sealed class PreferenceStoreCorruptFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string PrefsPath => _folder.File("prefs.json");

    /// <summary>
    /// The contents range from text that is not JSON, through a wrong outer shape, to entries whose
    /// tag or value does not fit. Two fail only on range: 3000000000 is above int.MaxValue,
    /// 2147483647, and 1e39 is above the largest float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"CoinCount\": {\"int\": 3}")]
    [InlineData("[{\"int\": 3}]")]
    [InlineData("{\"CoinCount\": 3}")]
    [InlineData("{\"CoinCount\": {}}")]
    [InlineData("{\"CoinCount\": {\"int\": 1.5}}")]
    [InlineData("{\"CoinCount\": {\"int\": 3000000000}}")]
    [InlineData("{\"CoinCount\": {\"int\": \"3\"}}")]
    [InlineData("{\"CoinCount\": {\"bool\": true}}")]
    [InlineData("{\"CoinCount\": {\"int\": 1, \"text\": \"x\"}}")]
    [InlineData("{\"PlayerName\": {\"text\": 5}}")]
    [InlineData("{\"Second\": {\"float\": 1e39}}")]
    [InlineData("{\"Second\": {\"float\": \"fast\"}}")]
    [InlineData("{\"Good\": {\"int\": 1}, \"Bad\": {\"int\": null}}")]
    public void AFileThatDoesNotParseIsMovedAsideWithOneWarningAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = new PreferenceStore(PrefsPath, _log);

        Assert.Empty(store.Keys);
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("Warning: ", line);
        // Comparing the full text shows that the copy holds what was on disk, not a cleaned
        // version.
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".corrupt"));
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void ANewerCorruptFileReplacesTheOlderOneAndTheStoreWritesAfresh()
    {
        File.WriteAllText(PrefsPath + ".corrupt", "older");
        File.WriteAllText(PrefsPath, "newer");

        var store = new PreferenceStore(PrefsPath, _log);
        store.SetInt("CoinCount", 20);
        store.Save();

        Assert.Equal("newer", File.ReadAllText(PrefsPath + ".corrupt"));
        // A second store reads the value from disk; asking the first would only show its memory.
        Assert.Equal(20, new PreferenceStore(PrefsPath, _log).GetInt("CoinCount"));
        Assert.Single(_log.Lines);
    }
}
