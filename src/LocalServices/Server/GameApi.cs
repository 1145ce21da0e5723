using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;

namespace PellinoMagnar.LocalServices;

/// <summary>Every path that the client knows. A refusal has the status 200 too: the verdict is in a header.</summary>
internal sealed class GameApi(ServerStore store, string address)
{
    private const int LongestUserId = 256;

    private static readonly FormOptions s_inMemory = new() { MemoryBufferThreshold = LocalGameServer.LargestRequest };

    public void MapTo(IEndpointRouteBuilder routes)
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
    private static bool isFromWebPage(HttpRequest request) =>
        request.Headers.ContainsKey("Origin") || request.Headers.ContainsKey("Sec-Fetch-Site");

    private static RequestDelegate answer(Func<HttpRequest, Task<ResponseBase>> handle) => async context =>
    {
        ResponseBase reply;
        try
        {
            reply = isFromWebPage(context.Request)
                ? refuse(MagnarResultCode.Unauthorized, "Only the game may call this.")
                : await handle(context.Request);
        }
        catch (Exception error) when (error is BadHttpRequestException || RecordJson.IsFormatError(error))
        {
            reply = refuse(MagnarResultCode.BadRequest, error.Message);
        }
        catch (Exception error) when (UserFile.IsAccessError(error))
        {
            reply = refuse(MagnarResultCode.InternalServerError, error.Message);
        }

        context.Response.Headers[VornPacketData.ResultHeader] = reply.Result.ToString();
        context.Response.Headers[VornPacketData.CipherHeader] = "false";
        await context.Response.WriteAsJsonAsync(reply, reply.GetType(), VornPacketData.Json);
    };

    private static RequestDelegate answer(Func<IQueryCollection, ResponseBase> handle) =>
        answer((HttpRequest request) => Task.FromResult(handle(request.Query)));

    private static RequestDelegate answer(Action<Post> handle) => answer(async (HttpRequest request) =>
    {
        handle(await read(request));
        return new EmptyResponse();
    });

    private static async Task<Post> read(HttpRequest request)
    {
        Post? post = await JsonSerializer.DeserializeAsync<Post>(request.Body, VornPacketData.Json);
        return new Post(userId(post?.Uid), post!.Index);
    }

    private static async Task<ResponseBase> acknowledge(HttpRequest request)
    {
        await read(request);
        return new EmptyResponse();
    }

    /// <summary>
    /// Ok for anybody and for nobody: this is also how the client probes the network before it signs in.
    /// </summary>
    private ResponseBase getTerms(IQueryCollection query) =>
        new GetTermsResponse { AcceptTime = store.GetAcceptTime(query["Uid"].ToString()) };

    private ResponseBase getSave(IQueryCollection query)
    {
        string user = userId(query["Uid"]);
        string filePath = $"{address}/saves/{Base64Url.EncodeToString(Encoding.UTF8.GetBytes(user))}";
        return store.GetSave(user) is { } save
            ? new GetSaveResponse { FilePath = filePath, CoinList = save.CoinList, CreatedTime = save.CreatedTime }
            : refuse(MagnarResultCode.ResourceNotFound, "No save is stored.");
    }

    private async Task<ResponseBase> postSave(HttpRequest request)
    {
        IFormCollection form = request.HasFormContentType
            ? await request.ReadFormAsync(s_inMemory)
            : FormCollection.Empty;
        IFormFile file = form.Files["file"] ?? throw new FormatException("The file is missing.");
        using var reader = new StreamReader(file.OpenReadStream());
        store.PutSave(userId(form["uid"]), form["coinList"].ToString(), await reader.ReadToEndAsync());
        return new EmptyResponse();
    }

    private Task download(HttpContext context)
    {
        string key = (string)context.GetRouteValue("user")!;
        string user = Base64Url.IsValid(key) ? Encoding.UTF8.GetString(Base64Url.DecodeFromChars(key)) : "";
        if (store.GetSave(user) is { } save)
        {
            context.Response.ContentType = "application/json";
            return context.Response.WriteAsync(save.Bundle);
        }

        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    private ResponseBase getMail(IQueryCollection query)
    {
        int offset = query["Offset"].ToString().ToInt32();
        IEnumerable<MailData> mails = store.GetMail(userId(query["Uid"])).Select(mail => mail with
        {
            ExpiryDate = mail.ExpiryDate + offset,
            RecvDate = mail.RecvDate + offset,
            CreatedDate = mail.CreatedDate + offset,
        });
        return new MailResponse { MailList = [.. mails] };
    }

    /// <summary>All that this server reads of any JSON body.</summary>
    private sealed record Post(string Uid, uint Index);
}
