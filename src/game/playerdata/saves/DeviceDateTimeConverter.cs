/*
 * Keeps local dates in the clock's time zone instead of the system's, while UTC and unspecified
 * ones keep their kind both ways.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace CodeBase.UserData;

/// <summary>The JSON library's own date form, with "local" meaning the time zone of the engine's clock.</summary>
internal sealed class DeviceDateTimeConverter(IClock clock) : JsonConverter<DateTime>
{
    public override void WriteJson(JsonWriter writer, DateTime value, JsonSerializer serializer)
    {
        if (value.Kind == DateTimeKind.Local)
        {
            // With Local kind, the DateTimeOffset constructor would throw whenever the clock's
            // offset differs from the system's.
            var wallTime = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
            writer.WriteValue(new DateTimeOffset(wallTime, clock.TimeZone.GetUtcOffset(wallTime)));
        }
        else
        {
            writer.WriteValue(value);
        }
    }

    public override DateTime ReadJson(
        JsonReader reader, Type objectType, DateTime existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var text = reader.Value as string ?? throw new JsonSerializationException($"{reader.Path} is not a date.");
        var value = DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        // Text with an offset parses as Local, already shifted to the system's zone, so it is
        // parsed again for its instant: 12:00+02:00 gives 10:00 UTC, which the clock then
        // converts.
        return value.Kind == DateTimeKind.Local
            ? clock.ToLocal(DateTimeOffset.Parse(text, CultureInfo.InvariantCulture).UtcDateTime)
            : value;
    }
}
