/*
 * Tests the leaderboard service over HTTP: which submissions it takes, which it refuses and with
 * what status, and what the list then shows. A typical test starts a service, submits through
 * SubmitAsync and compares the answer with StoredAsync, which reads the SQLite file directly and
 * so shows whether a refused request left anything behind. Where dates matter, a fake clock makes
 * them exact. The later tests cover load, rate limiting, a read-only service and failing storage.
 */
using System.Net;
using Microsoft.Extensions.Time.Testing;
using Wellbound.Leaderboard;
using Wellbound.LeaderboardServer;
using Wellbound.LeaderboardServer.Storage;

namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// Each test starts its own service on a fresh database file, so the tests can reuse names without
/// seeing each other's entries.
/// </summary>
public class LeaderboardServiceTests
{
    [Fact]
    public async Task A_submission_answers_the_list_one_line_an_entry_with_five_fields_highest_first()
    {
        // The fixed time lets the test compare whole lines, date included.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 11, 24, 12, 30, 5, TimeSpan.Zero));
        await using var service = await LeaderboardService.StartAsync(clock: clock);

        await service.SubmitAsync("Ram1234", "473");
        var answer = await service.SubmitAsync("Sita3478", "900");

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("text/plain", answer.Content.Headers.ContentType!.MediaType);
        var lines = (await answer.Content.ReadAsStringAsync()).Split('\n');
        // Both entries end in a line break, so splitting gives two lines and an empty rest.
        Assert.Equal(3, lines.Length);
        Assert.Equal("", lines[2]);
        Assert.Equal("Sita3478|900|0||2026-11-24T12:30:05Z", lines[0]);
        Assert.Equal("Ram1234|473|0||2026-11-24T12:30:05Z", lines[1]);
        // The answer to a submission and the list read with the public code must be the same text.
        Assert.Equal(await answer.Content.ReadAsStringAsync(), await service.ListAsync());
    }

    [Fact]
    public async Task One_entry_a_name_keeps_its_best_score_and_the_date_it_was_reached()
    {
        var noon = new DateTimeOffset(2026, 11, 24, 12, 0, 0, TimeSpan.Zero);
        var clock = new FakeTimeProvider(noon);
        await using var service = await LeaderboardService.StartAsync(clock: clock);
        await service.SubmitAsync("Ram1234", "473");
        Assert.Equal(new StoredEntry("Ram1234", 473, 0, "", noon), Assert.Single(await service.StoredAsync()));

        // At 12:05 a score of 12 changes nothing, not even the date. At 12:10 a score of 500
        // replaces the 473, and the entry takes the date of that submission.
        clock.Advance(TimeSpan.FromMinutes(5));
        await service.SubmitAsync("Ram1234", "12");
        Assert.Equal(new StoredEntry("Ram1234", 473, 0, "", noon), Assert.Single(await service.StoredAsync()));

        clock.Advance(TimeSpan.FromMinutes(5));
        await service.SubmitAsync("Ram1234", "500");
        Assert.Equal(new StoredEntry("Ram1234", 500, 0, "", noon.AddMinutes(10)), Assert.Single(await service.StoredAsync()));
    }

    /// <summary>
    /// The two codes are not interchangeable, and near misses fail too: the private code with one
    /// character added, and the public code with its last character missing.
    /// </summary>
    [Theory]
    [InlineData("add", "WrongCode")]
    [InlineData("add", LeaderboardService.PublicCode)]
    [InlineData("add", LeaderboardService.PrivateCode + "x")]
    [InlineData("list", LeaderboardService.PrivateCode)]
    [InlineData("list", "0123456789abcdef0123456")]
    public async Task A_wrong_code_answers_404_with_an_empty_body_and_records_nothing(string what, string code)
    {
        await using var service = await LeaderboardService.StartAsync();

        var answer = what == "add"
            ? await service.SubmitAsync("Ram1234", "473", code)
            : await service.Http.GetAsync(code + "/pipe");

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        Assert.Empty(await answer.Content.ReadAsByteArrayAsync());
        Assert.Empty(await service.StoredAsync());
    }

