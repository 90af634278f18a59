/*
 * Guards an on-demand reference: null or an object with a Card is stored, anything else is logged
 * and the earlier reference stays.
 */
namespace Gauntlore.Client.Battle;

public sealed class OnDemandCard : OnDemandConfigResource
{
    public override SceneObject? Reference
    {
        set
        {
            if (value != null && !value.Has<Card>())
                Log.Error("[OnDemandConfigResource] Trying to reference something that's not a card - aborting");
            else
                base.Reference = value;
        }
    }
}
