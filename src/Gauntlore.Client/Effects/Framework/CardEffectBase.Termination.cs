/*
 * Ends effects before their time, from two directions. A newly applied effect ends others on its
 * combatant through TerminateSuperseded, the last step of OnApply, while a game event ends this
 * effect through OnEvent and Terminate. In both, the destroy mode chooses between finishing at
 * once and filling the charge so that the effect ends by itself. A text and a sound can announce
 * it.
 */
using Terminator = Gauntlore.Client.Battle.CardManager.StatusEffectTerminateData.Item;

namespace Gauntlore.Client.Effects;

public abstract partial class CardEffectBase
{
    /// <summary>The kinds of effect that this one ends on the combatant it lands on.</summary>
    public virtual List<Terminator> GetEffectsToTerminate() =>
        CardManager.Instance.GetStatusEffectsToTerminate(StatusEffectType);

    public virtual bool ShouldBeTerminatedBy(CardEffectBase incomingEffect) => false;

    public virtual void OnEvent(EEffectEvent eventType)
    {
        // The manager lists what an event ends by kind, so an effect reacts only to items that
        // name its own status.
        foreach (var item in CardManager.Instance.GetStatusEffectsToTerminate(eventType))
            if (item.EffectType == StatusEffectType)
                Terminate(item.DestroyMode, item.TextTag, item.SoundEffect);
    }

    public void Terminate(EStatusEffectDestroyMode destroyMode, string? textTag, SoundClip? soundEffect)
    {
        if (destroyMode == EStatusEffectDestroyMode.Terminate)
            FinishAndDestroy();
        else
            FillCharge();
        AnnounceTermination(GetInParent<Combatant>(), textTag, soundEffect);
    }

    private void TerminateSuperseded(Combatant bearer, List<Terminator> terminators)
    {
        // The doomed effects are gathered first and destroyed after the loop, because finishing
        // one takes it off its holder and could change the collection being walked.
        var superseded = new List<CardEffectBase>();
        foreach (var active in bearer.GetActiveEffectsOfType<CardEffectBase>(false))
        {
            if (IsProtectedFromThis(active))
                continue;

            // The effect already there is asked first. If it gives way by itself, the terminator
            // list is not consulted and nothing is announced.
            if (active.ShouldBeTerminatedBy(this))
            {
                superseded.Add(active);
            }
            else if (terminators.Find(item => item.EffectType == active.StatusEffectType) is { } item)
            {
                if (item.DestroyMode == EStatusEffectDestroyMode.Terminate)
                    superseded.Add(active);
                else
                    active.FillCharge();
                AnnounceTermination(bearer, item.TextTag, item.SoundEffect);
            }
        }

        foreach (var effect in superseded)
            effect.FinishAndDestroy();
    }

    /// <summary>A hero ability's effect gives way only to itself, and a lair boss's incurable effect to nothing.</summary>
    private bool IsProtectedFromThis(CardEffectBase active) =>
        (active.Ability != null && active.Id != Id)
        || (active.isStatusEffectIncurable && active.Owner != null && active.Owner.IsBossLairBoss);

    private void FillCharge()
    {
        // Without a charge there is nothing to fill, and the effect simply goes on.
        var charge = Get<Charge>();
        if (charge != null)
            charge.Fill();
    }

    private static void AnnounceTermination(Combatant? bearer, string? textTag, SoundClip? sound)
    {
        if (bearer != null && !string.IsNullOrEmpty(textTag))
            CombatantLog.CreateFloater(Game.FloatyTextType.Generic, bearer, textTag.Localise());

        // The sound plays at the centre of the arena and needs no bearer, unlike the text.
        var game = Game.Current;
        if (sound != null && game != null && game.CentreMarker != null)
            Performer.PlaySound(sound, game.CentreMarker.Position, 0);
    }
}
