using System.Text.Json;
using System.Text.Unicode;

namespace Streetdash.Engine;

/// <summary>
/// JSON from outside, read so that no later read of it can fail: the bytes must be UTF-8 throughout and well formed,
/// and a name or text holding a lone surrogate escape ("\ud800") is found here, not by whoever reads it next.
/// </summary>
public static class SafeJson
{
    /// <summary>
    /// The document of <paramref name="content"/>, or null with what is wrong (invalid UTF-8, bad syntax, more than
    /// 64 levels deep). Names and texts may still hold lone surrogates: see <see cref="IsReadable(JsonElement)"/>.
    /// </summary>
    public static JsonDocument? Parse(ReadOnlyMemory<byte> content, JsonDocumentOptions options, out string problem)
    {
        problem = "";
        if (!Utf8.IsValid(content.Span))
        {
            problem = "it is not UTF-8 text";
            return null;
        }
        try
        {
            return JsonDocument.Parse(content, options);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The name of a property, or null when it cannot be read as text.</summary>
    public static string? NameOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Whether every name and text in <paramref name="element"/> can be read as text.</summary>
    public static bool IsReadable(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return TextOf(element) != null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    if (!IsReadable(item)) return false;
                return true;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                    if (NameOf(member) == null || !IsReadable(member.Value)) return false;
                return true;
            default:
                return true;
        }
    }

    /// <summary>A text value, or null when it holds a lone surrogate (or is no text).</summary>
    public static string? TextOf(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.String) return null;
        try
        {
            return element.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
