/*
 * Holds a location's name, beside a config type with a matching field.
 */
namespace Gauntlore.Client.Hub;

public sealed class Location : ConfigComponent<Location.LocationConfig>
{
    public sealed class LocationConfig : ConfigBase
    {
        public string locationName = "";
    }

    public string locationName = "";
}
