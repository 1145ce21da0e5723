/*
 * Sends the request that Create put into the flow and turns each of its five possible outcomes
 * into two steps: the caller's optional callback, then _end, which logs the result and runs
 * OnEndFlow. Only a reply packet is decoded into TResponse; the four failures pass on what they
 * were given.
 */
namespace PellinoMagnar.Services;

/// <summary>A flow that decodes its reply.</summary>
public class WebPacketFlow<TRequest, TResponse> : PacketFlow
    where TRequest : RequestBase, new()
    where TResponse : ResponseBase
{
    public Action<TResponse>? OnResponse { get; set; }

    public static TRequest NewRequest() => new();

    public void Send()
    {
        // Set before sending, because _end puts this name in front of the result it logs.
        _logReqName = _request.GetType().Name;
        _request.Send(onResponse, onError, onErrorCode, onException, onNetworkFail);
    }

    private void onResponse(VornPacketData packet)
    {
        TResponse response = packet.GetResponse<TResponse>();
        OnResponse?.Invoke(response);
        // Logs the name of the result, such as Ok, which GetResponse took from the header.
        _end(response.Result.ToString());
    }

    private void onError(ErrorResponse error)
    {
        OnErrorResponse?.Invoke(error);
        _end(error.ErrorMessage);
    }

    private void onErrorCode(long status)
    {
        OnErrorCodeResponse?.Invoke(status);
        _end(status.ToString());
    }

    private void onException(string url, string message)
    {
        OnExceptionResponse?.Invoke(url, message);
        _end($"{url} : {message}");
    }

    private void onNetworkFail()
    {
        OnNetworkFail?.Invoke();
        _end("Network fail");
    }
}

/// <summary>Asks when a user accepted the terms.</summary>
public sealed class PacketFlow_Terms : WebPacketFlow<GetTermsRequest, GetTermsResponse>;
