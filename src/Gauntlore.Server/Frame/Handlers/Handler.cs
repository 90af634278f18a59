using System.Reflection;

namespace Gauntlore.Server;

/// <summary>A route's or command's method, with the checks that turn untrusted JSON into its typed arguments.</summary>
internal sealed class Handler(MethodInfo method)
{
    private static readonly JsonSerializerOptions ArgumentOptions = new(GameJson.Options)
    {
        RespectNullableAnnotations = true,
    };

    private readonly Parameter[] parameters = [.. method.GetParameters().Skip(1).Select(info => new Parameter(info))];

    /// <summary>The names of the arguments that it reads.</summary>
    public IEnumerable<string> ArgumentNames => parameters.Select(parameter => parameter.Name);

    public object Invoke(Call call, JsonObject arguments)
    {
        object?[] values = [call, .. parameters.Select(parameter => parameter.Read(arguments))];
        try
        {
            return method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, values, null) ?? new { };
        }
        catch (OverflowException)
        {
            throw new Refusal("An amount is too large");
        }
    }

    private sealed class Parameter(ParameterInfo info)
    {
        private readonly NullabilityInfo nullability = new NullabilityInfoContext().Create(info);
        private readonly bool mayBeNegative = info.IsDefined(typeof(MayBeNegativeAttribute));
        private readonly Type type = Nullable.GetUnderlyingType(info.ParameterType) ?? info.ParameterType;
        private readonly FreeTextAttribute? freeText = info.GetCustomAttribute<FreeTextAttribute>();

        public string Name => info.Name!;

        public object? Read(JsonObject arguments)
        {
            if (arguments[info.Name!] is not { } given)
            {
                if (info.HasDefaultValue)
                    return info.DefaultValue;
                return nullability.WriteState == NullabilityState.Nullable ? null : throw Bad("is missing");
            }

            try
            {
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

            // The game's JSON takes any scalar for text, but an id of true is a client that means something else.
            if (type == typeof(string) && given.GetValueKind() is not (JsonValueKind.String or JsonValueKind.Number))
                throw Bad("has the wrong type");
            // Named values may also be combined with commas, which would make one value of several.
            if (type.IsEnum && given.GetValueKind() == JsonValueKind.String && given.GetValue<string>().Contains(','))
                throw Bad("is not a known value");

            var value = given.Deserialize(type, ArgumentOptions);
            if (value is Enum member && !Enum.IsDefined(type, member))
                throw Bad("is not a known value");
            if (value is float and (float.NaN or float.PositiveInfinity or float.NegativeInfinity))
                throw Bad("is not a number");
            if (!mayBeNegative && HoldsNegative(JsonSerializer.SerializeToNode(value, GameJson.Options)))
                throw Bad("is negative");
            if (!ItemsMayBeNull && HasGap(given))
                throw Bad("has a gap");
            return value;
        }

        private bool ItemsMayBeNull =>
            (nullability.ElementType ?? nullability.GenericTypeArguments.LastOrDefault())?.ReadState
            != NullabilityState.NotNull;

        private static bool HasGap(JsonNode collection) =>
            collection is JsonArray items
                ? items.Contains(null)
                : collection is JsonObject map && map.Any(entry => entry.Value == null);

        private static bool HoldsNegative(JsonNode? node) =>
            node switch
            {
                JsonObject members => members.Any(member => HoldsNegative(member.Value)),
                JsonArray items => items.Any(HoldsNegative),
                _ => node?.GetValueKind() == JsonValueKind.Number && node.ToJsonString().StartsWith('-'),
            };

        private Refusal Bad(string fault) => new($"\"{info.Name}\" {fault}", Refusal.Malformed);
    }
}
