using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// The controls page's work: a KEY or PAD button waits for the next key or gamepad button and binds it
/// to its action in place of the first of that device's keys, the one the row shows first, keeping the
/// others. The wait takes every key: Escape, while waiting for a key, gives up the wait and nothing else
/// (the game's Escape handling stands aside while a key is awaited). A key another action had moves to this
/// one, and the page says so. DEFAULTS puts every action back. Each change goes to the options file at once.
/// </summary>
public sealed class ControlsRebinder : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public const string KeepPrompt = "press a key (Escape: keep)";
    public const string PadPrompt = "press a gamepad button";

    public TextWidget?[] KeyTexts = new TextWidget?[BoundKeys.Actions.Names.Count];

    /// <summary>The line that says a key moved from one action to another.</summary>
    public TextWidget? Notice;

    /// <summary>The action waiting for a key, or −1.</summary>
    public int Waiting { get; private set; } = -1;

    public bool WaitingForPad { get; private set; }

    // The key that pressed KEY (Enter, Space) goes down in the frame the wait starts: it binds nothing.
    private int _waitFrom;

    // The keys go back to the focus a frame after the wait ends, so that every other reader of the key that
    // ended it (Escape above all) sees it while the wait still stands, whatever order the frame runs them in.
    private int _releaseAt = -1;

    /// <summary>True while a key is awaited, and through the frame the awaited key came in.</summary>
    public bool TakesKeys => Waiting >= 0 || _releaseAt >= 0;

    protected override void OnFirstFrame() => ShowKeys();

    public void Wait(int action, bool pad)
    {
        Waiting = action;
        WaitingForPad = pad;
        _waitFrom = Clock.Frame;
        _releaseAt = -1;
        World.Ui.FocusSuspended = true;
        Need(Notice).Text = "";
        Text(action).Text = pad ? PadPrompt : KeepPrompt;
    }

    public void Defaults()
    {
        Waiting = -1;
        _releaseAt = -1;
        World.Ui.FocusSuspended = false;
        Need(Notice).Text = "";
        PlayerOptions.In(World).Change(o => o with { Bindings = null });
        ShowKeys();
    }

    protected override void OnDisabled()
    {
        if (!TakesKeys) return;
        Waiting = -1;
        _releaseAt = -1;
        World.Ui.FocusSuspended = false;
    }

    protected override void OnFrame()
    {
        if (_releaseAt >= 0 && Clock.Frame >= _releaseAt)
        {
            _releaseAt = -1;
            World.Ui.FocusSuspended = false;
        }
        if (Waiting < 0 || Clock.Frame == _waitFrom) return;
        foreach (var key in AllKeys)
        {
            if (!Input.KeyWentDown(key)) continue;
            // Escape cancels either wait; any other key of the wrong device is passed over.
            if (key != Key.Escape && KeyNames.IsPad(key) != WaitingForPad) continue;
            if (key != Key.Escape) Bind(BoundKeys.Actions.Names[Waiting], key);
            Waiting = -1;
            _releaseAt = Clock.Frame + 1;
            ShowKeys();
            return;
        }
    }

    private void Bind(string action, Key key)
    {
        var options = PlayerOptions.In(World);
        var bindings = new Dictionary<string, string[]>(StringComparer.Ordinal);
        string? movedFrom = null;
        foreach (var a in BoundKeys.Actions.Names)
        {
            var names = new List<string>();
            var replaced = a != action;
            foreach (var k in options.Keys.Of(a))
            {
                if (a != action && k == key)
                {
                    movedFrom = a;
                    continue;
                }
                if (a == action && !replaced && KeyNames.IsPad(k) == KeyNames.IsPad(key))
                {
                    names.Add(key.ToString());
                    replaced = true;
                    continue;
                }
                if (k != key) names.Add(k.ToString());
            }
            if (!replaced) names.Add(key.ToString());
            bindings[a] = names.ToArray();
        }
        options.Change(o => o with { Bindings = bindings });
        Need(Notice).Text = movedFrom is null ? ""
            : KeyNames.Name(key) + " moved from " + movedFrom.ToUpperInvariant() + " to " + action.ToUpperInvariant() + ".";
    }

    private void ShowKeys()
    {
        for (var a = 0; a < BoundKeys.Actions.Names.Count; a++)
        {
            var keys = World.Options.Keys.Of(BoundKeys.Actions.Names[a]);
            var names = new string[keys.Count];
            for (var i = 0; i < keys.Count; i++) names[i] = keys[i].ToString();
            Text(a).Text = names.Length == 0 ? "(none)" : string.Join("  ", names);
        }
    }

    private TextWidget Need(TextWidget? text) => text ?? throw new InvalidOperationException($"{this} has no notice line");

    private TextWidget Text(int action) =>
        KeyTexts[action] ?? throw new InvalidOperationException($"{this} has no text for {BoundKeys.Actions.Names[action]}");
}
