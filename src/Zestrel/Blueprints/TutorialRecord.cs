namespace Vornic.Zestrel.Blueprints;

/// <summary>One step of the tutorial popup.</summary>
public sealed class TutorialRecord
{
    /// <summary>Steps 1 to 5 are the first-time steps; the help popup lists every row.</summary>
    public int Id;
    public string Name = string.Empty;

    /// <summary>The text the popup shows.</summary>
    public string Description = string.Empty;

    /// <summary>The popup animator's trigger for the step's looping picture.</summary>
    public string VideoAddress = string.Empty;
}
