/*
 * Turns option values into networks in the order given, and throws an OptionsException naming the
 * option at the first piece that is neither a range nor an address.
 */
using System.Net;

namespace Wellbound.LeaderboardServer.Operations;

/// <summary>Address ranges from the command line: <c>10.0.0.0/8</c>, <c>::1/128</c>, or a lone address; commas between several.</summary>
public static class CidrList
{
    public static IReadOnlyList<IPNetwork> Parse(IEnumerable<string> values, string option)
    {
        var networks = new List<IPNetwork>();
        foreach (var value in values)
            foreach (var part in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (IPNetwork.TryParse(part, out var network)) networks.Add(network);
                else if (IPAddress.TryParse(part, out var address)) networks.Add(new IPNetwork(address, address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetwork ? 32 : 128));
                else throw new OptionsException($"{option} needs address ranges such as 10.0.0.0/8 or 127.0.0.1; '{part}' is not one");
            }
        return networks;
    }
}
