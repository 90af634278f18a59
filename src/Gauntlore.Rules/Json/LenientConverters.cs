/*
 * Lets the serializer accept loosely typed scalars by turning each token into text and parsing
 * that text for the target type. The factory picks a converter per type; their shared base does
 * the token handling for values and dictionary keys alike, and each converter supplies its own
 * parsing and writing. Writing is strict: numbers, booleans and strings go out in their own JSON
 * form, whatever form was read.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gauntlore.Rules;

/// <summary>Numbers and flags may come as text, texts as numbers, whole numbers as 5.0, enumerations by name or number.</summary>
internal sealed class LenientConverters : JsonConverterFactory
{
    public override bool CanConvert(Type type) =>
        type.IsEnum || type == typeof(int) || type == typeof(long) || type == typeof(bool) || type == typeof(string);

    /// <summary>
    /// An enumeration's type is known only at run time, so its converter is closed by reflection.
    /// The last branch can only be string, given what CanConvert admits.
    /// </summary>
    public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
        type.IsEnum ? (JsonConverter?)Activator.CreateInstance(typeof(Enumeration<>).MakeGenericType(type))
        : type == typeof(int) ? new Whole<int>()
        : type == typeof(long) ? new Whole<long>()
        : type == typeof(bool) ? new Flag()
        : new Text();

    private abstract class Scalar<T> : JsonConverter<T>
        where T : notnull
    {
        protected abstract bool TryParse(string text, out T value);

        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            // A number is taken as its raw characters, which may be spread over several buffer
            // segments. Null, objects and arrays give no text and so fail. The exception has no
            // message so that the serializer fills in one with the path.
            var text = reader.TokenType switch
            {
                JsonTokenType.String or JsonTokenType.PropertyName => reader.GetString(),
                JsonTokenType.Number => reader.HasValueSequence
                    ? Encoding.UTF8.GetString(reader.ValueSequence)
                    : Encoding.UTF8.GetString(reader.ValueSpan),
                JsonTokenType.True => "true",
                JsonTokenType.False => "false",
                _ => null,
            };
            return text != null && TryParse(text, out var value) ? value : throw new JsonException();
        }

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Read(ref reader, type, options);

        /// <summary>
        /// An enumeration key is written by its name, although Write gives enumeration values as
        /// numbers; reading takes both.
        /// </summary>
        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }

    private sealed class Whole<T> : Scalar<T>
        where T : struct, IBinaryInteger<T>
    {
        /// <summary>
        /// The float style admits a decimal point and an exponent, so "5.0" gives 5 and "1e3" gives
        /// 1000, while "5.5" or a number out of range fails.
        /// </summary>
        protected override bool TryParse(string text, out T value) =>
            T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(long.CreateChecked(value));
    }

    private sealed class Flag : Scalar<bool>
    {
        protected override bool TryParse(string text, out bool value)
        {
            value = text == "1";
            // The short circuit matters: bool.TryParse would reset the value to false for "1".
            return text is "0" or "1" || bool.TryParse(text, out value);
        }

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
            writer.WriteBooleanValue(value);
    }

    private sealed class Text : Scalar<string>
    {
        /// <summary>
        /// A number keeps its spelling, so 12.50 becomes "12.50".
        /// </summary>
        protected override bool TryParse(string text, out string value)
        {
            value = text;
            return true;
        }

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }

    private sealed class Enumeration<T> : Scalar<T>
        where T : struct, Enum
    {
        /// <summary>
        /// Digits parse even when no member has that number, so callers that need a defined value
        /// must check it, as JsonReaders.Enum does.
        /// </summary>
        protected override bool TryParse(string text, out T value) => Enum.TryParse(text, ignoreCase: true, out value);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }
}
