/*
 * Authors link a Texture, but the bundle load yields a Sprite.
 */
namespace Gauntlore.Client.Foundation;

public sealed class OnDemandSprite : OnDemandReference<Texture, Sprite>;
