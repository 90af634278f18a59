/*
 * Declares a component that adds nothing to its base.
 */
namespace Gauntlore.Client.Daily;

[Pending]
public sealed class MessageScroll : Component;
