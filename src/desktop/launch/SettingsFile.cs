/*
 * Settings pass through three stages: the JSON is flattened to text values, environment variables
 * replace some of them, and the resulting server address is checked and trimmed. Checking comes
 * last, so an address from either source meets the same rules. Unreadable files, bad JSON and bad
 * values surface as SettingsException, which Launcher turns into a message and a failed exit code;
 * it loads settings before opening the log, so that message is the only report.
 */
using System.Globalization;
using System.Text.Json;
using GlowTrail.Engine;

namespace GlowTrail.Desktop;

/// <summary>
/// Reads the build's settings.json, copied beside the executable at build time, and applies the
/// environment's overrides: GLOWTRAIL_SERVER for the server address and GLOWTRAIL_DEVELOPER_MENU
/// for the developer menu.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    public const string ServerAddress = "serverAddress";
    public const string DeveloperMenu = "developerMenu";
    public const string ServerVariable = "GLOWTRAIL_SERVER";
    public const string DeveloperMenuVariable = "GLOWTRAIL_DEVELOPER_MENU";

    public static BuildSettings Load(string path, Func<string, string?> environment)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"The build's settings could not be read from {path}: {e.Message}");
        }
        var settings = Parse(text, path);

        // An empty variable counts as unset, but one holding only spaces is trimmed to an empty
        // address and so clears the file's.
        if (environment(ServerVariable) is { Length: > 0 } server)
            settings = settings.With(ServerAddress, server.Trim());
        if (environment(DeveloperMenuVariable) is { Length: > 0 } menu)
            settings = settings.With(DeveloperMenu, ParseSwitch(menu) ?? throw new SettingsException(
                $"{DeveloperMenuVariable} is \"{menu}\"; use 1 or 0, true or false."));

        var address = settings.Text(ServerAddress);
        if (address.Length > 0)
        {
            // The scheme test is needed besides parsing: "localhost:8080" parses as an absolute
            // URI whose scheme is "localhost", and is refused here.
            if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
                throw new SettingsException($"The server address \"{address}\" is not a web address (https://host[:port]).");
            // Paths are appended to it, each with its own leading "/".
            settings = settings.With(ServerAddress, address.TrimEnd('/'));
        }
        return settings;
    }

    /// <summary>Every member of the top-level object as text: strings as they are, switches as "true" or "false", numbers as written.</summary>
    internal static BuildSettings Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new SettingsException($"{source} is not valid JSON (line {e.LineNumber + 1}): {e.Message}");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new SettingsException($"{source} must hold one JSON object.");
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // Assigning by index lets the last of duplicate names win, where Add would throw.
                // Names are case-sensitive. A null becomes empty text, so a null server address
                // reads as none; a nested object or array is refused.
                values[member.Name] = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString()!,
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Number => member.Value.GetRawText(),
                    JsonValueKind.Null => "",
                    _ => throw new SettingsException($"{source}: \"{member.Name}\" must be text, a number or true or false."),
                };
            }
            return new BuildSettings(values);
        }
    }

    /// <summary>
    /// Applies to the environment's value only: " On " gives "true", while an unknown word gives
    /// null, which Load turns into an error. Text in the file is not normalised this way.
    /// </summary>
    private static string? ParseSwitch(string value) => value.Trim().ToLower(CultureInfo.InvariantCulture) switch
    {
        "1" or "true" or "yes" or "on" => "true",
        "0" or "false" or "no" or "off" => "false",
        _ => null,
    };
}
