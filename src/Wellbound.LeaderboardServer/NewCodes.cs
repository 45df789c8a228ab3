using System.Security.Cryptography;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// A fresh pair of codes from the system's cryptographic generator: the private code is 44 letters and
/// digits with one hyphen, the public code 24 lowercase hexadecimal digits.
/// </summary>
public static class NewCodes
{
    private const string LettersAndDigits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string PrivateCode() =>
        RandomNumberGenerator.GetString(LettersAndDigits, 22) + "-" + RandomNumberGenerator.GetString(LettersAndDigits, 21);

    public static string PublicCode() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    /// <summary>Plain <c>NAME=value</c> lines, as a service manager's environment file has them.</summary>
    public static string AsEnvironmentLines() =>
        $"{ServerOptionsReader.PrivateCodeVariable}={PrivateCode()}\n{ServerOptionsReader.PublicCodeVariable}={PublicCode()}\n";

    /// <summary>The same as <c>export</c> lines, so pasted into a shell they reach the service started from it.</summary>
    public static string AsExportLines(string environmentLines) =>
        string.Concat(environmentLines.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => "export " + line + "\n"));
}
