/*
 * Runs a real web server on a loopback port and passes every request to one delegate, so a test
 * decides what the service under test's client receives. StartAsync is the way in: it builds the
 * app, wires it to the delegate and starts listening. AnswerWith swaps the delegate while the
 * server runs, and Text, Bytes and Silence make ready delegates for it.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Wellbound.Tests.Physics;

namespace Wellbound.Tests.Leaderboard;

/// <summary>A loopback server that answers every request the way the test says, to play a failing service.</summary>
public sealed class ScriptedServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    /// <summary>
    /// Volatile because request threads read it while the test's thread may replace it. A request
    /// reads it once on arrival, so one already under way keeps its old answer.
    /// </summary>
    private volatile Func<HttpContext, Task> _answer;

    private ScriptedServer(WebApplication app, Func<HttpContext, Task> answer)
    {
        _app = app;
        _answer = answer;
    }

    public string BaseUrl => _app.Urls.Single() + "/";

    public static async Task<ScriptedServer> StartAsync(Func<HttpContext, Task> answer)
    {
        var app = WebApplication.CreateSlimBuilder().Build();
        ScriptedServer? server = null;
        // The lambda captures the variable, not its value, so the null is filled in before
        // listening starts.
        app.Run(context => server!._answer(context));
        server = new ScriptedServer(app, answer);
        // Port 0 lets the system pick a free port; BaseUrl shows the real one only after the
        // start.
        app.Urls.Add("http://127.0.0.1:0");
        await app.StartAsync();
        return server;
    }

    public void AnswerWith(Func<HttpContext, Task> answer) => _answer = answer;

    public static Func<HttpContext, Task> Text(string text, int status = 200, string mediaType = "text/plain") => context =>
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = mediaType + "; charset=utf-8";
        return context.Response.WriteAsync(text);
    };

    public static Func<HttpContext, Task> Bytes(byte[] body) => context =>
    {
        context.Response.ContentType = "application/octet-stream";
        return context.Response.Body.WriteAsync(body).AsTask();
    };

    /// <summary>Holds the request open until the client gives up.</summary>
    public static Func<HttpContext, Task> Silence() => async context =>
    {
        try
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        }
        catch (OperationCanceledException)
        {
        }
    };

    public Task StopAsync() => _app.StopAsync();

    public async ValueTask DisposeAsync() => await _app.DisposeAsync();
}
