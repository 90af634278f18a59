using Gauntlore.Content.Baking;

namespace Gauntlore.Content.Kit;

/// <summary>Changes to config records that the server hands out at log-in, in place of a new build.</summary>
public static class Patches
{
    /// <param name="path">Into the record's JSON, such as "/staminaLevels/baseValue".</param>
    public static void Replace(IConfigResource resource, string path, object value) =>
        Workshop.Current.Patches.Add(
            (
                IdOf(resource),
                GameJson.ToNode(
                    new
                    {
                        op = "replace",
                        path,
                        value,
                    }
                )
            )
        );
}
