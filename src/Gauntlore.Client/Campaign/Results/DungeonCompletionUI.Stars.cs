/*
 * Fills the stars screen of the results: which stars of the run's difficulty are earned, and how
 * near the player came to each objective. ShowStars resets the rows, then schedules Award and
 * TickOff for the earned ones with a growing delay, so that the stars land one after another.
 * StarsShown supplies the earned bits and DescribeObjectives the figures. The three lists run in
 * parallel, so an index means the same star in each.
 */
namespace Gauntlore.Client.Campaign;

public sealed partial class DungeonCompletionUI
{
    private const float SecondsBetweenStars = 0.375f;
    private const float StarLandsAfter = 0.5f;
    private const float ObjectiveFadeTime = 0.2f;

    public SceneObject starsObject;
    public List<Image> TopStars = [];
    public List<Image> ObjectiveStars = [];

    /// <summary>Each lies directly in its objective's line.</summary>
    public List<Label> ObjectiveText = [];
    public SceneObject? starEarnedPrefab;
    public Sprite unfilledStarSprite;
    public Sprite filledStarSprite;

    /// <summary>The three stars of the run's difficulty, in the lowest bits.</summary>
    private static int StarsShown =>
        !DungeonFlow.HasInstance
            ? 0b011
            : (
                Won ? Run.GetStarRating()
                : DungeonCompletion.HasInstance ? DungeonCompletion.Instance.startingStars
                : 0
            ) >> (3 * (int)Run.Difficulty);

    private void ShowStars()
    {
        // The rating comes shifted back to its difficulty: for a difficulty of value 1, 0b011 is
        // kept as 0b011000 and read here as 0b011, so stars 0 and 1 are earned.
        var (stars, delay) = (StarsShown, 0f);
        for (var i = 0; i < TopStars.Count; i++)
        {
            TopStars[i].Sprite = unfilledStarSprite;
            ObjectiveStars[i].Object.SetActive(Has(i));
            Grey(ObjectiveText[i], 1);

            // Only the next star to aim for is named.
            if (ObjectiveText[i].Object.Parent is var line && line != null)
                line.SetActive(i == 0 || Has(i) || Has(i - 1));
            if (!Has(i))
                continue;

            // Only earned stars add to the wait. Three of them start at 0.375, 0.75 and 1.125
            // seconds, and each objective is ticked off half a second after its star starts.
            delay += SecondsBetweenStars;
            Award(TopStars[i], delay);
            TickOff(ObjectiveStars[i], ObjectiveText[i], delay + StarLandsAfter);
        }

        if (DungeonFlow.HasInstance && Run.Dungeon != null)
            DescribeObjectives(Run.Dungeon, Run.Difficulty);

        bool Has(int star) => (stars & (1 << star)) != 0;
    }

    private void Award(Image star, float delay)
    {
        star.Object.SetActive(true);
        Tween.PunchScale(star.Object, new(2), 0.3f).After(delay).Eased(Ease.InCubic);
        Tween
            .Timer(star.Object, StarLandsAfter)
            .After(delay)
            .Then(() =>
            {
                if (starEarnedPrefab == null)
                    return;

                starEarnedPrefab.Clone(star.Object);
                star.Sprite = filledStarSprite;
                Tween.PunchScale(star.Object, new(1.2f), 0.3f);
            });
    }

    private static void TickOff(Image star, Label text, float delay)
    {
        // The star is already active, so it turns transparent at once; otherwise it would be in
        // view until its delay is over.
        Fade(0);
        Tween.ScaleFrom(star.Object, Vector3.Zero, ObjectiveFadeTime).After(delay).Eased(Ease.OutBack);
        Tween.Value(star.Object, 0, 1, ObjectiveFadeTime, Fade).After(delay).Eased(Ease.InCubic);
        Tween.Value(text.Object, 1, 0, ObjectiveFadeTime, grey => Grey(text, grey)).After(delay).Eased(Ease.Linear);

        void Fade(float alpha) => star.Color = star.Color.WithAlpha(alpha);
    }

    internal static void Grey(Component piece, float amount)
    {
        // A piece without a UIDesaturate is left as it is.
        if (piece.Object.TryGet(out UIDesaturate? desaturate))
            desaturate.SetDesaturation(amount);
    }

    private void DescribeObjectives(DungeonBase dungeon, DungeonBase.EDungeonDifficulty difficulty)
    {
        var kills = DungeonCompletion.Instance.kills;
        // Range throws on a negative count, hence the floor of zero.
        var listed = Enumerable
            .Range(0, Math.Max(0, dungeon.GetRoomCount()))
            .Sum(room => dungeon.GetRoom(room).combatants.Count);
        // The total shown is never below the kills: 12 kills with 10 foes listed give 12 of 12.
        ObjectiveText[0].Text = "RS_COMPLETE_STAR".LocaliseFormat(kills, Math.Max(kills, listed));
        ObjectiveText[1].Text = "RS_TURN_STAR".LocaliseFormat(dungeon.GetMaxTurns(difficulty), Run.CurrentTurn);
        ObjectiveText[2].Text = "RS_HEALTH_STAR".LocaliseFormat(
            dungeon.GetRequiredHealthPercent(difficulty),
            Run.PlayerTeam.GetTeamHealthPercent()
        );
    }
}
