namespace Gauntlore.Content.Lint;

/// <summary>A check on the content. Every class of this project that implements it is run, whichever folder it is in.</summary>
public interface ILintRule
{
    /// <summary>One line a problem, beginning with where it is: see <see cref="AuthoredValue.Location"/> and <see cref="Entry.Describe"/>.</summary>
    IEnumerable<string> Check(ContentSet content);
}
