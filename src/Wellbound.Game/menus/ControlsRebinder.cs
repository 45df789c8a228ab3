using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// The controls page's work: a KEY or PAD button waits for the next key or gamepad button and binds it
/// to its action in place of that device's keys (Escape, while waiting for a key, gives up); DEFAULTS
/// puts every action back. Each change goes to the options file at once.
/// </summary>
public sealed class ControlsRebinder : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public TextWidget?[] KeyTexts = new TextWidget?[BoundKeys.Actions.Names.Count];

    /// <summary>The action waiting for a key, or −1.</summary>
    public int Waiting { get; private set; } = -1;

    public bool WaitingForPad { get; private set; }

    // The key that pressed KEY (Enter, Space) goes down in the frame the wait starts: it binds nothing.
    private int _waitFrom;

    protected override void OnFirstFrame() => ShowKeys();

    public void Wait(int action, bool pad)
    {
        Waiting = action;
        WaitingForPad = pad;
        _waitFrom = Clock.Frame;
        World.Ui.FocusSuspended = true;
        Text(action).Text = pad ? "press a gamepad button" : "press a key (Escape: keep)";
    }

    public void Defaults()
    {
        Waiting = -1;
        World.Ui.FocusSuspended = false;
        PlayerOptions.In(World).Change(o => o with { Bindings = null });
        ShowKeys();
    }

    protected override void OnDisabled()
    {
        if (Waiting < 0) return;
        Waiting = -1;
        World.Ui.FocusSuspended = false;
    }

    protected override void OnFrame()
    {
        if (Waiting < 0 || Clock.Frame == _waitFrom) return;
        foreach (var key in AllKeys)
        {
            if (!Input.KeyWentDown(key) || IsPad(key) != WaitingForPad) continue;
            if (key != Key.Escape) Bind(BoundKeys.Actions.Names[Waiting], key);
            Waiting = -1;
            World.Ui.FocusSuspended = false;
            ShowKeys();
            return;
        }
    }

    private void Bind(string action, Key key)
    {
        var options = PlayerOptions.In(World);
        var bindings = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var a in BoundKeys.Actions.Names)
        {
            var names = new List<string>();
            foreach (var k in options.Keys.Of(a))
                if (a != action || IsPad(k) != IsPad(key)) names.Add(k.ToString());
            if (a == action) names.Add(key.ToString());
            bindings[a] = names.ToArray();
        }
        options.Change(o => o with { Bindings = bindings });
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

    private static bool IsPad(Key key) => key >= Key.PadUp;

    private TextWidget Text(int action) =>
        KeyTexts[action] ?? throw new InvalidOperationException($"{this} has no text for {BoundKeys.Actions.Names[action]}");
}
