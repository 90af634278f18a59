/*
 * Maps names to hashes and back, with AddHash writing both tables together. Performer.OnCreate
 * calls InitHashes before it uses the animator, and Performer.SetTrigger adds names that are met
 * later. The reverse table serves to make states and transitions readable in debug text.
 */
using System.Text;
using static System.FormattableString;

namespace Gauntlore.Client.Presentation;

/// <summary>The names by which the game and the bodies' animator graphs meet, and their hashes.</summary>
public static partial class PerformerAnims
{
    private static readonly WorldLocal<Dictionary<string, int>> hashes = new(() => []);
    private static readonly WorldLocal<Dictionary<int, string>> names = new(() => []);

    public static Dictionary<string, int> NAME_TO_HASH => hashes.Value;
    public static Dictionary<int, string> HASH_TO_NAME => names.Value;

    public static void InitHashes()
    {
        // Only an empty table is filled, so this must run before any other name is added. For
        // later bodies it does nothing.
        if (NAME_TO_HASH.Count == 0)
            FixedNames.ForEach(AddHash);
    }

    public static void AddHash(string name) => AddHash(name, out _);

    public static void AddHash(string name, out int hash)
    {
        // A known name gives back its stored hash and leaves both tables as they are.
        if (NAME_TO_HASH.TryGetValue(name, out hash))
            return;

        NAME_TO_HASH[name] = hash = Animator.Hash(name);
        HASH_TO_NAME[hash] = name;
    }

    public static string GetStateNameFromHash(int hash) => HASH_TO_NAME.GetValueOrDefault(hash, "Unknown");

    public static string GetAnimatorDebugString(string prefix, Animator controller, bool includeParams)
    {
        var text = new StringBuilder(prefix);
        for (var i = 0; i < controller.LayerCount; i++)
        {
            var state = controller.StateOf(i);
            text.Append($"\nLayer [{i}] [{controller.LayerName(i)}]: State [{GetStateNameFromHash(state.Hash)}]. ");
            // Only the fraction is shown: a progress of 2.25 prints as 0.25, and exactly 1 as
            // 0.00.
            text.Append(Invariant($"Norm Time [{state.Progress % 1:0.00}]. "));
            var transition = GetStateNameFromHash(controller.TransitionHash(i));
            var progress = controller.NextStateOf(i).Weight % 1;
            text.Append(
                controller.IsInTransition(i)
                    ? Invariant($"Trans => [{transition}]. Progress [{progress:0.00}].")
                    : "No Trans."
            );
        }

        // The index counts triggers too, so the printed numbers may skip.
        foreach (var (i, parameter) in controller.Parameters.Index())
            if (includeParams && parameter.Kind != ParameterKind.Trigger)
                text.Append(Invariant($"\nParam [{i}] [{parameter.Name}]: Value [{ValueOf(parameter)}]."));
        return text.ToString();

        // Triggers are filtered out before this, which leaves the last arm to floats.
        object ValueOf(GraphParameter parameter) =>
            parameter.Kind switch
            {
                ParameterKind.Bool => controller.GetBool(parameter.Name),
                ParameterKind.Int => controller.GetInt(parameter.Name),
                _ => controller.GetFloat(parameter.Name),
            };
    }
}
