/*
 * Counts dungeon wins that meet the conditions set on the objective, and words the quest to match.
 * OnDungeonComplete reads the team and difficulty from the current DungeonFlow, returns 0 at the
 * first condition that fails and otherwise adds one. Daily quests build their text key from the
 * same conditions and fall back to the regular description when that yields an empty text. Go
 * checks that a named dungeon is open, sets the difficulty on DungeonFlow and opens the dungeon
 * screen with a matching filter.
 */
using static Gauntlore.Client.Campaign.DungeonBase;

namespace Gauntlore.Client.Quests;

/// <summary>Dungeons won at a difficulty, fought or raided, and how well the party came through.</summary>
public sealed class ObjectiveCompleteDungeon : ObjectiveBase
{
    public sealed class ObjectiveCompleteDungeonConfig : ObjectiveConfig
    {
        [Map(Missing = "Could not find dungeon with id ")]
        public string specificDungeon = "";
        public bool wholePartyAlive;
        public int minPartyHealth;
        public EDungeonDifficulty difficulty;
        public bool elite;
        public bool autoPlay;
        public bool raid;
    }

    /// <summary>
    /// Null lets any dungeon at the difficulty count.
    /// </summary>
    public Dungeon? specificDungeon;
    public bool wholePartyAlive;

    /// <summary>In percent of the whole team's health.</summary>
    public int minPartyHealth;
    public EDungeonDifficulty difficulty;
    public bool elite;
    public bool autoPlay;
    public bool raid;

    public bool NotRaid => !raid;
    public bool NotAutoPlay => !autoPlay;

    public override string Description => IsDailyQuest() ? DailyDescription() : GetRegularQuestDescription();

    public int OnDungeonComplete(DungeonBase dungeon, bool raided)
    {
        // A flow without a team skips the survival and health checks but fails an autoPlay
        // objective. Without a flow nothing counts, as the difficulty check below returns 0.
        var flow = DungeonFlow.HasInstance ? DungeonFlow.Instance : null;
        var team = flow != null ? flow.PlayerTeam : null;
        if (wholePartyAlive && team != null && team.GetDeadMembers().Count > 0)
            return 0;
        // With minPartyHealth 50, a team at 49 percent fails and one at exactly 50 passes; 0 turns
        // the check off.
        if (minPartyHealth > 0 && team != null && team.GetTeamHealthPercent() < minPartyHealth)
            return 0;
        if (autoPlay && (team == null || team.GetAutoPlayHeroes().Count == 0))
            return 0;
        // The raid flags must be equal, so a fought win does not count for a raid objective, nor a
        // raid for a fought one.
        if (raid != raided || flow == null || difficulty != flow.Difficulty)
            return 0;
        if (specificDungeon != null && specificDungeon.Id != dungeon.Id)
            return 0;
        if (BragFailed)
            return 0;
        return AddProgress(1);
    }

    public string GetRegularQuestDescription()
    {
        // autoPlay is tested before raid, so with both set the raid wording is not used. The
        // placeholders take parts of the key, not values: NORMAL, autoPlay and a quantity of 3
        // give OBJECTIVE_COMPLETE_DUNGEONS_AUTO_PLAY.
        var (family, specificFamily) =
            autoPlay
                ? ("OBJECTIVE_COMPLETE{0}_DUNGEON{1}_AUTO_PLAY", "OBJECTIVE_COMPLETE_SPECIFIC_DUNGEON{0}_AUTO_PLAY")
            : raid ? ("OBJECTIVE_RAID{0}_DUNGEON{1}", "OBJECTIVE_RAID_SPECIFIC_DUNGEON{0}")
            : ("OBJECTIVE_COMPLETE{0}_DUNGEON{1}", "OBJECTIVE_COMPLETE_SPECIFIC_DUNGEON{0}");
        var text =
            specificDungeon != null
                ? string.Format(specificFamily, quantity > 1 ? "_TIMES" : "")
                    .LocaliseFormat(specificDungeon.DungeonNameWithDifficulty(difficulty), quantity)
                : string.Format(family, DifficultyPart, quantity > 1 ? "S" : "").LocaliseFormat(Amount);
        if (wholePartyAlive)
            text += LINE_BREAK + "OBJECTIVE_COMPLETE_DUNGEON_SURVIVE".Localise();
        if (minPartyHealth >= 1)
            text += LINE_BREAK + "OBJECTIVE_COMPLETE_DUNGEON_HEALTH_LEFT".LocaliseFormat(minPartyHealth);
        return text;
    }

    public override void Go()
    {
        if (TutorialTakes("ObjectiveOpenDungeon", closeQuests: false))
            return;
        // Only a named dungeon is tested for being open; if it is not, the player gets a message
        // and DungeonFlow keeps its difficulty.
        if (
            specificDungeon != null
            && !DungeonManager.Instance.OpenDungeons(difficulty).Exists(open => open.Id == specificDungeon.Id)
        )
        {
            MessageBoxManager.Tell("QS_DUNGEON_LOCKED".Localise());
            return;
        }

        DungeonFlow.Instance.Difficulty = difficulty;
        GoToRelevantDungeonUI.Open(
            SetUpTeam,
            (dungeon, at) => at == difficulty && (specificDungeon == null || dungeon.Id == specificDungeon.Id)
        );
    }

    /// <summary>
    /// NORMAL adds nothing to the key; other difficulties add an underscore and their enum name.
    /// </summary>
    private string DifficultyPart => difficulty == EDungeonDifficulty.NORMAL ? "" : "_" + difficulty;

    private string DailyDescription()
    {
        var quest = Quest;
        // The first format argument is typed as object because it is either the dungeon's name or
        // the quantity.
        var (tag, first) =
            specificDungeon != null
                ? ("DM_COMPLETE_SPECIFIC_DUNGEON", (object)specificDungeon.DungeonNameWithDifficulty(difficulty))
                : (
                    difficulty == EDungeonDifficulty.NORMAL
                        ? "DM_COMPLETE_DUNGEONS"
                        : $"DM_COMPLETE_{difficulty}_DUNGEONS",
                    quantity
                );
        var auto = autoPlay ? "_AUTO" : "";
        var brag = DailyBrag;
        if (brag != null)
            tag += "_" + brag.TextTag;
        string text;
        // The hero case comes before the brag, whose tag is already in the key by now. NORMAL with
        // a hero, autoPlay and no brag gives DM_COMPLETE_DUNGEONS_HERO_AUTO.
        if (quest != null && quest.IsArchetypeSpecific && quest.archetype != null)
            text = (tag + "_HERO" + auto).LocaliseFormat(first, quest.HeroName);
        else if (brag != null)
            text = (tag + auto).LocaliseFormat(BragValues(brag, first));
        else if (quest != null && quest.IsClassSpecific)
            text = (tag + "_HERO_CLASS" + auto).LocaliseFormat(first, quest.ClassName);
        else
            text = (tag + auto).LocaliseFormat(first);
        return text == "" ? GetRegularQuestDescription() : text;
    }
}
