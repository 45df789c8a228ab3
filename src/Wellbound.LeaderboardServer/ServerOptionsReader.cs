using System.Globalization;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// Reads the service's options from its command line (`--db`, `--postgres`, `--list-limit`,
/// `--rate-limit`) and the two codes from the environment; says what is wrong instead of starting badly.
/// </summary>
public static class ServerOptionsReader
{
    public const string PrivateCodeVariable = "WELLBOUND_LEADERBOARD_PRIVATE_CODE";
    public const string PublicCodeVariable = "WELLBOUND_LEADERBOARD_PUBLIC_CODE";

    public static LeaderboardServerOptions Read(IConfiguration arguments, Func<string, string?> environment)
    {
        var privateCode = environment(PrivateCodeVariable) ?? "";
        var publicCode = environment(PublicCodeVariable) ?? "";
        RequireCode(PrivateCodeVariable, privateCode);
        RequireCode(PublicCodeVariable, publicCode);
        if (privateCode == publicCode)
        {
            throw new OptionsException("the private and the public code must differ");
        }
        var postgres = arguments["postgres"];
        return new LeaderboardServerOptions
        {
            PrivateCode = privateCode,
            PublicCode = publicCode,
            DatabasePath = arguments["db"] ?? LeaderboardServerOptions.DefaultDatabasePath,
            PostgresConnection = string.IsNullOrWhiteSpace(postgres) ? null : postgres,
            ListLimit = Count(arguments, "list-limit", LeaderboardServerOptions.DefaultListLimit, minimum: 1),
            RateLimitPerMinute = Count(arguments, "rate-limit", LeaderboardServerOptions.DefaultRateLimitPerMinute, minimum: 0),
        };
    }

    // A code is one segment of the address, so it may only hold characters that need no escaping there.
    private static void RequireCode(string variable, string code)
    {
        if (code.Length == 0)
        {
            throw new OptionsException($"{variable} is not set; make a pair with --new-codes");
        }
        foreach (var c in code)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not ('-' or '_' or '.' or '~'))
            {
                throw new OptionsException($"{variable} may hold only letters, digits, '-', '_', '.' and '~'");
            }
        }
    }

    private static int Count(IConfiguration arguments, string name, int fallback, int minimum)
    {
        var text = arguments[name];
        if (text is null)
        {
            return fallback;
        }
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < minimum)
        {
            throw new OptionsException($"--{name} needs a whole number of at least {minimum}");
        }
        return value;
    }
}
