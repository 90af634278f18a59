/*
 * Checks the battle's content for the names, animation states and animation messages that the
 * battle relies on, and reports what is missing as text. Check runs an overload of Problems for
 * the Game, the intro, the arena and the custom camera bundles, and joins their results. The
 * overloads look into animators through StatesOf, ClipsOf and Sends, which read only the first
 * layer of a graph. An object without an animator or graph counts as having no states, so it is
 * reported rather than causing a failure.
 */
namespace Gauntlore.Content.Presentation;

/// <summary>What a battle waits for from its cameras, its intro and its arena. Without it no turn ever begins or ends.</summary>
public sealed class StageRule : ILintRule
{
    /// <summary>
    /// A main camera lacking one of these states gets a message for that state, so a camera with no
    /// animator at all gets four, and a fifth for its idle clip.
    /// </summary>
    private static readonly string[] MainCameraStates = ["Idle", "LimitBreak", "HeroCelebrate", "MonsterCelebrate"];

    public IEnumerable<string> Check(ContentSet content) =>
        [
            .. content.ProblemsOf<Game>(Problems),
            .. content.ProblemsOf<BattleIntroUI>(Problems),
            .. content.ProblemsOf<BattleArena>(Problems),
            .. content.ProblemsOf<CustomCameraBundle>(bundle =>
                Problems(bundle, content.Parts<Game>().Select(found => found.Part))
            ),
        ];

    public static IEnumerable<string> Problems(Game game)
    {
        // The checks below need the GameCamera, so nothing more can be said about this Game
        // without one and the method ends here.
        if (game.MainCameraPrefab == null || !game.MainCameraPrefab.TryGet(out GameCamera? main))
        {
            yield return "MainCameraPrefab has no GameCamera";
            yield break;
        }

        var states = StatesOf(main.Object);
        foreach (var missing in MainCameraStates.Except(states.Select(state => state.Name)))
            yield return $"MainCameraPrefab has no state \"{missing}\"";
        // Three things must hold together: the clip is in the state "Idle", it bears the name in
        // IdleAnimName, and it has both a position and a rotation track. The tracks must have an
        // empty path, which means they move the animated object itself and not a child.
        if (
            !ClipsOf(states.Where(state => state.Name == "Idle"))
                .Any(clip => clip.Name == main.IdleAnimName && Poses(clip))
        )
            yield return $"MainCameraPrefab needs an idle clip \"{main.IdleAnimName}\" that places and aims it, or it drifts away";
        // The run-in camera is optional; only one that is present must send BlendOut.
        if (game.RunInCameraPrefab != null && !Sends(game.RunInCameraPrefab, nameof(GameCamera.BlendOut)))
            yield return "RunInCameraPrefab never calls BlendOut";

        static bool Poses(MotionClip clip) =>
            new[] { TrackKind.Position, TrackKind.Rotation }.All(kind =>
                clip.Tracks.Exists(track => track.Path == "" && track.Kind == kind)
            );
    }

    /// <summary>
    /// Tests only that the three messages are sent from the default state, not their order or
    /// times.
    /// </summary>
    public static IEnumerable<string> Problems(BattleIntroUI intro) =>
        new[] { nameof(intro.CreateParticles), nameof(intro.StartGame), nameof(intro.Disable) }
            .Where(message => !Sends(intro.Object, message))
            .Select(message => $"its animation never calls {message}")
            .Concat(intro.Object.IsActive ? ["it must start switched off"] : []);

    public static IEnumerable<string> Problems(BattleArena arena)
    {
        if (arena.Name != "Arena")
            yield return "the battle finds it only under the name \"Arena\"";
        if (arena.DirectionalLight == null || arena.DefaultTheme == null)
            yield return "it needs a DirectionalLight and a DefaultTheme";
        // The search starts at the root of the scene, so the camera may be anywhere in it and need
        // not lie under the arena.
        if (arena.Object.Root.FindDeep("Main Camera") == null)
            yield return "its scene has no \"Main Camera\" for the battle to replace";
    }

    /// <summary>
    /// A bundle without a prefab has nothing to check. Otherwise its camera must be the limit break
    /// or intro camera of every Game given, and with no Game at all that test passes.
    /// </summary>
    public static IEnumerable<string> Problems(CustomCameraBundle bundle, IEnumerable<Game> battles)
    {
        if (bundle.CameraPrefab == null)
            yield break;

        var camera = bundle.CameraPrefab.Object;
        if (!battles.All(game => camera == game.LimitBreakCameraPrefab || camera == game.IntroCameraPrefab))
            yield return "CameraPrefab is not one of the battle's pooled cameras";
        if (!StatesOf(camera).Exists(state => state.Name == bundle.AnimState))
            yield return $"CameraPrefab has no state \"{bundle.AnimState}\"";
    }

    private static List<GraphState> StatesOf(SceneObject animated) =>
        animated.TryGet(out Animator? animator) && animator.Graph != null && animator.Graph.Layers is [var first, ..]
            ? first.States
            : [];

    /// <summary>
    /// A state can hold several clips to choose from, so they are flattened into one sequence.
    /// </summary>
    private static IEnumerable<MotionClip> ClipsOf(IEnumerable<GraphState> states) =>
        states.SelectMany(state => state.Clips).Select(choice => choice.Clip);

    /// <summary>Nothing ever sends these animators anywhere, so only the default state counts.</summary>
    private static bool Sends(SceneObject animated, string message) =>
        ClipsOf(StatesOf(animated).Take(1)).Any(clip => clip.Events.Exists(sent => sent.Message == message));
}
