using System.Reflection;
using System.Text;

namespace Wellbound.Desktop;

/// <summary>What <c>--help</c> and <c>--version</c> print.</summary>
public static class CommandLineHelp
{
    /// <summary>The synopsis, then each option with its value and what it does.</summary>
    public static string Text()
    {
        var text = new StringBuilder(CommandLineParser.Synopsis).Append("\n\n");
        foreach (var option in CommandLineParser.All)
        {
            var name = option.HelpName is { } value ? option.Name + " " + value : option.Name;
            text.Append("  ").Append(name.PadRight(22)).Append(option.Description).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The version the executable was built as.</summary>
    public static string Version() =>
        typeof(CommandLineHelp).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CommandLineHelp).Assembly.GetName().Version?.ToString()
        ?? "unknown";
}