    /// <summary>
    /// The name of 33 characters is one over the limit. The one with line breaks and bars would add
    /// a row of its own to the list if it were written out as sent. Others would draw as blank,
    /// reorder the text around them, pile up accents or mix Cyrillic with Latin letters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ThirtyThreeCharactersIsOneTooMany")]
    [InlineData("Ram\n1234|999999|0||x\nSita")]
    [InlineData("Ram|1234")]
    [InlineData("Ram\r1234")]
    [InlineData("Ram\u00001234")]
    [InlineData("Ram\u00851234")]
    [InlineData("Ram\u20281234")]
    [InlineData("Ram\u202e4321")]
    [InlineData("    ")]
    [InlineData("\u00a0\u00a0\u00a0")]
    [InlineData("a\u0300\u0301\u0302")]
    [InlineData("\u3164")]
    [InlineData("\u2800\u2800")]
    [InlineData("\u0412\u043eb")]
    [InlineData("a\u0300\u0301\u0302\u0303\u0304\u0305\u0306\u0307\u0308\u0309\u030a\u030b\u030c\u030d\u030e\u030f\u0310\u0311\u0312\u0313")]
    public async Task A_name_that_could_break_forge_or_pass_for_another_row_answers_400_with_the_reason_and_records_nothing(string name)
    {
        await using var service = await LeaderboardService.StartAsync();

        var answer = await service.SubmitAsync(name, "473");

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        // ASP.NET Core itself turns away an address holding a NUL, before the board sees the name.
        if (!name.Contains('\0'))
        {
            // The expected reason comes from the rule itself, applied to the normalized name. The
            // test therefore checks that the service passes the reason on, not how it is worded.
            Assert.Equal("name refused: " + PlayerNameRule.Problem(PlayerNameRule.Normalize(name)) + "\n", await answer.Content.ReadAsStringAsync());
        }
        Assert.Empty(await service.StoredAsync());
    }

    /// <summary>
    /// Outer spaces, including no-break ones, are trimmed, a letter with a separate accent becomes
    /// the single accented letter, and full-width letters become plain ones. Where only the case
    /// differs, the spelling that came first is kept: bob followed by BOB stays bob.
    /// </summary>
    [Theory]
    [InlineData("bob", "bob ", "bob")]
    [InlineData(" bob", "\u00a0bob\u00a0", "bob")]
    [InlineData("Ren\u00e9e", "Rene\u0301e", "Ren\u00e9e")]
    [InlineData("Rene\u0301e", "Ren\u00e9e", "Ren\u00e9e")]
    [InlineData("\uff22\uff4f\uff42", "Bob", "Bob")]
    [InlineData("bob", "BOB", "bob")]
    public async Task Names_that_look_alike_are_one_entry_kept_in_one_form(string first, string second, string stored)
    {
        await using var service = await LeaderboardService.StartAsync();

        Assert.Equal(HttpStatusCode.OK, (await service.SubmitAsync(first, "10")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await service.SubmitAsync(second, "20")).StatusCode);

        var entry = Assert.Single(await service.StoredAsync());
        // The score of 20 shows that the second submission improved the first one's entry and was
        // not just ignored.
        Assert.Equal((stored, 20), (entry.Name, entry.Score));
    }

    [Fact]
    public async Task A_slash_encoded_into_the_name_is_refused()
    {
        await using var service = await LeaderboardService.StartAsync();

        // The slash gives the path one part more than a name and a score need. The answer must be
        // 400, not the 404 of a wrong code, and no entry such as Ram with 1234 may be stored.
        var answer = await service.Http.GetAsync(LeaderboardService.PrivateCode + "/add-pipe/Ram/1234/473");

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Empty(await service.StoredAsync());
    }

