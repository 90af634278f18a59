namespace Gauntlore.Client.Heroes;

/// <summary>What a game mode makes of the team window (its <see cref="RunMode.TeamRules"/>). By default any hero may stand anywhere.</summary>
public class TeamRules
{
    public virtual bool RestoresOrder => true;

    /// <summary>The next team window opens with its drawer of heroes closed.</summary>
    public virtual bool LeavesCollectionClosed => false;

    public virtual bool AllowsEditing(TeamOrderWindow window) => true;

    public virtual bool CanPickUp(TeamOrderWindow window, Archetype hero) => true;

    public virtual bool Admits(TeamOrderWindow window, int slot, Archetype hero) => true;

    /// <summary>Whether a hero of the saved order takes its slot again as the window opens; one who may not stand there now is left out.</summary>
    public virtual bool KeepsSaved(TeamOrderWindow window, int slot, Archetype hero) => true;

    /// <summary>Who joins the team by themselves as the window opens.</summary>
    public virtual List<Archetype> AutomaticTeam(TeamOrderWindow window, List<Archetype> heroes) => [];

    public virtual List<Card.ECardElement> OpponentElements() => [];

    /// <summary>The health that a hero has left from earlier fights, where the mode keeps wounds.</summary>
    public virtual int? RemainingHealth(Archetype hero) => null;

    /// <summary>Runs when a slot has been given a hero.</summary>
    public virtual void DrawSlot(Archetype hero, HeroCollectionItem tile) { }

    /// <summary>Runs every frame for each tile in the drawer.</summary>
    public virtual void DrawOverlay(TeamOrderWindow window, Archetype hero, HeroCollectionItem tile) { }

    /// <summary>A hero who is busy is greyed; any other shows what is left of a rest.</summary>
    protected static void DrawRest(HeroCollectionItem tile, bool isBusy, float remaining)
    {
        tile.ShowCooldown(isBusy ? null : remaining);
        if (isBusy)
            tile.SetGrey(true);
    }

    /// <summary>A resting hero's tile tells how long the rest still lasts.</summary>
    protected static void DrawTimeLeft(HeroCollectionItem tile, bool isResting, long seconds)
    {
        tile.CooldownObjects.Show(isResting);
        if (isResting && tile.CooldownLabel != null)
            tile.CooldownLabel.Text = TimeLeft.Digits(seconds);
    }

    protected static void TellUntilRested(Func<string> message, Func<bool> isRested) =>
        MessageBoxManager.Tell(message, autoDismiss: isRested);
}
