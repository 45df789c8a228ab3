using System.Globalization;
using System.Runtime.CompilerServices;

namespace Wellbound.Tests;

/// <summary>
/// The test process has the system's cultures (the leaderboard service needs them for Unicode forms), so
/// it fixes its own culture: results never depend on the machine's language settings.
/// </summary>
internal static class InvariantTestCulture
{
    [ModuleInitializer]
    internal static void Fix()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
