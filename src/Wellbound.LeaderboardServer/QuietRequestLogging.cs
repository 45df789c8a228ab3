using Microsoft.Extensions.Options;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// Every address the service answers holds a code, and ASP.NET Core logs addresses from its own
/// categories. Those are held at warnings for every logging provider whatever the configuration says,
/// so no code reaches a log.
/// </summary>
public sealed class QuietRequestLogging : IPostConfigureOptions<LoggerFilterOptions>
{
    private const string Framework = "Microsoft.AspNetCore";

    public void PostConfigure(string? name, LoggerFilterOptions options)
    {
        var providers = new HashSet<string?> { null };
        for (var i = options.Rules.Count - 1; i >= 0; i--)
        {
            var rule = options.Rules[i];
            providers.Add(rule.ProviderName);
            if (rule.CategoryName is { } category &&
                (category.StartsWith(Framework, StringComparison.Ordinal) || category.Contains('*')))
            {
                options.Rules.RemoveAt(i);
            }
        }
        foreach (var provider in providers)
        {
            options.Rules.Add(new LoggerFilterRule(provider, Framework, LogLevel.Warning, null));
        }
    }
}
