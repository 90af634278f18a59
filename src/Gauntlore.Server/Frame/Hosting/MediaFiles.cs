/*
 * Matches the path's shape, checks its last segment as a bare file name and streams that file from
 * the "bundles" folder; a request that fails a check falls through to the 404.
 */
using Microsoft.AspNetCore.Http;

namespace Gauntlore.Server;

/// <summary>Serves the baked bundles, the same ones whatever environment, version and platform is asked for.</summary>
internal static class MediaFiles
{
    public static Task Serve(HttpContext http, string contentDirectory, PathString path)
    {
        // "/assetbundles/a/b/c/x.bin" splits into six parts, the first empty because of the
        // leading slash; a segment more or fewer does not match.
        if (path.Value?.Split('/') is ["", "assetbundles", _, _, _, var name] && IsPlainName(name))
        {
            var file = new FileInfo(Path.Combine(contentDirectory, "bundles", name));
            // An empty name passes IsPlainName but leads to the folder itself, for which Exists is
            // false.
            if (file.Exists && HttpMethods.IsGet(http.Request.Method))
            {
                http.Response.ContentType = "application/octet-stream";
                http.Response.ContentLength = file.Length;
                return http.Response.SendFileAsync(file.FullName, http.RequestAborted);
            }
        }

        http.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }

    /// <summary>
    /// Separators are refused, and ".." apart since single dots are allowed, so the combined path
    /// cannot leave the folder.
    /// </summary>
    private static bool IsPlainName(string name) =>
        !name.Contains("..") && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-');
}
