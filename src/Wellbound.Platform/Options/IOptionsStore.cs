using Wellbound.Platform.Input;

namespace Wellbound.Platform.Options;

/// <summary>The player's options as the engine reads them, whichever record the game keeps them in.</summary>
public interface IOptionsStore
{
    string? FilePath { get; }

    IEngineOptions Engine { get; }

    /// <summary>The keys of each action, as the current options bind them.</summary>
    InputMap Keys { get; }

    string ToJson();
}
