using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// Keeps an ON/OFF toggle reading what the option holds, also when something else changes it while the
/// settings are open (F11 switching the window to full screen and back).
/// </summary>
public sealed class OptionToggleFace : Component
{
    public Func<PlayerOptions, bool>? Read;
    public TextWidget? Face;
    public string OnText = "ON";
    public string OffText = "OFF";

    protected override void OnFrame()
    {
        if (Read is null || Face is null) return;
        var text = Read(PlayerOptions.In(World).Current) ? OnText : OffText;
        if (!ReferenceEquals(Face.Text, text)) Face.Text = text;
    }
}
