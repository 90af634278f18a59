/*
 * Builds a developer's arena scene and the panel that drives its ActionDebugger. Hall lays the
 * floor and calls Debugger, which adds the component to a canvas and hands it the templates, slots
 * and speeds it works with. Entry is the template for one character: List makes its two filtered
 * lists, Switches its toggles and sliders, Commands its buttons, and Row the lines of the lists.
 * Buttons reach their targets by method name, through Calls.
 */
namespace Gauntlore.Content.Hud;

/// <summary>An arena for developers, with the action debugger along its foot. No dungeon is fought in it.</summary>
public static class Rehearsal
{
    public const string SceneName = "arena_rehearsal";

    private const float TextSize = 32;
    private const float LineHeight = 60;

    public static SceneObject Hall =>
        Arenas.Arena(
            SceneName,
            Mood.Day,
            Color.White,
            root =>
            {
                var floor = new Scenery();
                floor.Ground(Props.Stone, Props.Stone.Lit(0.9f));
                floor.Tiles(Zone.Between(-8, -5, 8, 5), 1, Palette.Paper.Dark, Palette.Paper.Middle);
                floor.BuildUnder(root);
                Debugger(root.Canvas("Action debugger", order: -1).Object);
            }
        );

    public static ActionDebuggerCard CardRow => Template(o => Row<ActionDebuggerCard>(o));
    public static ActionDebuggerCharacterListItem CandidateRow =>
        Template(o => Row<ActionDebuggerCharacterListItem>(o));

    /// <summary>
    /// Splits the width into four: cards to 0.25, candidates to 0.5, switches to 0.78 and commands
    /// to the end. Each part is placed by its own numbers, so moving one border means changing both
    /// neighbours.
    /// </summary>
    public static ActionDebuggerCharacter Entry =>
        Template<ActionDebuggerCharacter>(entry =>
        {
            entry.Fill();
            (entry.CardName, entry.CardFilterText, entry.CardList) = List(
                entry.Group("Cards").Part(0, 0.25f, inset: 8)
            );
            (entry.CharacterName, entry.CombatantFilterText, entry.CombatantList) = List(
                entry.Group("Candidates").Part(0.25f, 0.5f, inset: 8)
            );
            (entry.CardListItemPrefab, entry.CombatantListItemPrefab) = (CardRow, CandidateRow);
            Switches(entry, entry.Column(6).Part(0.5f, 0.78f, inset: 8));
            Commands(entry, entry.Column(12).Part(0.78f, 1, inset: 8));
        });

    private static void Debugger(SceneObject canvas)
    {
        var debugger = canvas.Add<ActionDebugger>();
        var board = canvas.Panel().Bottom(470, 10, 10);
        debugger.MasterCanvas = canvas.Add<OpacityGroup>();
        debugger.CharacterEntryPrefab = Entry;
        debugger.Panel = board.Group("Entries").Fill(500, 14, 14, 14);
        // The size is that of CardFace, and the centre at 250 makes it span 100 to 400: Previous
        // ends at 12 + 76 = 88, Next runs from 416 to 492, and the entries start at 500.
        debugger.cardPos = board.Group("Card").Size(300, 420).Straddle(Align.Left, 250);
        // Starts with 1, which matches the "1x" that Commands writes on the speed button.
        debugger.SlowDownSpeeds = [1, 0.5f, 0.25f, 0.1f];
        board
            .RoundButton("left", 76)
            .Named("Previous")
            .Pin(Align.Left, 12)
            .Calls(debugger, nameof(debugger.PrevCombatant));
        board
            .RoundButton("right", 76)
            .Named("Next")
            .Pin(Align.Left, 416)
            .Calls(debugger, nameof(debugger.NextCombatant));
        // Left to Finally, as the list has to take in combatants declared elsewhere; only those
        // with MonsterInfo go in.
        Finally(() => debugger.AllEnemies = All<Combatant>().FindAll(combatant => combatant.Has<MonsterInfo>()));
    }

    /// <summary>
    /// Stacks 60 for the title, 70 for the filter, and the rows from 136 down, which leaves a gap
    /// of 6.
    /// </summary>
    private static (Label Title, TextField Filter, SceneObject Rows) List(SceneObject column) =>
        (
            column.Heading().FontSized(TextSize).Top(LineHeight),
            column.TextField().Top(70, margin: LineHeight),
            column.ScrollList(spacing: 0).Fill(0, LineHeight + 76, 0, 0).Content!
        );

    private static void Switches(ActionDebuggerCharacter entry, SceneObject column)
    {
        entry.KeepAliveToggle = Switch("Keep alive");
        entry.PreventChargingToggle = Switch("Hold charge");
        entry.AlwaysPerkToggle = Switch("Always perk");
        entry.MaxCardToggle = Switch("Max cards");
        entry.AccuracyModifierSlider = Dial("Accuracy");
        entry.AgilityModifierSlider = Dial("Agility");

        Slider Dial(string text) =>
            column
                .Row(30)
                .High(72)
                .With(row => row.Text().Literal(text).FontSized(TextSize).Wide(140))
                .Slider()
                .Size(200, 72);

        Toggle Switch(string text) =>
            column.Toggle(null).Named(text).High(66).With(toggle => toggle.Label.Literal(text).FontSized(TextSize));
    }

    private static void Commands(ActionDebuggerCharacter entry, SceneObject column)
    {
        Command("Advance", nameof(entry.AdvanceTurn));
        Command("Intro", nameof(entry.DoIntro));
        Command("1 health", nameof(entry.SetAlmostDead));
        // This label is kept, unlike the other three, so that its text can change with the speed.
        entry.SlowDownText = Command("1x", nameof(entry.ToggleSpeed));

        Label Command(string text, string method) =>
            column.Button(null).Named(text).Size(300, 92).Calls(entry, method).Label.Literal(text).FontSized(TextSize);
    }

    /// <summary>
    /// Both kinds of row look alike and differ in the component T alone. The height is fixed here,
    /// while WidthShare lets the row take up the list's width.
    /// </summary>
    private static T Row<T>(SceneObject root)
        where T : ActionDebuggerRow, new()
    {
        var background = root.High(LineHeight).Add(new Image { Sprite = Art.Rounded });
        root.Add<OpacityGroup>();
        root.Require<LayoutSize>().WidthShare = 1;
        return root.Add(
            new T
            {
                bg = background,
                title = root.Text().FontSized(TextSize).Wrapping(false),
                button = root.Tappable(),
                selectedColor = Palette.Violet.Light,
                unselectedColor = Palette.Plum.Dark,
            }
        );
    }
}
