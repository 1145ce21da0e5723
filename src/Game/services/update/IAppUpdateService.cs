namespace PellinoMagnar.Services;

/// <summary>The store's service for updating the game from within. A failure comes as an error code.</summary>
public interface IAppUpdateService
{
    Task<UpdateReport> RequestInfo();

    /// <summary>Takes over the screen until the update is installed, has failed or is cancelled.</summary>
    Task<UpdateError> StartImmediateUpdate(UpdateInfo info);
}

public sealed record UpdateReport(UpdateError Error, UpdateInfo? Info);

public sealed record UpdateInfo(UpdateAvailability Availability);

public enum UpdateAvailability
{
    Unknown = 0,
    UpdateNotAvailable = 1,
    UpdateAvailable = 2,
}

public enum UpdateError
{
    NoError = 0,
    Unknown = 2,
    UpdateNotAllowed = 6,
    UserCancelled = 10,
    AppNotOwned = 13,
}
