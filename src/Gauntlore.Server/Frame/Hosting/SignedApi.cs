using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;

namespace Gauntlore.Server;

/// <summary>The road of every game request: its turn, signature, switches, arguments, handler, signed reply.</summary>
internal static class SignedApi
{
    public const int MaxBodyBytes = 2 * 1024 * 1024;

    /// <summary>Requests read and answered at once; the rest wait with their bodies unread.</summary>
    public const int MaxInFlight = 16;

    /// <summary>The slowest that a body may arrive once its turn has come: the largest takes two minutes at this.</summary>
    public const int MinBodyBytesASecond = 16 * 1024;

    /// <summary>Body bytes that the requests in flight may hold between them.</summary>
    public const long MaxBufferedBytes = 8L * MaxBodyBytes;

    /// <summary>
    /// The values of a JSON body, or the fields of a form. Each becomes an object of its own once read, so a body of
    /// small values would cost many times its size; the largest packets that a client sends have a few thousand.
    /// </summary>
    public const int MaxValues = 100_000;

    private const int MaxFormFields = 100;

    private const string SubmissionPath = "prod/submissionversion";
    private const string PacketPath = "v1/packet/execute";

    public static async Task Serve(GameServer server, HttpContext http)
    {
        var path = http.Request.Path.Value?.TrimStart('/') ?? "";
        byte[] reply;
        try
        {
            // A chunked body may be as long as the limit; a request with neither has none, as a GET.
            var chunked = http.Request.Headers.TransferEncoding.Count > 0;
            var length = http.Request.ContentLength ?? (chunked ? MaxBodyBytes : 0);
            using var turn = await server.Budget.Enter(length, http.RequestAborted);
            var (body, pooled) = await ReadBody(http, length);
            try
            {
                reply =
                    body.Length < LargeBodies.MinBytes
                        ? Answer(server, http.Request, path, body)
                        : await LargeBodies.Run(() => Answer(server, http.Request, path, body));
            }
            finally
            {
                if (pooled != null)
                    LargeBodies.Return(pooled);
            }
        }
        catch (Exception) when (http.RequestAborted.IsCancellationRequested)
        {
            return;
        }
        catch (Exception failure)
        {
            (http.Response.StatusCode, var reason) = failure switch
            {
                Refusal refusal => (refusal.Status, refusal.Message),
                BadHttpRequestException bad => (bad.StatusCode, "The body is too large or incomplete"),
                InvalidDataException => (StatusCodes.Status413PayloadTooLarge, "The body is too large"),
                _ => (StatusCodes.Status500InternalServerError, "Server fault"),
            };
            if (http.Response.StatusCode == StatusCodes.Status500InternalServerError)
                server.Options.LogError($"{path}: {failure}");
            else
                server.Options.LogRefusal($"{path}: {http.Response.StatusCode} {reason}");
            reply = JsonSerializer.SerializeToUtf8Bytes(new { error = reason });
        }

        http.Response.ContentType = path == SubmissionPath ? "text/plain" : "application/json";
        http.Response.ContentLength = reply.Length;
        http.Response.Headers[Signature.HeaderName] = Signature.Of(server.SigningKey, reply);
        await http.Response.Body.WriteAsync(reply);
    }

    /// <summary>
    /// The body in one array of its own size where the length is known, so that a burst holds no slack; a large one in
    /// an array lent for it, which is given back once it is answered.
    /// </summary>
    private static async Task<(ReadOnlyMemory<byte> Body, byte[]? Pooled)> ReadBody(HttpContext http, long length)
    {
        if (http.Request.ContentLength is { } known)
        {
            if (known > MaxBodyBytes)
                throw new InvalidDataException();
            var pooled = known >= LargeBodies.MinBytes ? LargeBodies.Rent() : null;
            var body = pooled == null ? new byte[known] : pooled.AsMemory(0, (int)known);
            try
            {
                await http.Request.Body.ReadExactlyAsync(body, http.RequestAborted);
            }
            catch
            {
                if (pooled != null)
                    LargeBodies.Return(pooled);
                throw;
            }
            return (body, pooled);
        }

        using var chunked = new MemoryStream();
        await http.Request.Body.CopyToAsync(chunked, http.RequestAborted);
        return chunked.Length <= length ? (chunked.ToArray(), null) : throw new InvalidDataException();
    }

