/*
 * Declares a component with no members of its own.
 */
namespace Gauntlore.Client.Shops;

[Pending]
public sealed class StoreItem : Component;
