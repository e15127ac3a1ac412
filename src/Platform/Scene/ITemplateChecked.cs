namespace Platform.Scene;

/// <summary>
/// A record whose values are checked as a whole once content has set them: the content tool refuses a template
/// whose record reports a problem, and the engine checks the same values again before using them.
/// </summary>
public interface ITemplateChecked
{
    /// <summary>What is wrong with the values, naming the value; null when they fit.</summary>
    string? TemplateProblem();
}
