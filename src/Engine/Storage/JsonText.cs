using System.Text.Json;

namespace Brambleguard.Engine.Storage;

/// <summary>
/// Reading texts out of JSON that came from outside. A JSON text (a value or a property name) whose bytes are not
/// valid UTF-8, or that escapes half of a surrogate pair ("\ud800"), parses as JSON but cannot become a .NET
/// string: reading it throws. These answer false instead, so each reader can report the value as its own fault.
/// </summary>
public static class JsonText
{
    /// <summary>The element's text; false when it is not a JSON text or cannot become a string.</summary>
    public static bool TryGetText(this JsonElement element, out string text)
    {
        text = string.Empty;
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        try
        {
            text = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The property's name; false when it cannot become a string.</summary>
    public static bool TryGetName(this JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = string.Empty;
            return false;
        }
    }
}