    /// <summary>
    /// The first two values lie just outside the 32-bit range, one at each end. Fractions,
    /// exponents, hexadecimal, a leading space and an empty score are refused as well, not rounded
    /// or read in part.
    /// </summary>
    [Theory]
    [InlineData("2147483648")]
    [InlineData("-2147483649")]
    [InlineData("99999999999999999999")]
    [InlineData("47.5")]
    [InlineData("1e3")]
    [InlineData("abc")]
    [InlineData("0x10")]
    [InlineData(" 5")]
    [InlineData("")]
    public async Task A_score_that_is_no_32_bit_integer_answers_400_and_records_nothing(string score)
    {
        await using var service = await LeaderboardService.StartAsync();

        var answer = await service.SubmitAsync("Ram1234", score);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Empty(await service.StoredAsync());
    }

    /// <summary>
    /// Both limits of the range are included, and a plus sign or leading zeros do not change the
    /// value, so 007 is stored as 7.
    /// </summary>
    [Theory]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("-2147483648", int.MinValue)]
    [InlineData("-12", -12)]
    [InlineData("+7", 7)]
    [InlineData("007", 7)]
    public async Task Scores_across_the_whole_32_bit_range_are_taken(string score, int stored)
    {
        await using var service = await LeaderboardService.StartAsync();

        var answer = await service.SubmitAsync("Ram1234", score);

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(stored, Assert.Single(await service.StoredAsync()).Score);
    }

    [Fact]
    public async Task Names_keep_letters_from_any_script_and_names_equal_but_for_case_or_width_are_one_entry()
    {
        await using var service = await LeaderboardService.StartAsync();

        foreach (var name in new[] { "Ram1234", "ram1234", "\uff32\uff41\uff4d\uff11\uff12\uff13\uff14", "J\u00f6rg", "J\u00d6RG", "\u0938\u0940\u0924\u093e",
                     "\U0001F642\U0001F642", "\u03a3\u03af\u03c3\u03c5\u03c6\u03bf\u03c2", "\u0412\u043e\u043b\u044f" })
        {
            Assert.Equal(HttpStatusCode.OK, (await service.SubmitAsync(name, "1")).StatusCode);
        }

        // All scores are equal, so the names are sorted here to keep the check independent of how
        // the store orders ties.
        Assert.Equal(new[] { "J\u00f6rg", "Ram1234", "\u03a3\u03af\u03c3\u03c5\u03c6\u03bf\u03c2", "\u0412\u043e\u043b\u044f", "\u0938\u0940\u0924\u093e", "\U0001F642\U0001F642" },
            (await service.StoredAsync()).Select(e => e.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public async Task The_list_holds_the_best_entries_up_to_its_limit()
    {
        await using var service = await LeaderboardService.StartAsync(listLimit: 3);
        // Scores run from 10 to 50. The limit of 3 cuts P1 and P2 from the list but not from the
        // store, which still holds five entries.
        for (var i = 1; i <= 5; i++) await service.SubmitAsync("P" + i, (i * 10).ToString());

        var names = (await service.ListAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('|')[0]);

        Assert.Equal(new[] { "P5", "P4", "P3" }, names);
        Assert.Equal(5, (await service.StoredAsync()).Count);
    }

    [Fact]
    public async Task Concurrent_submissions_are_all_recorded_and_each_answer_shows_its_own_entry()
    {
        await using var service = await LeaderboardService.StartAsync();
        const int players = 60;
        const int tries = 5;
        var sends = new List<(string Name, int Score, Task<HttpResponseMessage> Answer)>();
        for (var t = 0; t < tries; t++)
            for (var p = 0; p < players; p++)
            {
                // Multiplication and remainder are worked out from left to right, so the added
                // part runs 0, 3, 1, 4, 2. P7 sends 700, 703, 701, 704 and 702: the best is
                // neither first nor last, and keeping the latest score would be noticed.
                var score = p * 100 + t * 3 % tries;
                sends.Add(("P" + p, score, service.SubmitAsync("P" + p, score.ToString())));
            }

        // All 300 requests are started before the first is awaited, so they overlap.
        await Task.WhenAll(sends.Select(s => s.Answer));

        foreach (var (name, score, sent) in sends)
        {
            var answer = await sent;
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            // The bar after the name keeps P1 from matching P10, and Single demands exactly one
            // row for the name.
            var own = (await answer.Content.ReadAsStringAsync()).Split('\n').Single(l => l.StartsWith(name + "|"));
            // Another try for the same name may already have been recorded, so the answer may show
            // a higher score than the one sent, but never a lower one.
            Assert.True(int.Parse(own.Split('|')[1]) >= score, $"{name} sent {score} but was answered {own}");
        }
        var stored = (await service.StoredAsync()).ToDictionary(e => e.Name, e => e.Score);
        Assert.Equal(players, stored.Count);
        // The largest added part is 4, which is tries - 1.
        for (var p = 0; p < players; p++) Assert.Equal(p * 100 + tries - 1, stored["P" + p]);
    }

    [Fact]
    public async Task Past_the_rate_limit_an_address_gets_429_and_nothing_is_recorded()
    {
        await using var service = await LeaderboardService.StartAsync(rateLimitPerMinute: 3);
        await service.SubmitAsync("First", "1");
        // A request with a wrong code uses up the allowance too. It is the second of the three
        // permitted, so the fourth submission is already over the limit.
        await service.Http.GetAsync("WrongCode/pipe");
        await service.SubmitAsync("Third", "3");

        var refused = await service.SubmitAsync("Fourth", "4");
        var listRefused = await service.Http.GetAsync(LeaderboardService.PublicCode + "/pipe");

        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);
        Assert.Equal(HttpStatusCode.TooManyRequests, listRefused.StatusCode);
        // The waiting time must be at least a second and no longer than the one-minute window.
        Assert.All(new[] { refused, listRefused }, answer =>
            Assert.InRange(answer.Headers.RetryAfter!.Delta!.Value, TimeSpan.FromSeconds(1), TimeSpan.FromMinutes(1)));
        // Highest score first, so Third with 3 comes before First with 1.
        Assert.Equal(new[] { "Third", "First" }, (await service.StoredAsync()).Select(e => e.Name));
    }

    [Fact]
    public async Task A_read_only_service_lists_the_board_and_answers_every_write_with_403()
    {
        await using var writer = await LeaderboardService.StartAsync();
        await writer.SubmitAsync("Ram1234", "473");
        // The mirror opens the writer's database through a store of its own. Being declared
        // second, it is disposed first, before the writer gives up the temporary folder that holds
        // the file.
        await using var mirror = await LeaderboardService.StartAsync(readOnly: true, store: new SqliteLeaderboardStore(writer.Options.DatabasePath));

        var write = await mirror.SubmitAsync("Sita3478", "900");
        // The code is judged before the read-only rule: a wrong one gets 404 even here, and 403 is
        // kept for callers with the right code.
        var wrongCode = await mirror.SubmitAsync("Sita3478", "900", "WrongCode");

        Assert.Equal(HttpStatusCode.Forbidden, write.StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, wrongCode.StatusCode);
        Assert.StartsWith("Ram1234|473|", await mirror.ListAsync());
        Assert.Equal(new[] { "Ram1234" }, (await writer.StoredAsync()).Select(e => e.Name));
    }

    [Theory]
    [InlineData("add")]
    [InlineData("list")]
    public async Task When_the_storage_fails_the_answer_is_503_with_retry_after_and_never_200(string what)
    {
        var store = new FailingStore();
        await using var service = await LeaderboardService.StartAsync(store: store);
        // Switched on only once the service is running, so that it is the request that meets the
        // failure and not the start.
        store.Failing = true;

        var answer = what == "add" ? await service.SubmitAsync("Ram1234", "473") : await service.Http.GetAsync(LeaderboardService.PublicCode + "/pipe");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
        Assert.Equal(TimeSpan.FromSeconds(5), answer.Headers.RetryAfter!.Delta);
        // With the storage working again, the same service must take submissions without a
        // restart.
        store.Failing = false;
        Assert.Equal(HttpStatusCode.OK, (await service.SubmitAsync("Ram1234", "473")).StatusCode);
    }
}
