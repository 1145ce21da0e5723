namespace PellinoMagnar.LocalServices;

/// <summary>A desktop has no store to update from, so there is never a newer version.</summary>
public sealed class LocalUpdateService : IAppUpdateService
{
    public Task<UpdateReport> RequestInfo() =>
        Task.FromResult(new UpdateReport(UpdateError.NoError, new UpdateInfo(UpdateAvailability.UpdateNotAvailable)));

    public Task<UpdateError> StartImmediateUpdate(UpdateInfo info) => Task.FromResult(UpdateError.UpdateNotAllowed);
}
