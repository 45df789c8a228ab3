namespace Wellbound.Platform.Ads;

/// <summary>One placement's state: ready to show, or loading until a moment of real time.</summary>
internal sealed class AdPlacement
{
    public AdPlacement(string name) => Name = name;

    public string Name { get; }
    public bool Ready { get; set; }
    public double ReadyAt { get; private set; } = double.NaN;
    public bool Loading => !double.IsNaN(ReadyAt);

    public void Load(double readyAt)
    {
        Ready = false;
        ReadyAt = readyAt;
    }

    public void Set(bool ready)
    {
        Ready = ready;
        ReadyAt = double.NaN;
    }
}
