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

    /// <summary>Lines ready to paste into a shell or an environment file.</summary>
    public static string AsEnvironmentLines() =>
        $"{ServerOptionsReader.PrivateCodeVariable}={PrivateCode()}\n{ServerOptionsReader.PublicCodeVariable}={PublicCode()}\n";
}
