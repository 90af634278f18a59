/*
 * Sets up the login calendar: the manager with the month's prizes, the window that shows them, the
 * tile for one day and the graph of states between them. The manager holds the prizes as separate
 * lists for ordinary days, gem days, wildcard days and the month's card. The window holds no days
 * of its own; it passes on an empty grid and the day tile as a prefab to fill it with. The graph
 * is put on the screen's outer object, and its events open the window, the reward pop-up and the
 * onboarding step.
 */
using static Gauntlore.Client.Rewards.Reward;

namespace Gauntlore.Content.Daily;

/// <summary>
/// A month of 28 days: gold, stamina or fragments on most, gems on the seventh, the twenty-first and the twenty-fifth, a
/// wildcard on the fourteenth, and on the last day the month's card, of two that take turns.
/// </summary>
public static class LoginCalendar
{
    /// <summary>Small enough that the month lies in four weeks of seven, with nothing below the fold.</summary>
    private const float TileSide = 176;

    /// <summary>
    /// The lists of special days and their rewards run in step: day 7 pays 25 gems, days 21 and 25
    /// pay 40 each, and day 14 the wildcard. Adding a day means adding a reward at the same place.
    /// </summary>
    public static DailyLogin Manager =>
        Manager<DailyLogin>(calendar =>
        {
            (calendar.numDaysPerMonth, calendar.dailyIntervalInSeconds, calendar.dailyLoginActive) = (28, 86_400, true);
            // For the ordinary days. Of 28, three go to gems, one to the wildcard and the last to
            // the card, which leaves 23 for these three to share.
            calendar.loginRewards =
            [
                Basic("Gold", RewardType.Gold, 250),
                Basic("Stamina", RewardType.DungeonKey, 10),
                Basic("Fragments", RewardType.Fragments, 15),
            ];
            (calendar.gemRewardDays, calendar.gemRewards) = (
                [7, 21, 25],
                [
                    Basic("Gems", RewardType.Gems, 25),
                    Basic("LateGems", RewardType.Gems, 40),
                    Basic("LateGems", RewardType.Gems, 40),
                ]
            );
            (calendar.wildcardRewardDays, calendar.wildcardRewards) = ([14], [Joker]);
            calendar.cards = [OnDemand(Cards.SummerRain), OnDemand(Cards.GroundRules)];
        });

    public static DailyLoginUI Screen =>
        Piece<DailyLoginUI>(
            FrontEndScene.Screens,
            screen =>
            {
                screen.Fill().Object.Add(new StateMachine { FSM = Graph() });
                var window = screen.Group("Calendar").AsWindow("DAILY_LOGIN_CALENDAR_TITLE", 1940, 1280);
                // The map stands still under the window, and so is drawn once while it is open.
                window.Root.Require<EaseIn>().holdsWhatLiesUnder = true;
                screen.ui = window.Root;
                window.Root.Add(new Button { Glows = false, Lifts = false });
                screen.backButton = window.Close;

                var halves = window.Body.Row(40).Grow();
                // Seven tiles of 176 with six gaps of 18 come to 1340 across, and four rows of 196
                // with three gaps to 838 down. That is what lets the month fit beside the 360 wide
                // side column.
                var scroll = screen.rewardsScrollRect = halves.Well().Grow().ScrollGrid(TileSide, TileSide + 20, 18);
                scroll.Horizontal = false;
                screen.rewardsList = scroll.Content!;
                screen.rewardPrefab = Day;

                var side = halves.Column(24).Wide(360);
                side.Heading("DAILY_LOGIN_CALENDAR_CARD");
                screen.cardDayText = side.Caption().Inked().FontSized(44);
                screen.cardContainer = side.Group("Card").Size(RewardTiles.Width, RewardTiles.Height);
                screen.claimButton = side.Button("DAILY_LOGIN_CALENDAR_CLAIM", Palette.Go).Wide(340);
                side.Spacer();
                screen.progressText = side.Text().Wrapping();
                var bar = side.Bar(Palette.Go, 48);
                screen.progressBar = bar.Fill;

                screen.rewardPopUp = Embed(RewardTiles.PopUp, screen.Object);
            }
        );

    public static DailyLoginItem Day =>
        Template<DailyLoginItem>(day =>
        {
            day.Size(TileSide);
            day.bg = day.Surface(Art.Plate(Palette.Plum, Palette.Gold, 22, 4), "Plate").Fill();
            (day.pastColor, day.currentColor, day.futureColor) = (
                Color.Hex(0x9a8fb0),
                Color.White,
                Color.Hex(0xd6cce8)
            );
            // The tile cannot be pressed; a day's reward is claimed with the side column's claim
            // button.
            day.Object.Add(new Button { Interactable = false });
            day.rewardContainer = day.Group("Reward").Size(120).At(0, -18);
            // The gift box lets the pointer through to what lies under it. At its scale of 0.8 it
            // takes up 96 of the group's 120, while the reward itself is shown at full size.
            day.rewardContainer.Add(new Image { Sprite = Art.Icon("present", Palette.Crimson), BlocksPointer = false });
            (day.scaleGiftBox, day.scaleReward) = (0.8f, 1);
            day.dateText = day.Caption().Inked().FontSized(44).Top(56, 4);
            day.claimedImage = day.Icon(Icons.Tick, 96).Pin(Align.BottomRight, 4, 4);
            day.effects = day.Glow(Palette.Amber.Light).Object.Behind().Hidden();
        });

    /// <summary>
    /// Back from the reward pop-up leads to Inactive and not to Active, so closing the prize closes
    /// the calendar too. The onboarding step returns to the open calendar with OK.
    /// </summary>
    public static StateGraph Graph() =>
        new StateGraph("DailyLogin")
            .In("Inactive")
            .On("Activate", "Active")
            .In("Active")
            .On("ShowRewardPopUp", "RewardPopUp")
            .On("ShowCalendarLoginTease", "Onboarding")
            .On("Back", "Inactive")
            .In("Onboarding")
            .On("OK", "Active")
            .In("RewardPopUp")
            .On("Back", "Inactive")
            .Always("Deactivate", "Inactive");

    private static RewardContainer Joker =>
        Template<RewardContainer>(
            container =>
                (container.type, container.wildcard) = (
                    RewardContainerType.Wildcard,
                    Wildcards.Of(Card.ECardRarity.Rare)
                ),
            "CalendarWildcard"
        );

    /// <summary>
    /// The name is given apart from the reward type because gems come in two sizes, "CalendarGems"
    /// and "CalendarLateGems". The late one is asked for twice, with the same amount both times.
    /// </summary>
    private static RewardContainer Basic(string name, RewardType reward, int amount) =>
        Template<RewardContainer>(container => container.Holds(reward, amount), $"Calendar{name}");
}
