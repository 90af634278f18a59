/*
 * Calls a static handler method with arguments taken from a JSON object. Construction inspects the
 * method once and makes a Parameter for each argument after the Call; Invoke has each of them read
 * its member by name, then calls the method. A Parameter deserializes with strict converters for
 * text and enums, then checks the typed value for signs and gaps. What fails there ends as a
 * Malformed refusal naming the argument, before the handler has run.
 */
using System.Reflection;
using System.Text.Json.Serialization;

namespace Gauntlore.Server;

/// <summary>A route's or command's method, with the checks that turn untrusted JSON into its typed arguments.</summary>
internal sealed class Handler(MethodInfo method)
{
    /// <summary>
    /// A copy of the game's options, since converters inserted into the shared ones would make all
    /// of the game's JSON strict. With the annotations respected, a null for a member declared
    /// non-nullable throws a JsonException, which Read turns into a refusal.
    /// </summary>
    private static readonly JsonSerializerOptions ArgumentOptions = Strict(
        new(GameJson.Options) { RespectNullableAnnotations = true }
    );

    // Ahead of the game's lenient readers, so that the items of a list and the fields of a record are held to what
    // the arguments themselves are.
    private static JsonSerializerOptions Strict(JsonSerializerOptions options)
    {
        // The serializer takes the first converter in the list that can handle a type, so these
        // must stand at the front to win over those copied from the game's options.
        options.Converters.Insert(0, new StrictText());
        options.Converters.Insert(0, new StrictNames());
        return options;
    }

    private readonly Parameter[] parameters = [.. method.GetParameters().Skip(1).Select(info => new Parameter(info))];

    /// <summary>The names of the arguments that it reads.</summary>
    public IEnumerable<string> ArgumentNames => parameters.Select(parameter => parameter.Name);

