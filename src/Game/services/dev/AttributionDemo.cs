namespace PellinoMagnar.Services;

/// <summary>The developer's page for the install-attribution service.</summary>
public sealed class AttributionDemo : VornCoreBehaviour
{
    protected override void OnStart() => tryLinkUIButton("BtnLogEvent", () => Attribution.LogEvent("test"));
}
