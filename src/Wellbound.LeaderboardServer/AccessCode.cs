using System.Security.Cryptography;
using System.Text;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// One secret code. A candidate is compared by its hash in constant time, so neither the time taken nor
/// the candidate's length tells a guesser how close it came.
/// </summary>
public sealed class AccessCode
{
    private readonly byte[] _hash;

    public AccessCode(string code)
    {
        _hash = SHA256.HashData(Encoding.UTF8.GetBytes(code));
    }

    public bool Matches(string candidate) =>
        CryptographicOperations.FixedTimeEquals(_hash, SHA256.HashData(Encoding.UTF8.GetBytes(candidate)));

    public override string ToString() => "(secret)";
}