    /// <summary>
    /// Arguments are read in declared order and outside the try, so the catch concerns only
    /// overflows in the handler itself. A handler that returns nothing, or null, answers with an
    /// empty object.
    /// </summary>
    public object Invoke(Call call, JsonObject arguments)
    {
        object?[] values = [call, .. parameters.Select(parameter => parameter.Read(arguments))];
        try
        {
            // Without DoNotWrapExceptions, reflection would wrap what the handler throws in a
            // TargetInvocationException: the catch below would miss overflows, and refusals would
            // lose their type.
            return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, values, null) ?? new { };
        }
        catch (OverflowException)
        {
            // Carries the default status, Inconsistent, not Malformed: the arguments read well,
            // but the sums made with them did not fit.
            throw new Refusal("An amount is too large");
        }
    }

    private sealed class Parameter(ParameterInfo info)
    {
        private readonly NullabilityInfo nullability = new NullabilityInfoContext().Create(info);
        private readonly bool mayBeNegative = info.IsDefined(typeof(MayBeNegativeAttribute));
        /// <summary>
        /// An int? is read as int; that null is allowed is remembered in the nullability instead.
        /// </summary>
        private readonly Type type = Nullable.GetUnderlyingType(info.ParameterType) ?? info.ParameterType;
        private readonly FreeTextAttribute? freeText = info.GetCustomAttribute<FreeTextAttribute>();

        public string Name => info.Name!;

        public object? Read(JsonObject arguments)
        {
            // The indexer gives null for an absent member and for a JSON null alike, so with a
            // default of 1 both {} and {"count":null} give 1.
            if (arguments[info.Name!] is not { } given)
            {
                if (info.HasDefaultValue)
                    return info.DefaultValue;
                return nullability.WriteState == NullabilityState.Nullable ? null : throw Bad("is missing");
            }

            try
            {
                // A Refusal from Convert or Clean derives from Exception directly, so it passes
                // the filter below and keeps its own reason.
                var value = Convert(given);
                return freeText != null && value is string text ? freeText.Clean(text, Bad) : value;
            }
            catch (Exception failure)
                when (failure
                        is JsonException
                            or FormatException
                            or OverflowException
                            or ArgumentException
                            or InvalidOperationException
                )
            {
                throw Bad("has the wrong type");
            }
        }

        private object? Convert(JsonNode given)
        {
            // Queries and forms carry everything as text.
            if (type == typeof(bool) && given.GetValueKind() == JsonValueKind.String)
                return bool.Parse(given.GetValue<string>());

            // The checks that follow need the typed value: "-5" sent as text for a number shows
            // its sign only once it has been read.
            var value = given.Deserialize(type, ArgumentOptions);
            // NaN makes every ordered comparison false, so a handler's range checks could not be
            // relied on to stop it.
            if (value is float and (float.NaN or float.PositiveInfinity or float.NegativeInfinity))
                throw Bad("is not a number");
            // The value is written back to JSON so that one walk covers numbers at any depth. A
            // string argument of "-5" stays text and passes.
            if (!mayBeNegative && HoldsNegative(JsonSerializer.SerializeToNode(value, GameJson.Options)))
                throw Bad("is negative");
            // Looks at the JSON as given, because the serializer's nullable annotations do not
            // cover the items of a collection: a null in a List<string> would otherwise get
            // through.
            if (!ItemsMayBeNull && HasGap(given))
                throw Bad("has a gap");
            return value;
        }

        /// <summary>
        /// The item type is an array's element or the last generic argument, which is the value
        /// type of a dictionary. Where there is neither, as for a plain int, this is true and the
        /// gap check is skipped.
        /// </summary>
        private bool ItemsMayBeNull =>
            (nullability.ElementType ?? nullability.GenericTypeArguments.LastOrDefault())?.ReadState
            != NullabilityState.NotNull;

        private static bool HasGap(JsonNode collection) =>
            collection is JsonArray items
                ? items.Contains(null)
                : collection is JsonObject map && map.Any(entry => entry.Value == null);

        /// <summary>
        /// For {"a":[1,-2]} it goes from the object to the array to -2 and answers true. Looking at
        /// the written text serves all numeric types alike.
        /// </summary>
        private static bool HoldsNegative(JsonNode? node) =>
            node switch
            {
                JsonObject members => members.Any(member => HoldsNegative(member.Value)),
                JsonArray items => items.Any(HoldsNegative),
                _ => node?.GetValueKind() == JsonValueKind.Number && node.ToJsonString().StartsWith('-'),
            };

        private Refusal Bad(string fault) => new($"\"{info.Name}\" {fault}", Refusal.Malformed);
    }

    /// <summary>The game's JSON takes any scalar for text, but an id of true is a client that means something else.</summary>
    private sealed class StrictText : JsonConverter<string>
    {
        /// <summary>
        /// A number keeps the characters it was sent with, so 12 becomes "12" and 1.0 stays "1.0".
        /// The token may lie across several buffers, and then has to be joined first. Other tokens,
        /// such as true, throw and are refused as the wrong type.
        /// </summary>
        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString()!,
                JsonTokenType.Number => System.Text.Encoding.UTF8.GetString(
                    reader.HasValueSequence
                        ? System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence)
                        : reader.ValueSpan
                ),
                _ => throw new JsonException("Not a text"),
            };

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);

        public override string ReadAsPropertyName(
            ref Utf8JsonReader reader,
            Type type,
            JsonSerializerOptions options
        ) => reader.GetString()!;

        public override void WriteAsPropertyName(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WritePropertyName(value);
    }

    /// <summary>
    /// A named value is one that its type knows, by name or number. Names may also be combined with commas, which
    /// would make one value of several.
    /// </summary>
    private sealed class StrictNames : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsEnum;

        /// <summary>
        /// The enum type is known only at run time, so the generic converter is closed over it by
        /// reflection.
        /// </summary>
        public override JsonConverter? CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter?)Activator.CreateInstance(typeof(Named<>).MakeGenericType(type));

        private sealed class Named<T> : JsonConverter<T>
            where T : struct, Enum
        {
            /// <summary>
            /// A number that is no whole 64-bit integer, such as 1.5, fails the guard and falls
            /// through to the exception.
            /// </summary>
            public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
                reader.TokenType switch
                {
                    JsonTokenType.Number when reader.TryGetInt64(out var number) => Known(
                        (T)Enum.ToObject(typeof(T), number)
                    ),
                    JsonTokenType.String or JsonTokenType.PropertyName => FromText(reader.GetString()!),
                    _ => throw new JsonException("Not a known value"),
                };

            public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));

            public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
                FromText(reader.GetString()!);

            public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
                writer.WritePropertyName(value.ToString());

            /// <summary>
            /// TryParse also accepts digits, so "2" is read as a number, and digits that name no
            /// member succeed too; hence the result still goes through Known.
            /// </summary>
            private static T FromText(string text) =>
                !text.Contains(',') && Enum.TryParse<T>(text, ignoreCase: true, out var value)
                    ? Known(value)
                    : throw new JsonException("Not a known value");

            /// <summary>
            /// An enum variable can hold any number of its underlying type, so a cast proves
            /// nothing. A combination of flags passes only if it is declared as a member itself.
            /// </summary>
            private static T Known(T value) =>
                Enum.IsDefined(value) ? value : throw new JsonException("Not a known value");
        }
    }
}
