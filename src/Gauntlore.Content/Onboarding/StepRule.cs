namespace Gauntlore.Content.Onboarding;

/// <summary>
/// Steps are woken by name, and a name that begins another's wakes whichever comes first; a modal's graph must lead
/// from its activation through "Active" to "Finished", or it waits for ever with its gate shut.
/// </summary>
public sealed class StepRule : ILintRule
{
    public IEnumerable<string> Check(ContentSet content)
    {
        foreach (var (entry, manager) in content.Parts<OnboardingManager>())
        {
            var names = manager.steps.Concat(manager.unlockedSteps).Select(step => step.Object.Name).ToList();
            foreach (var name in names)
            foreach (
                var longer in names.Where(other => other != name && other.StartsWith(name, StringComparison.Ordinal))
            )
                yield return $"{entry.Describe(manager)}: the step \"{longer}\" begins with the name of \"{name}\"";
            foreach (var twice in names.GroupBy(name => name).Where(group => group.Count() > 1))
                yield return $"{entry.Describe(manager)}: the step \"{twice.Key}\" is listed twice";
        }

        foreach (var (entry, modal) in content.Parts<OnboardingModal>())
        {
            var graph = modal.Object.TryGet<StateMachine>(out var machine) ? machine.FSM : null;
            if (graph == null || graph.states.Count == 0)
            {
                yield return $"{entry.Describe(modal)}: it has no state graph";
                continue;
            }
            var active = graph.Target(graph.StartState, "Activate");
            if (active != "Active")
                yield return $"{entry.Describe(modal)}: \"Activate\" does not lead to \"Active\"";
            else if (graph.Target(active, "OK") != "Active" || graph.Target(active, "Deactivate") != "Finished")
                yield return $"{entry.Describe(modal)}: from \"Active\", \"OK\" and \"Deactivate\" must lead on";
        }
    }
}
