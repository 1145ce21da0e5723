namespace PellinoMagnar.Services;

/// <summary>Asks for the address and the date of a user's cloud copy.</summary>
public sealed class PacketFlow_GetSave : WebPacketFlow<GetSaveRequest, GetSaveResponse>
{
    /// <summary>The caller always hears back, through exactly one of the callbacks.</summary>
    /// <param name="onNoCopy">Takes the place of <paramref name="onFail"/> when the server says it has no copy.</param>
    public static void Send(
        string userId, Action<string, DateTime> onGetFilePath, Action onFail, Action? onNoCopy = null)
    {
        Action report = onFail;
        Create(new GetSaveRequest { Uid = userId }, out PacketFlow_GetSave flow);
        flow.OnResponse = response =>
        {
            DateTime created = response.CreatedDate;
            report = response.FilePath == "" ? onNoCopy ?? onFail : () => onGetFilePath(response.FilePath, created);
        };
        flow.OnErrorResponse = error =>
            noCopyIf(error.Result is MagnarResultCode.ResourceNotFound or MagnarResultCode.NotFoundAccountInfo);
        flow.OnErrorCodeResponse = status => noCopyIf(status == HttpTransfer.NotFound);

        // Guarded: an error raised here would end the flow a second time.
        flow.OnEndFlow = () => Runtime.Current.Guard(report);
        flow.Send();

        void noCopyIf(bool isAbsent) => report = isAbsent ? onNoCopy ?? onFail : onFail;
    }
}
