using Wellbound.Platform.Input;

namespace Wellbound.Platform.Options;

/// <summary>The player's options as the engine reads them, whichever record the game keeps them in.</summary>
public interface IOptionsStore
{
    string? FilePath { get; }

    EngineOptions Engine { get; }

    /// <summary>The keys of each action, as the current options bind them.</summary>
    InputMap Keys { get; }

    string ToJson();

    /// <summary>For the player: why the options file is not used or was put aside; null when nothing happened to it.</summary>
    string? Notice { get; }

    /// <summary>The player has read the notice: it is not shown again this run.</summary>
    void DismissNotice();
}
