namespace Gauntlore.Client.Modes;

/// <summary>The bounty board in the tavern's yard. Locked, it says what the player still lacks.</summary>
public sealed class BountyBoardPlace : MapPlace
{
    private const string LineBreak = "\r\n";

    public override FrontEnd.MapLocation Location => FrontEnd.MapLocation.Bounty;

    public override bool IsBuilt => BountyManager.HasInstance;

    public override bool IsAvailable => BountyManager.Instance.IsUnlocked;

    public override bool HasNews => HasBounties;

    public static bool HasBounties => BountyManager.HasInstance && BountyManager.Instance.ShouldShowAlert;

    public override void Visit()
    {
        var bounties = BountyManager.Instance;
        if (bounties.IsUnlocked)
        {
            if (!OnboardingManager.SendEvent("BountyOnboarding"))
                BountiesUI.Instance.ShowUI();
            return;
        }

        var text = "BOUNTY_UNLOCK".LocaliseFormat(bounties.FameLevelRequired + 1) + LineBreak;
        if (Player.FameLevel < bounties.FameLevelRequired)
            text += LineBreak + "BOUNTY_UNLOCK_FAME_LEVEL".LocaliseFormat(bounties.FameLevelRequired + 1);
        if (!Player.HasArchetype(bounties.BountyOnboardingArchetype))
            text += LineBreak + "BOUNTY_UNLOCK_REQUIRE_HALD".Localise();
        MessageBoxManager.Refuse(text);
    }
}

/// <summary>Its building's number, which the map's content and the stored map keep.</summary>
public static class BountyBoardLocation
{
    extension(FrontEnd.MapLocation)
    {
        /// <summary>The bounty board in the tavern's yard.</summary>
        public static FrontEnd.MapLocation Bounty => new(7, "Bounty");
    }
}