    private static byte[] Answer(GameServer server, HttpRequest request, string path, ReadOnlyMemory<byte> body)
    {
        // What the client signs is the path and query of a GET, and only the body of anything else. So a POST takes
        // nothing from its query, and each route refuses what it does not read: a body signed for one route then
        // cannot be sent to another with different arguments.
        var target = request.HttpContext.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var isGet = HttpMethods.IsGet(request.Method);
        var signed = isGet ? Encoding.UTF8.GetBytes(target) : body;
        if (!Signature.Matches(server.SigningKey, signed.Span, request.Headers[Signature.HeaderName].FirstOrDefault()))
            throw new Refusal("Wrong signature", Refusal.WrongSignature);
        if (!isGet && request.QueryString.HasValue)
            throw new Refusal("A query is not signed", Refusal.Malformed);

        var switches = server.Switches;
        if (path == SubmissionPath)
            return Encoding.UTF8.GetBytes(switches.Maintenance ? "maintenance" : switches.SubmissionVersion);
        if (switches.Maintenance)
            throw new Refusal("Down for maintenance", Refusal.Maintenance);

        if (path == PacketPath && HttpMethods.IsPost(request.Method))
            return Packets.Execute(server, Only(Packets.Arguments, ReadArguments(request, body)));

        var route = server.Handlers.FindRoute(request.Method, path);
        var arguments = ReadArguments(request, body);
        if (!isGet)
            Only(route.Handler.ArgumentNames.Concat(Accounts.CredentialsOf(route.Access)), arguments);
        Func<Call, byte[]> answer = nobody =>
        {
            var call = Accounts.Admit(nobody, route.Access, arguments);
            return JsonSerializer.SerializeToUtf8Bytes(route.Handler.Invoke(call, arguments), GameJson.Options);
        };
        return route.Writes ? server.Transact("", answer) : server.Read("", answer);
    }

    private static JsonObject Only(IEnumerable<string> names, JsonObject arguments)
    {
        var known = names.ToHashSet();
        if (arguments.Select(argument => argument.Key).FirstOrDefault(name => !known.Contains(name)) is { } unknown)
            throw new Refusal($"\"{unknown}\" is not an argument of this path", Refusal.Malformed);
        return arguments;
    }

    /// <summary>The query, the form fields and the members of a JSON body, as one object. A JSON array is "items".</summary>
    private static JsonObject ReadArguments(HttpRequest request, ReadOnlyMemory<byte> body)
    {
        var isJson = request.HasJsonContentType();
        var arguments = isJson ? ParseBody(body) : [];
        if (!isJson && body.Span.Count((byte)'&') >= MaxFormFields)
            throw new Refusal("The form has too many fields", Refusal.TooLarge);
        var form = isJson ? [] : QueryHelpers.ParseQuery(Encoding.UTF8.GetString(body.Span));
        foreach (var (name, values) in request.Query.Concat(form))
        {
            if (values.Count != 1 || !arguments.TryAdd(name, values[0]))
                throw new Refusal("An argument is given twice", Refusal.Malformed);
        }
        return arguments;
    }

    private static JsonObject ParseBody(ReadOnlyMemory<byte> body)
    {
        try
        {
            CountValues(body.Span);
            JsonDocumentOptions options = new() { AllowDuplicateProperties = false };
            var parsed =
                body.Length < LargeBodies.MinBytes
                    ? JsonNode.Parse(body.Span, documentOptions: options)
                    : LargeBodies.Parse(body, options);
            return parsed switch
            {
                JsonObject members => members,
                JsonArray items => new JsonObject { ["items"] = items },
                _ => throw new JsonException(),
            };
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            throw new Refusal("The body is not a JSON object or array", Refusal.Malformed);
        }
    }

    /// <summary>Reads through the body without keeping anything of it, before it is parsed into objects.</summary>
    private static void CountValues(ReadOnlySpan<byte> body)
    {
        var reader = new Utf8JsonReader(body);
        for (var values = 0; reader.Read(); )
        {
            if (reader.TokenType != JsonTokenType.PropertyName && ++values > MaxValues)
                throw new Refusal($"The body holds more than {MaxValues} values", Refusal.TooLarge);
        }
    }
}
