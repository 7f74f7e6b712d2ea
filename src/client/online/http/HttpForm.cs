/*
 * Builds a form body and the content type that must go with it. ContentType, Encode and Describe
 * branch on the same test, at least one binary field, so the announced type and the bytes agree as
 * long as the dictionaries stay unchanged between the calls. A null dictionary counts as empty.
 */
using System.Text;

/// <summary>
/// The fields of a form post: URL-encoded text fields, or multipart when binary fields are present.
/// </summary>
public sealed class HttpForm(Dictionary<string, string>? fields, Dictionary<string, byte[]>? binaryFields)
{
    private const string Boundary = "----GlowTrailFormBoundary";

    public string ContentType => binaryFields is { Count: > 0 }
        ? "multipart/form-data; boundary=" + Boundary
        : "application/x-www-form-urlencoded";

    public byte[] Encode()
    {
        if (binaryFields is not { Count: > 0 })
            return Encoding.UTF8.GetBytes(UrlEncoded());
        using var body = new MemoryStream();
        foreach (var (name, value) in binaryFields)
        {
            // The empty line ends the part's headers and the raw bytes follow at once; the line
            // break written after them belongs to the next boundary.
            Write(body, $"--{Boundary}\r\nContent-Disposition: form-data; name=\"{Quote(name)}\"; filename=\"{Quote(name)}.dat\"\r\nContent-Type: application/octet-stream\r\n\r\n");
            body.Write(value);
            Write(body, "\r\n");
        }
        foreach (var (name, value) in fields ?? [])
            Write(body, $"--{Boundary}\r\nContent-Disposition: form-data; name=\"{Quote(name)}\"\r\n\r\n{value}\r\n");
        Write(body, $"--{Boundary}--\r\n");
        return body.ToArray();
    }

    /// <summary>The form as the log shows it.</summary>
    public string Describe() => binaryFields is { Count: > 0 }
        ? $"{binaryFields.Count} binary and {fields?.Count ?? 0} text fields"
        : UrlEncoded();

    private string UrlEncoded() => string.Join("&", (fields ?? []).Select(f => Uri.EscapeDataString(f.Key) + "=" + Uri.EscapeDataString(f.Value)));

    /// <summary>
    /// A quote would end the quoted name early and a line break would end the header line, so a"b
    /// becomes a%22b, and CR and LF are dropped.
    /// </summary>
    private static string Quote(string name) => name.Replace("\"", "%22", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal);

    private static void Write(MemoryStream stream, string text) => stream.Write(Encoding.UTF8.GetBytes(text));
}
