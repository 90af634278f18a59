using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.WebUtilities;

namespace Gauntlore.Server;

/// <summary>The road of every game request: signature, switches, arguments, handler, signed reply.</summary>
internal static class SignedApi
{
    public const int MaxBodyBytes = 2 * 1024 * 1024;

    private const string SubmissionPath = "prod/submissionversion";
    private const string PacketPath = "v1/packet/execute";

    public static async Task Serve(GameServer server, HttpContext http)
    {
        var path = http.Request.Path.Value?.TrimStart('/') ?? "";
        byte[] reply;
        try
        {
            using var body = new MemoryStream();
            await http.Request.Body.CopyToAsync(body, http.RequestAborted);
            reply = Answer(server, http.Request, path, body.ToArray());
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

    private static byte[] Answer(GameServer server, HttpRequest request, string path, byte[] body)
    {
        var target = request.HttpContext.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        var signed = HttpMethods.IsGet(request.Method) ? Encoding.UTF8.GetBytes(target) : body;
        if (!Signature.Matches(server.SigningKey, signed, request.Headers[Signature.HeaderName].FirstOrDefault()))
            throw new Refusal("Wrong signature", Refusal.WrongSignature);

        var switches = server.Switches;
        if (path == SubmissionPath)
            return Encoding.UTF8.GetBytes(switches.Maintenance ? "maintenance" : switches.SubmissionVersion);
        if (switches.Maintenance)
            throw new Refusal("Down for maintenance", Refusal.Maintenance);

        if (path == PacketPath && HttpMethods.IsPost(request.Method))
            return Packets.Execute(server, ReadArguments(request, body));

        var route = server.Handlers.FindRoute(request.Method, path);
        var arguments = ReadArguments(request, body);
        Func<Call, byte[]> answer = nobody =>
        {
            var call = Accounts.Admit(nobody, route.Access, arguments);
            return JsonSerializer.SerializeToUtf8Bytes(route.Handler.Invoke(call, arguments), GameJson.Options);
        };
        return route.Writes ? server.Transact("", answer) : server.Read("", answer);
    }

    /// <summary>The query, the form fields and the members of a JSON body, as one object. A JSON array is "items".</summary>
    private static JsonObject ReadArguments(HttpRequest request, byte[] body)
    {
        var isJson = request.HasJsonContentType();
        var arguments = isJson ? ParseBody(body) : [];
        var form = isJson ? [] : QueryHelpers.ParseQuery(Encoding.UTF8.GetString(body));
        foreach (var (name, values) in request.Query.Concat(form))
        {
            if (values.Count != 1 || !arguments.TryAdd(name, values[0]))
                throw new Refusal("An argument is given twice", Refusal.Malformed);
        }
        return arguments;
    }

    private static JsonObject ParseBody(byte[] body)
    {
        try
        {
            return JsonNode.Parse(body, documentOptions: new() { AllowDuplicateProperties = false }) switch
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
}
