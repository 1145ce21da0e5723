namespace PellinoMagnar.Services;

/// <summary>Two saves in outline, for trying the cloud comparison by hand.</summary>
public sealed class CloudTestDataSet : Component
{
    public PlayDataSummary Cloud { get; set; }
    public PlayDataSummary Local { get; set; }

    public PlayDataSummary GetCloud() => Cloud;

    public PlayDataSummary GetLocal() => Local;
}
