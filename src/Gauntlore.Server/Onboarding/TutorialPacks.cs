namespace Gauntlore.Server.Onboarding;

/// <summary>
/// The packs that the tutorial's shop lessons hand over. A lesson names its pack and what that pack holds the first
/// time it is bought after the lesson is done; the client then asks for no extras and reports exactly those cards,
/// which are the claims opened here, once.
/// </summary>
public static class TutorialPacks
{
    private const string Source = "tutorial_pack";

    private sealed class BuyCardsConfig
    {
        public List<string> cardsInPack = [];
        public List<string> feederCardsInPack = [];
        public string pack = "";
    }

    /// <summary>The lessons whose pack has been handed over.</summary>
    private sealed class HandedOver
    {
        public List<string> steps = [];
    }

    /// <summary>Opens the claims of a finished lesson's own content for its pack; false where no lesson has it to give.</summary>
    public static bool Open(Call call, string pack)
    {
        var given = call.State<HandedOver>().steps;
        var done = call.Profile.completedOnboardingSteps;
        // The lessons share packs, so the pack is the latest finished lesson's.
        var lesson = call
            .Config.All<BuyCardsConfig>()
            .Where(lesson =>
                lesson.Value.pack == pack
                && (lesson.Value.cardsInPack.Count > 0 || lesson.Value.feederCardsInPack.Count > 0)
                && done.Contains(lesson.Key)
                && !given.Contains(lesson.Key)
            )
            .OrderByDescending(lesson => done.LastIndexOf(lesson.Key))
            .FirstOrDefault();
        if (lesson.Value == null)
            return false;

        given.Add(lesson.Key);
        foreach (var card in lesson.Value.cardsInPack)
            Ledger.Open(call, Source, ClaimKind.Card, card);
        foreach (var feeder in lesson.Value.feederCardsInPack)
            Ledger.Open(call, Source, ClaimKind.FeederCard, feeder);
        return true;
    }
}
