using System.Buffers.Text;
using System.Collections.Specialized;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace PellinoMagnar.LocalServices;

/// <summary>Every path that the client knows. A refusal has the status 200 too: the verdict is in a header.</summary>
internal sealed class GameApi(ServerStore store, string address)
{
    private const int LongestUserId = 256;

    /// <summary>The game's packets, and what this server reads of them.</summary>
    private static readonly JsonSerializerOptions s_json = new(VornPacketData.Json)
    {
        TypeInfoResolver = JsonTypeInfoResolver.Combine(VornPacketData.Json.TypeInfoResolver, LocalJson.Default),
    };

    public void MapTo(ServerRoutes routes)
    {
        routes.MapGet("/api/Terms", answer(getTerms));
        routes.MapPost("/api/Terms", answer(post => store.AcceptTerms(post.Uid)));
        routes.MapGet("/api/Save", answer(getSave));
        routes.MapPost("/api/Save", answer(postSave));
        routes.MapGet("/api/Mail", answer(getMail));
        routes.MapPost("/api/Mail/Confirm", answer(post => store.ConfirmMail(post.Uid, post.Index)));
        routes.MapPost("/api/Mail/Delete", answer(post => store.DeleteMail(post.Uid, post.Index)));
        routes.MapGet("/saves/{user}", download);

        // Reports for an operator. This server has none, so they are checked and acknowledged but not kept.
        routes.MapPost("/api/Log", answer(acknowledge));
        routes.MapPost("/api/Cash", answer(acknowledge));
    }

    private static ErrorResponse refuse(MagnarResultCode result, string message) =>
        new() { Result = result, ErrorMessage = message };

    private static string userId(string? sent) => sent is { Length: > 0 and <= LongestUserId }
        ? sent
        : throw new FormatException("The user id is missing or too long.");

    /// <summary>Any page in the player's browser can reach a loopback port, but the browser gives it away.</summary>
    private static bool isFromWebPage(ServerRequest request) =>
        request.HasHeader("Origin") || request.HasHeader("Sec-Fetch-Site");

    private static ServerRoutes.Handler answer(Func<ServerRequest, Task<ResponseBase>> handle) => async request =>
    {
        ResponseBase reply;
        try
        {
            reply = isFromWebPage(request)
                ? refuse(MagnarResultCode.Unauthorized, "Only the game may call this.")
                : await handle(request);
        }
        catch (Exception error) when (RecordJson.IsFormatError(error))
        {
            reply = refuse(MagnarResultCode.BadRequest, error.Message);
        }
        catch (Exception error) when (UserFile.IsAccessError(error))
        {
            reply = refuse(MagnarResultCode.InternalServerError, error.Message);
        }

        byte[] body = JsonSerializer.SerializeToUtf8Bytes(reply, s_json.GetTypeInfo(reply.GetType()));
        return new ServerReply(HttpStatusCode.OK, "application/json; charset=utf-8", body)
        {
            Headers = new Dictionary<string, string>
            {
                [VornPacketData.ResultHeader] = reply.Result.ToString(),
                [VornPacketData.CipherHeader] = "false",
            },
        };
    };

    private static ServerRoutes.Handler answer(Func<NameValueCollection, ResponseBase> handle) =>
        answer((ServerRequest request) => Task.FromResult(handle(request.Query)));

    private static ServerRoutes.Handler answer(Action<Post> handle) => answer(async (ServerRequest request) =>
    {
        handle(await read(request));
        return new EmptyResponse();
    });

    private static async Task<Post> read(ServerRequest request)
    {
        var format = (JsonTypeInfo<Post>)s_json.GetTypeInfo(typeof(Post));
        Post? post = JsonSerializer.Deserialize(await request.ReadBody(), format);
        return new Post(userId(post?.Uid), post!.Index);
    }

    private static async Task<ResponseBase> acknowledge(ServerRequest request)
    {
        await read(request);
        return new EmptyResponse();
    }

    /// <summary>
    /// Ok for anybody and for nobody: this is also how the client probes the network before it signs in.
    /// </summary>
    private ResponseBase getTerms(NameValueCollection query) =>
        new GetTermsResponse { AcceptTime = store.GetAcceptTime(query["Uid"] ?? "") };

    private ResponseBase getSave(NameValueCollection query)
    {
        string user = userId(query["Uid"]);
        string filePath = $"{address}/saves/{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(user))}";
        return store.GetSave(user) is { } save
            ? new GetSaveResponse { FilePath = filePath, CoinList = save.CoinList, CreatedTime = save.CreatedTime }
            : refuse(MagnarResultCode.ResourceNotFound, "No save is stored.");
    }

    private async Task<ResponseBase> postSave(ServerRequest request)
    {
        var form = MultipartForm.Read(request.ContentType, await request.ReadBody());
        string file = form.File("file") ?? throw new FormatException("The file is missing.");
        store.PutSave(userId(form.Field("uid")), form.Field("coinList") ?? "", file);
        return new EmptyResponse();
    }

    private Task<ServerReply> download(ServerRequest request)
    {
        string key = request.Route["user"];
        string user = Base64Url.IsValid(key) ? Encoding.UTF8.GetString(Base64Url.DecodeFromChars(key)) : "";
        return Task.FromResult(store.GetSave(user) is { } save
            ? ServerReply.Text("application/json", save.Bundle)
            : ServerReply.NotFound);
    }

    private ResponseBase getMail(NameValueCollection query)
    {
        int offset = (query["Offset"] ?? "").ToInt32();
        IEnumerable<MailData> mails = store.GetMail(userId(query["Uid"])).Select(mail => mail with
        {
            ExpiryDate = mail.ExpiryDate + offset,
            RecvDate = mail.RecvDate + offset,
            CreatedDate = mail.CreatedDate + offset,
        });
        return new MailResponse { MailList = [.. mails] };
    }

    /// <summary>All that this server reads of any JSON body.</summary>
    internal sealed record Post(string Uid, uint Index);
}
