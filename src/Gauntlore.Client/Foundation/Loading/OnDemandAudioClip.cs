/*
 * Streams a sound clip through the inherited hold counting; authored and loaded types match.
 */
namespace Gauntlore.Client.Foundation;

public sealed class OnDemandAudioClip : OnDemandReference<SoundClip, SoundClip>;
