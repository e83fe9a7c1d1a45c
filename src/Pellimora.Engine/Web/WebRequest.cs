/*
 * Describes a request as plain data, with its body already encoded to bytes. Json encodes its text
 * directly, while Form and Upload build an HttpContent and let Posting flatten it. The transport
 * then needs only the bytes and the content type.
 */
using System.Text;

namespace Pellimora.Engine;

/// <summary>One HTTP exchange to make: a POST when it has a body, else a GET.</summary>
public sealed record WebRequest(string Url)
{
    public byte[]? Body { get; init; }
    public string? ContentType { get; init; }
    /// <summary>
    /// In seconds, like the timeout for the whole exchange below.
    /// </summary>
    public float ConnectTimeout { get; init; } = 10;
    public float Timeout { get; init; } = 60;

    /// <summary>A longer answer is an <see cref="WebState.Error"/>.</summary>
    public int MaxAnswerBytes { get; init; } = 64 << 20;

    /// <summary>
    /// Only null means GET: an empty array is still a POST.
    /// </summary>
    public string Method => Body is null ? "GET" : "POST";

    public static WebRequest Json(string url, string json) =>
        new(url) { Body = Encoding.UTF8.GetBytes(json), ContentType = "application/json" };

    public static WebRequest Form(string url, params (string Name, string Value)[] fields) =>
        Posting(url, new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))));

    /// <summary>A multipart form of some text fields and one file.</summary>
    public static WebRequest Upload(
        string url, (string Name, string FileName, string ContentType, byte[] Bytes) file, params (string Name, string Value)[] fields)
    {
        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields) form.Add(new StringContent(value), name);
        form.Add(new ByteArrayContent(file.Bytes) { Headers = { ContentType = new(file.ContentType) } }, file.Name, file.FileName);
        return Posting(url, form);
    }

    /// <summary>
    /// Takes ownership of the content and disposes it after copying.
    /// </summary>
    static WebRequest Posting(string url, HttpContent content)
    {
        using (content)
        {
            using var body = new MemoryStream();
            content.CopyTo(body, null, default);
            // The type is read from the same content as the bytes, because a multipart type names
            // the boundary that separates the parts in this very body.
            return new WebRequest(url) { Body = body.ToArray(), ContentType = content.Headers.ContentType?.ToString() };
        }
    }
}
