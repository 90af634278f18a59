using System.Runtime.CompilerServices;
using static Gauntlore.Client.Onboarding.ConversationUI;
using static Gauntlore.Client.Onboarding.OnboardingStep;

namespace Gauntlore.Content.Onboarding;

/// <summary>
/// How a tutorial step is written: its kind, its graph, what it says. A step's object is named after it, and the
/// manager wakes steps by that name, so no step's name may begin with another's.
/// </summary>
/// <example><code>
/// public static OnboardingModal GuildIntro =>
///     Modal("GuildIntro", "OpenGuild", Talk(Line(ENarrator.Clerk, ESide.Right, "ONBOARDING_GUILD_1")));
/// </code></example>
public static class StepKit
{
    /// <summary>How high a message on the map sits to leave the row of buttons under it free to be pressed.</summary>
    public const float MapButtonsClear = 260;

    /// <summary>How far a conversation over a fight's results stands up, so that its name plates clear the results' buttons and purse.</summary>
    public const int ResultsButtonsClear = 150;

    /// <summary>A step of kind <typeparamref name="T"/> with its graph.</summary>
    public static T Step<T>(
        string name,
        StateGraph graph,
        Action<T> fill,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    )
        where T : OnboardingStep, new() =>
        Template<T>(
            root =>
            {
                root.Add(new StateMachine { FSM = graph });
                var step = root.Add(new T());
                fill(step);
                return step;
            },
            name,
            name,
            file,
            line
        );

    /// <summary>The graph of a few words that wait for their moment: each "OK" shows the next, and then it ends.</summary>
    public static StateGraph ModalGraph(string name) =>
        new StateGraph(name)
            .In("Waiting")
            .On("Activate", "Active")
            .In("Active")
            .On("OK", "Active")
            .On("Deactivate", "Finished")
            .In("Finished");

    /// <summary>Words shown the first time the game sends <paramref name="activateEvent"/>, which stays a closed gate till then.</summary>
    public static OnboardingModal Modal(
        string name,
        string activateEvent,
        ConversationList talk,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) =>
        Step<OnboardingModal>(
            name,
            ModalGraph(name),
            modal =>
            {
                modal.ActivateEvent = activateEvent;
                modal.Converstations = [talk];
            },
            file,
            line
        );

    /// <summary>One narrator's message on the standard panel.</summary>
    /// <param name="x">How far right of the middle the text box stands.</param>
    /// <param name="y">How high the text box stands, its "click to continue" beneath it; low by default, whatever <paramref name="x"/> is.</param>
    public static OnboardingMessage Say(
        ENarrator who,
        string tag,
        bool ok = true,
        bool dim = false,
        bool letterbox = false,
        bool chain = false,
        float x = 0,
        float y = Panels.Low
    ) =>
        new()
        {
            panel = Panels.Message,
            Narrator = who,
            BodyText = tag,
            OkButton = ok,
            UseDimmer = dim,
            LetterBox = letterbox,
            ChainNextMessage = chain,
            OverridePos = new(x, y),
        };

    /// <summary>
    /// A word in a fight. It stands high, under the turn's ribbon, where it covers no card, and between the hero's
    /// turn marker and what a foe wears over its head.
    /// </summary>
    public static OnboardingMessage Hint(ENarrator who, string tag, bool ok = false)
    {
        var hint = Say(who, tag, ok: ok, y: HintHeight);
        hint.panel = Panels.Hint;
        return hint;
    }

    private const float HintHeight = 1010;

    /// <summary>A conversation that ends with its last line.</summary>
    public static ConversationList Talk(params Item[] items) => new() { Items = [.. items] };

    /// <summary>A conversation that waits for its close button after the last line.</summary>
    public static ConversationList TalkAndWait(params Item[] items) =>
        new() { Items = [.. items], ExplicitClose = true };

    /// <summary>A narrator steps in and says the lines, one after another.</summary>
    public static Item[] Speaks(ENarrator who, ESide side, params string[] tags) =>
        [Enter(who, side), .. tags.Select(tag => Line(who, side, tag))];

    /// <param name="bubbleY">How far the speech bubble stands above or below its usual place.</param>
    /// <param name="y">How far the whole side, narrator and bubble, stands above its usual place: the same for each of its items.</param>
    public static Item Line(ENarrator who, ESide side, string tag, int bubbleY = 0, int y = 0) =>
        new()
        {
            Narrator = who,
            Side = side,
            BodyText = tag,
            Type = Item.EType.Dialogue,
            BubbleYPos = bubbleY,
            YPos = y,
        };

    /// <param name="y">As for <see cref="Line"/>.</param>
    public static Item Enter(ENarrator who, ESide side, int y = 0) =>
        new()
        {
            Narrator = who,
            Side = side,
            Type = Item.EType.Enter,
            YPos = y,
        };

    public static Item Leave(ENarrator who, ESide side) =>
        new()
        {
            Narrator = who,
            Side = side,
            Type = Item.EType.Leave,
        };
}
