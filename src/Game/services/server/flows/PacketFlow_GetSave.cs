namespace PellinoMagnar.Services;

/// <summary>Asks for the address and the date of a user's cloud copy.</summary>
public sealed class PacketFlow_GetSave : WebPacketFlow<GetSaveRequest, GetSaveResponse>
{
    /// <summary>The caller always hears back, through one of the two callbacks.</summary>
    public static void Send(string userId, Action<string, DateTime> onGetFilePath, Action onFail)
    {
        bool answered = false;
        Create(new GetSaveRequest { Uid = userId }, out PacketFlow_GetSave flow);
        flow.OnResponse = response =>
        {
            onGetFilePath(response.FilePath, response.CreatedDate);
            answered = true;
        };
        flow.OnEndFlow = () =>
        {
            if (!answered)
                onFail();
        };
        flow.Send();
    }
}
