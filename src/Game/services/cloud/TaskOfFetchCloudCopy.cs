using System.Text;

namespace PellinoMagnar.Services;

/// <summary>Downloads the user's cloud copy and measures it against the local save. It shows nothing.</summary>
public sealed class TaskOfFetchCloudCopy : TaskObject
{
    private Action<CloudCopy> m_onDone = null!;

    /// <summary><paramref name="onDone"/> runs once, and not within this call.</summary>
    public static void Begin(string userID, Action<CloudCopy> onDone)
    {
        TaskOfFetchCloudCopy task = UtilCode.CreateObjectAs<TaskOfFetchCloudCopy>();
        task.m_onDone = onDone;
        PacketFlow_GetSave.Send(
            userID,
            onGetFilePath: (url, created) => task.StartRoutine(task.download(url, created)),
            onFail: () => task.finish(new(CloudFinding.Unreachable)),
            onNoCopy: () => task.finish(new(CloudFinding.Absent)));
    }

    private IEnumerable<Wait> download(string url, DateTime created)
    {
        // The random number keeps caches from answering.
        url += $"{(url.Contains('?') ? '&' : '?')}tmp={UtilCode.GetRandom(1000)}";
        using var transfer = new HttpTransfer(HttpMethod.Get, url);
        yield return transfer.WaitUntilDone();

        if (transfer.Error is null)
        {
            finish(read(transfer.Body, created));
            yield break;
        }

        SystemLog.Warning($"The cloud copy cannot be fetched: {transfer.Error}");
        finish(new(transfer.Status == HttpTransfer.NotFound ? CloudFinding.Absent : CloudFinding.Unreachable));
    }

    private CloudCopy read(byte[] bundle, DateTime created)
    {
        try
        {
            // Any JSON object reads as an empty bundle, and that as a new game.
            var data = InGamePlayData.Load(_app!.GetClientData(), Encoding.UTF8.GetString(bundle));
            if (!data.Files.TryGetBase64Contents(data.World.GetFileName(), out _))
                throw new InvalidDataException("It is not a save.");

            bool differs = InGamePlayData.CheckOverGapDevelopment(data, _app.GetUserPlayData());
            return new(differs ? CloudFinding.Different : CloudFinding.Close, data, created);
        }
        catch (Exception error)
        {
            // Whatever a server sends, it must not keep the player out of the game.
            SystemLog.Warning($"The cloud copy cannot be read: {error.Message}");
            return new(CloudFinding.Unreadable);
        }
    }

    private void finish(CloudCopy copy)
    {
        _endTask();
        m_onDone(copy);
    }
}
