/*
 * Deals the journeys out by their index and runs each as a test case of its own: a nested class
 * gets its names from Hand, and Play finds the journey by name and runs it.
 */
namespace Gauntlore.Client.Tests;

/// <summary>Plays every journey. They are dealt out to four classes, as only classes run side by side.</summary>
public static class JourneyTests
{
    /// <summary>
    /// Must match the number of nested classes: with 5, the journeys at index 4, 9 and so on would
    /// not be played.
    /// </summary>
    private const int Hands = 4;

    /// <summary>
    /// Hand 1 gets the journeys at index 1, 5, 9 and so on.
    /// </summary>
    public static TheoryData<string> Hand(int number) =>
        [.. Journey.All.Where((_, index) => index % Hands == number).Select(journey => journey.Name)];

    /// <summary>
    /// Names must be unique, as Single throws on a duplicate.
    /// </summary>
    private static void Play(string name) => Journey.All.Single(journey => journey.Name == name).Run();

    public sealed class First
    {
        [Theory, MemberData(nameof(Hand), 0, MemberType = typeof(JourneyTests))]
        public void Plays(string journey) => Play(journey);
    }

    public sealed class Second
    {
        [Theory, MemberData(nameof(Hand), 1, MemberType = typeof(JourneyTests))]
        public void Plays(string journey) => Play(journey);
    }

    public sealed class Third
    {
        [Theory, MemberData(nameof(Hand), 2, MemberType = typeof(JourneyTests))]
        public void Plays(string journey) => Play(journey);
    }

    public sealed class Fourth
    {
        [Theory, MemberData(nameof(Hand), 3, MemberType = typeof(JourneyTests))]
        public void Plays(string journey) => Play(journey);
    }
}
