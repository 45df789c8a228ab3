/*
 * Checks how PreferenceStore keeps integers, floats and text under string keys, what a read gives
 * when nothing suitable is stored, and how the contents are written out as JSON. xUnit makes a new
 * instance of the class for each test, so the store in the field starts without keys and nothing
 * carries over from one test to the next. The path test leaves that store alone and calls a static
 * function with a made-up environment.
 */
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;

namespace Wellbound.Tests.Storage;

public class PreferenceStoreTests
{
    private readonly PreferenceStore _store = new(null, new DebugLog());

    [Fact]
    public void MissingKeysReadAsZeroOrEmptyOrTheGivenFallback()
    {
        Assert.Equal(0, _store.GetInt("CoinCount"));
        Assert.Equal(0f, _store.GetFloat("PlayerCount"));
        Assert.Equal("", _store.GetString("PlayerName"));
        Assert.Equal(7, _store.GetInt("CoinCount", 7));
        Assert.Equal(2.5f, _store.GetFloat("PlayerCount", 2.5f));
        Assert.Equal("nobody", _store.GetString("PlayerName", "nobody"));
        Assert.False(_store.HasKey("CoinCount"));
    }

    [Fact]
    public void EachKindReadsBackWhatWasWrittenAtOnce()
    {
        _store.SetInt("CoinCount", -120);
        _store.SetFloat("PlayerCount", 2f);
        _store.SetString("PlayerName", "Ram1234");

        Assert.Equal(-120, _store.GetInt("CoinCount"));
        Assert.Equal(2f, _store.GetFloat("PlayerCount"));
        Assert.Equal("Ram1234", _store.GetString("PlayerName"));
        Assert.True(_store.HasKey("CoinCount"));
        // The keys are sorted before the comparison, so the test relies on no particular order
        // from Keys itself.
        Assert.Equal(new[] { "CoinCount", "PlayerCount", "PlayerName" }, _store.Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void KeysAreCaseSensitive()
    {
        _store.SetInt("HasName", 1);

        Assert.False(_store.HasKey("hasname"));
        Assert.Equal(0, _store.GetInt("HASNAME"));
    }

    [Fact]
    public void ReadingAKeyAsAnotherKindGivesTheFallback()
    {
        _store.SetFloat("PlayerCount", 3f);
        _store.SetInt("CoinCount", 40);
        _store.SetString("PlayerName", "12");

        // The key exists but holds a float, and a read does not convert between kinds: 3 stored as
        // a float gives 0 or the caller's 5, and the text "12" is not parsed as a number.
        Assert.Equal(0, _store.GetInt("PlayerCount"));
        Assert.Equal(5, _store.GetInt("PlayerCount", 5));
        Assert.Equal("", _store.GetString("CoinCount"));
        Assert.Equal(0f, _store.GetFloat("PlayerName"));
    }

    [Fact]
    public void WritingAnotherKindReplacesTheValue()
    {
        _store.SetInt("Key", 4);
        _store.SetString("Key", "four");

        Assert.Equal("four", _store.GetString("Key"));
        // A key holds one value of one kind, so the text has pushed out the 4 and the integer read
        // falls back to 0.
        Assert.Equal(0, _store.GetInt("Key"));
    }

    [Fact]
    public void DeleteKeyRemovesOneKeyAndDeleteAllRemovesEvery()
    {
        _store.SetInt("AdCount", 3);
        _store.SetInt("RateCount", 40);
        _store.SetString("PlayerName", "Ram");

        _store.DeleteKey("AdCount");
        Assert.False(_store.HasKey("AdCount"));
        Assert.Equal(40, _store.GetInt("RateCount"));

        _store.DeleteAll();
        Assert.Empty(_store.Keys);
        Assert.Equal("", _store.GetString("PlayerName"));
    }

    [Fact]
    public void ToJsonListsEveryKeyInTheFileFormatInOrdinalOrder()
    {
        // Written as b, a, C so that the expected C, a, b must come from sorting. Ordinal order
        // compares character codes, which puts capital C (67) before a (97).
        _store.SetString("b", "Ram1234");
        _store.SetFloat("a", 2.5f);
        _store.SetInt("C", 3);

        Assert.Equal(
            "{\n  \"C\": {\n    \"int\": 3\n  },\n  \"a\": {\n    \"float\": 2.5\n  },\n  \"b\": {\n    \"text\": \"Ram1234\"\n  }\n}",
            _store.ToJson().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME is used as it stands; a null, empty or relative one gives way to
    /// .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/ram", "/data/wellbound/prefs.json")]
    [InlineData(null, "/home/ram", "/home/ram/.local/share/wellbound/prefs.json")]
    [InlineData("", "/home/ram", "/home/ram/.local/share/wellbound/prefs.json")]
    [InlineData("relative/data", "/home/ram", "/home/ram/.local/share/wellbound/prefs.json")]
    public void TheDefaultFileFollowsTheXdgDataFolderOnLinux(string? dataHome, string home, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the data folder is the XDG one on Linux only");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };

        // The lookup is passed in as a function, so the test never changes the variables of its
        // own process. An unknown name gives null.
        Assert.Equal(expected, PreferenceStore.DefaultPath(name => environment.GetValueOrDefault(name)));
    }
}
