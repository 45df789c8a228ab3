using Microsoft.AspNetCore.Routing;

namespace Wellbound.LeaderboardServer.Operations;

/// <summary>
/// The route a request took, as logs and metrics may show it: the endpoint's pattern with its code
/// segment named for the code it carried (<c>{private}</c>, <c>{public}</c>, or <c>{code}</c> for neither),
/// never the path itself, which holds a code.
/// </summary>
public static class RouteName
{
    public const string NoRoute = "(no route)";
    private const string CodeSegment = "{code}";

    public static string Of(HttpContext context, AccessCode privateCode, AccessCode publicCode)
    {
        if (context.GetEndpoint() is not RouteEndpoint endpoint) return NoRoute;
        var pattern = endpoint.RoutePattern.RawText ?? NoRoute;
        if (!pattern.Contains(CodeSegment, StringComparison.Ordinal)) return pattern;
        var code = context.Request.RouteValues.TryGetValue("code", out var value) ? value as string ?? "" : "";
        var kind = privateCode.Matches(code) ? "{private}" : publicCode.Matches(code) ? "{public}" : CodeSegment;
        return pattern.Replace(CodeSegment, kind, StringComparison.Ordinal);
    }
}
