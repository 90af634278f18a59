/*
 * Gives the tavern's list of heroes its tile type.
 */
namespace Gauntlore.Client.Heroes;

[Pending]
public sealed class HeroCollectionItem : Component;
