namespace Wellbound.LeaderboardServer.Levels;

/// <summary>A JSON body with a status of its own (201 for a level stored anew).</summary>
internal sealed class StatusBytes(byte[] body, int status) : IResult
{
    public async Task ExecuteAsync(HttpContext context)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json";
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body);
    }
}
