/*
 * Answers a level query and stores uploaded screenshots. GameServer creates the host only when the
 * options ask for it, and passes it POST requests whose length it has already checked. Level looks
 * a number up in the tables in memory, while Upload has ReadForm split the body into fields and
 * writes the picture below the data folder.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.WebUtilities;
using Microsoft.Net.Http.Headers;

namespace Pellimora.Server;

/// <summary>
/// The level designers' two paths: one level by its number, and the screenshot upload. Only a developer's server has them.
/// </summary>
sealed partial class DeveloperHost(ServerTables tables, string? dataFolder)
{
    public const string LevelPath = "/sandoviellife/api.php";
    public const string UploadPath = "/orchelvin/ad__min/level_screenshot_upload.php";
    /// <summary>
    /// 4,194,304 bytes. GameServer.BodyLimit applies this to the upload path in place of its usual
    /// 64 KiB.
    /// </summary>
    public const int MaxUploadBytes = 4 << 20;

    /// <summary>There is one command, so it is matched as a whole and only its number is used.</summary>
    public ServerResponse Level(ServerRequest request)
    {
        // A body without the field gives an empty string here, which the pattern then turns down.
        var command = QueryHelpers.ParseQuery(Encoding.UTF8.GetString(request.Body)).GetValueOrDefault("commands").ToString();
        if (LevelCommand().Match(command) is not { Success: true } match) throw Refusal.Invalid("that is not a known command");

        // Ten digits can exceed an int, as 9999999999 does, hence the long. Such a number simply
        // matches no level.
        var gid = long.Parse(match.Groups["gid"].Value);
        // The cast to a nullable makes FirstOrDefault give null for an unknown gid, so the answer
        // holds a null result. A default JsonElement could not be serialized.
        var record = tables.Levels.Cast<JsonElement?>().FirstOrDefault(level => level!.Value.GetProperty("gid").GetInt32() == gid);
        return ServerResponse.Json(JsonSerializer.Serialize(new[] { new { result = record } }));
    }

    public ServerResponse Upload(ServerRequest request)
    {
        var form = ReadForm(request);
        if (!ushort.TryParse(form.GetValueOrDefault("level"), out var level)) throw Refusal.Invalid("the level is not a number");
        // A missing field is null, which the list pattern does not match either.
        if (form.GetValueOrDefault("screenshot") is not [0xFF, 0xD8, 0xFF, ..] picture)
            throw Refusal.Invalid("the screenshot is not a JPEG");
        if (dataFolder is null) throw Refusal.Unavailable();

        // Eight bytes of the hash give 16 hex digits. Sending the same picture again for a level
        // rewrites its file, while a different picture gets a name of its own.
        var name = $"level-{level}-{Convert.ToHexStringLower(SHA256.HashData(picture), 0, 8)}.jpg";
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Path.Combine(dataFolder, "screenshots")).FullName, name), picture);
        return ServerResponse.Json(JsonSerializer.Serialize(new { result = true, name }));
    }

    static Dictionary<string, byte[]> ReadForm(ServerRequest request)
    {
        // A missing header fails TryParse. The multipart standard allows a boundary at most 70
        // characters.
        if (!MediaTypeHeaderValue.TryParse(request.Headers.GetValueOrDefault("Content-Type"), out var type)
            || HeaderUtilities.RemoveQuotes(type.Boundary).Value is not { Length: > 0 and <= 70 } boundary)
            throw Refusal.Invalid("the body is not a multipart form");

        try
        {
            var form = new Dictionary<string, byte[]>();
            // The body is in memory already, so the reader never really waits.
            var reader = new MultipartReader(boundary, new MemoryStream(request.Body));
            while (reader.ReadNextSectionAsync().GetAwaiter().GetResult() is { } section)
            {
                using var content = new MemoryStream();
                section.Body.CopyTo(content);
                // Of two fields with the same name the later one wins, and a section without a
                // name lands under the empty string.
                form[HeaderUtilities.RemoveQuotes(section.GetContentDispositionHeader()?.Name ?? "").ToString()] = content.ToArray();
            }

            return form;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            throw Refusal.Unreadable("the form is damaged");
        }
    }

    /// <summary>
    /// Only the sandbox entry and the number may vary; an extra space or another order of keys is
    /// refused.
    /// </summary>
    [GeneratedRegex("""\A\{"cmd":"get_data","id":0,("sandbox":true,)?"params":"""
        + """\{"op":"select","from":"spec_game","where":\{"gid":(?<gid>-?[0-9]{1,10})\}\}\}\z""")]
    private static partial Regex LevelCommand();
}
