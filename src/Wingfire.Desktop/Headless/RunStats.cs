namespace Wingfire.Desktop;

/// <summary>Figures gathered while a run goes, for the report.</summary>
public sealed class RunStats
{
    public int Frames { get; set; }
    public double Seconds { get; set; }
    public int PeakObjects { get; set; }
    public double? Fps { get; set; }
}
