/*
 * Turns a JSON text into damaged bytes, drawing the kind, place and amount of damage from the
 * given Random, so the same seed and text give the same damage. Apply either harms the raw bytes
 * or edits the parsed document and writes it out again. Each change adds a line to Steps, which
 * calls on one instance share and do not clear.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace TrinketTrail.Tools;

/// <summary>Damages a JSON text in one of the ways that a disk, an editor or another version of the game might.</summary>
public sealed class JsonDamage(Random random)
{
    private static readonly string[] OtherTypes = ["true", "7", "1.5", "\"\"", "\"text\"", "[]", "[null]", "[[1]]", "{}", "{\"a\":null}"];

    private static readonly string[] Numbers =
        ["0", "-1", "-1000", "1000000", "2147483646", "2147483647", "-2147483647", "-2147483648", "2147483648", "1e308"];

    /// <summary>
    /// Offsets push two of these past DateTime's range in UTC: midnight of 0001-01-01 at +14:00
    /// falls before year 1, and the last second of 9999 at -12:00 after it.
    /// </summary>
    private static readonly string[] Dates =
    [
        "0001-01-01T00:00:00", "0001-01-01T00:00:01Z", "0001-01-01T00:00:00+14:00", "0001-01-01T00:00:00-12:00", "1969-12-31T23:59:59Z",
        "2035-01-01T00:00:00Z", "9999-12-31T23:59:59.9999999", "9999-12-31T23:59:59Z", "9999-12-31T23:59:59+14:00",
        "9999-12-31T23:59:59-12:00", "2025-02-30T00:00:00Z",
    ];

    /// <summary>What has been done so far.</summary>
    public List<string> Steps { get; } = [];

    /// <summary>Null when it is not one JSON object.</summary>
    public static JObject? TryParse(string text)
    {
        try
        {
            // Dates stay strings, which IsDate relies on.
            return JsonConvert.DeserializeObject<JToken>(text, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })
                as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Of eight equal draws, one cuts, two flip bits, three edit values of any kind, and 6 and 7
    /// put extremes into integers and dates. The edits need a text that TryParse accepts.
    /// </summary>
    public byte[] Apply(string text) => random.Next(8) switch
    {
        0 => CutShort(Encoding.UTF8.GetBytes(text)),
        1 or 2 => FlipBits(Encoding.UTF8.GetBytes(text)),
        3 => Edit(text, _ => true, _ => null),
        4 => Edit(text, _ => true, _ => "null"),
        5 => Edit(text, _ => true, _ => Pick(OtherTypes)),
        _ => Edit(text, token => token.Type == JTokenType.Integer || IsDate(token), Extreme, most: 6),
    };

    public byte[] CutShort(byte[] bytes)
    {
        // The length is below the current one, so a text that is not empty loses at least one
        // byte; 0 leaves nothing.
        var length = random.Next(bytes.Length);
        Steps.Add($"cut to {length} bytes");
        return bytes[..length];
    }

    private static bool IsDate(JToken token) => token is JValue { Value: string text } && DateTime.TryParse(text, out _);

    private string Extreme(JToken token) => IsDate(token) ? $"\"{Pick(Dates)}\"" : Pick(Numbers);

    private byte[] FlipBits(byte[] bytes)
    {
        for (var left = random.Next(1, 4); left > 0; left--)
        {
            var at = random.Next(bytes.Length);
            bytes[at] ^= (byte)(1 << random.Next(8));
            Steps.Add($"byte {at} flipped");
        }

        return bytes;
    }

    /// <summary>Replaces a few values with the JSON that <paramref name="replacement"/> gives, or removes them for null.</summary>
    private byte[] Edit(string text, Func<JToken, bool> suits, Func<JToken, string?> replacement, int most = 3)
    {
        var document = TryParse(text)!;
        for (var left = random.Next(1, most + 1); left > 0; left--)
        {
            // Searched anew each time, since the last edit may have taken a whole branch away.
            if (document.Descendants().Where(token => token is not JProperty && suits(token)).ToArray() is not { Length: > 0 } values)
            {
                break;
            }

            var value = Pick(values);
            var json = replacement(value);
            Steps.Add($"{value.Path} {json ?? "removed"}");
            // A member goes together with its name, an array item alone.
            if (json is null)
            {
                (value.Parent as JProperty ?? value).Remove();
            }
            else
            {
                // JRaw is written out as it stands, so 1e308 keeps its spelling.
                value.Replace(new JRaw(json));
            }
        }

        var edited = Encoding.UTF8.GetBytes(document.ToString(Formatting.None));
        // When no value suited and no step is recorded, flipped bits make up for the missing edit.
        return Steps.Count > 0 ? edited : FlipBits(edited);
    }

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
