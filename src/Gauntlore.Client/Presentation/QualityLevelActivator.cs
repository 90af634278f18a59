/*
 * Declares a static quality-level hook whose empty body changes nothing.
 */
namespace Gauntlore.Client.Presentation;

[Pending]
public sealed class QualityLevelActivator : Component
{
    public static void OnUpdateQualityLevel() { }
}
