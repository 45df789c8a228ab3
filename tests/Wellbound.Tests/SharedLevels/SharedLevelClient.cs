/*
 * Builds the requests the shared-level tests send and checks the answers. Writes are multipart
 * forms posted under the private code, unless an upload is given another, and GetJsonAsync reads
 * under the public one. The senders return the raw response, which a test passes to JsonOf or
 * RefusalOf with the status it expects.
 */
using System.Net;
using System.Text.Json;
using Wellbound.Tests.Leaderboard;

namespace Wellbound.Tests.SharedLevels;

/// <summary>The shared-level and time-board paths of a test service, as a game would call them.</summary>
public static class SharedLevelClient
{
    /// <summary>
    /// A null map or run leaves its part out of the form, which is how a test sends an incomplete
    /// upload.
    /// </summary>
    public static Task<HttpResponseMessage> UploadAsync(this LeaderboardService service, string? map, string? run, string title = "A short walk",
        string maker = "Maker1", string code = LeaderboardService.PrivateCode)
    {
        var body = new MultipartFormDataContent();
        if (map is not null) body.Add(new StringContent(map), "map", "walk.txt");
        if (run is not null) body.Add(new StringContent(run), "run", "walk.run");
        body.Add(new StringContent(title), "title");
        body.Add(new StringContent(maker), "maker");
        return service.Http.PostAsync(code + "/levels", body);
    }

    public static Task<HttpResponseMessage> SendTimeAsync(this LeaderboardService service, string path, string name, string run)
    {
        var body = new MultipartFormDataContent { { new StringContent(run), "run", "best.run" } };
        return service.Http.PostAsync(LeaderboardService.PrivateCode + "/" + path + "/" + Uri.EscapeDataString(name), body);
    }

    /// <summary>
    /// GetStringAsync throws on a status that is not a success, so this suits only reads that must
    /// succeed; refusals go through RefusalOf.
    /// </summary>
    public static async Task<JsonElement> GetJsonAsync(this LeaderboardService service, string path) =>
        JsonDocument.Parse(await service.Http.GetStringAsync(LeaderboardService.PublicCode + "/" + path)).RootElement;

    public static async Task<JsonElement> JsonOf(HttpResponseMessage answer, HttpStatusCode status)
    {
        var text = await answer.Content.ReadAsStringAsync();
        // The body joins the failure message, so an unexpected status shows the service's own
        // reason.
        Assert.True(answer.StatusCode == status, $"{answer.StatusCode}: {text}");
        return JsonDocument.Parse(text).RootElement;
    }

    /// <summary>A refusal's one line, checked to be one line with the status.</summary>
    public static async Task<string> RefusalOf(HttpResponseMessage answer, HttpStatusCode status)
    {
        var text = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.StatusCode == status, $"{answer.StatusCode}: {text}");
        Assert.EndsWith("\n", text);
        Assert.DoesNotContain('\n', text.TrimEnd('\n'));
        return text.TrimEnd('\n');
    }

    /// <summary>The names and times of a board's answer, in its order.</summary>
    public static (string Name, decimal Time)[] Times(JsonElement board) =>
        board.GetProperty("times").EnumerateArray().Select(t => (t.GetProperty("name").GetString()!, t.GetProperty("time").GetDecimal())).ToArray();
}
