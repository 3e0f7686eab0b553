using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Quorvane.CashOutService;

/// <summary>The recommended apps' icons, so that the app wall shows pictures with no network beyond the machine.</summary>
internal static partial class IconFiles
{
    public const string PathBase = "/icons";

    /// <summary>Answers a file of the folder by its plain name; anything else, a path above it included, is 404.</summary>
    public static async Task Serve(HttpContext context, string folder)
    {
        string name = context.Request.Path.Value![PathBase.Length..].TrimStart('/');
        string file = Path.Combine(folder, name);
        if (!PlainName().IsMatch(name) || !File.Exists(file))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        context.Response.ContentType = "image/png";
        await context.Response.SendFileAsync(file, context.RequestAborted);
    }

    [GeneratedRegex("^[a-z0-9-]+\\.png$")]
    private static partial Regex PlainName();
}
